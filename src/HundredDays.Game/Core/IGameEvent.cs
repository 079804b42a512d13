namespace HundredDays.Game.Core;

/// <summary>What the record and the tests need of every change event, whatever its argument.</summary>
internal interface IGameEvent
{
    /// <summary>The callbacks in the order they were added.</summary>
    IEnumerable<Delegate> Listeners { get; }

    void Clear();
}
