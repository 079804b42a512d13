namespace HundredDays.Engine.Ui;

/// <summary>
/// What a widget would like to be sized to. A negative value means "no opinion"; layout groups and size
/// fitters read these through <see cref="LayoutUtility"/>.
/// </summary>
public interface ILayoutElement
{
    float minWidth { get; }

    float minHeight { get; }

    float preferredWidth { get; }

    float preferredHeight { get; }

    float flexibleWidth { get; }

    float flexibleHeight { get; }
}
