using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>Sizes set by hand that override what the object's widgets would like; -1 leaves a value to them.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    /// <summary>Layout groups pass this object over, as if it were not among their children.</summary>
    public bool ignoreLayout { get; set; }

    public float minWidth { get; set; } = -1f;

    public float minHeight { get; set; } = -1f;

    public float preferredWidth { get; set; } = -1f;

    public float preferredHeight { get; set; } = -1f;

    public float flexibleWidth { get; set; } = -1f;

    public float flexibleHeight { get; set; } = -1f;
}
