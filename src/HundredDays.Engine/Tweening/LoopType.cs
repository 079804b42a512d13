namespace HundredDays.Engine.Tweening;

public enum LoopType
{
    /// <summary>Every loop runs from the start value to the end value, jumping back in between.</summary>
    Restart,

    /// <summary>Loops alternate forwards and backwards: start → end → start → …</summary>
    Yoyo,
}
