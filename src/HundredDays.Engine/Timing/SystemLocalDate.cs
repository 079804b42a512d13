namespace HundredDays.Engine.Timing;

/// <summary>The player's calendar day from the machine's clock and time zone.</summary>
public sealed class SystemLocalDate : ILocalDate
{
    private readonly TimeProvider time;

    public SystemLocalDate(TimeProvider? time = null) => this.time = time ?? TimeProvider.System;

    public DateOnly Today => DateOnly.FromDateTime(time.GetLocalNow().DateTime);
}
