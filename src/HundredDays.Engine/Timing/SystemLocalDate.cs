namespace HundredDays.Engine.Timing;

/// <summary>The player's calendar day from the machine's clock and time zone.</summary>
public sealed class SystemLocalDate : ILocalDate
{
    private readonly TimeProvider time;

    public SystemLocalDate(TimeProvider? time = null) => this.time = time ?? MachineTime;

    public DateOnly Today => DateOnly.FromDateTime(time.GetLocalNow().DateTime);

#pragma warning disable RS0030 // the one place the engine reads the machine's own clock: the calendar and the stamps in file names
    /// <summary>The machine's clock, for what is about the real world rather than the game's time.</summary>
    internal static TimeProvider MachineTime => TimeProvider.System;
#pragma warning restore RS0030
}
