using HundredDays.Engine.Rendering;

namespace HundredDays.Game.Tutorial;

/// <summary>
/// The rectangle of one hole in the tutorial's dimming, in canvas units (x right, y up), following
/// whatever it was made for. The fade image listens to <see cref="Changed"/> to know when to cut
/// its holes again; with <see cref="autoUpdate"/> it asks the target to look again every frame.
/// </summary>
public abstract class HighlightTarget(bool autoUpdate)
{
    public bool autoUpdate { get; set; } = autoUpdate;

    public event Action? Changed;

    /// <summary>The rectangle as last stored.</summary>
    public abstract RectF GetRect();

    /// <summary>Works the rectangle out again; stores it and raises <see cref="Changed"/> when it moved.</summary>
    public abstract void UpdateRect();

    protected void RaiseChanged() => Changed?.Invoke();
}
