namespace HundredDays.Engine.Timing;

/// <summary>The player's local calendar day; injected so that daily rules run the same in tests.</summary>
public interface ILocalDate
{
    DateOnly Today { get; }
}

/// <summary>A date that only moves when told to.</summary>
public sealed class FixedLocalDate(DateOnly today) : ILocalDate
{
    public DateOnly Today { get; set; } = today;
}
