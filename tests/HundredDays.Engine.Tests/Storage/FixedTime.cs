/*
 * Supplies one unchanging UTC time, so names stamped from it are predictable.
 */
namespace HundredDays.Engine.Tests.Storage;

internal sealed class FixedTime(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
