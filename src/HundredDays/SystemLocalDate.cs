using HundredDays.Engine.Timing;

namespace HundredDays;

/// <summary>The player's calendar day from the machine's clock and time zone.</summary>
internal sealed class SystemLocalDate : ILocalDate
{
    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);
}
