using HundredDays.Engine.Storage;

namespace HundredDays.Engine.Tests.Storage;

/// <summary>The in-memory stand-in keeps the same promises as the real store.</summary>
public sealed class MemoryPreferencesTests : PreferencesContract
{
    private readonly MemoryPreferences store = new();

    protected override IPreferences Store => store;

    protected override IPreferences Reopen() => store;

    public override void Dispose()
    {
    }
}
