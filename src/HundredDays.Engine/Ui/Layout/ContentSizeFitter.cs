using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>
/// Sizes its own object to what the object's widgets ask for: a text's wrapped height, a layout group's
/// total, a layout element's values. It runs in the sizes half of the layout pass, after the children.
/// </summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    public FitMode horizontalFit { get; set; } = FitMode.Unconstrained;

    public FitMode verticalFit { get; set; } = FitMode.Unconstrained;

    public void SetLayoutSize()
    {
        SetLayoutHorizontal();
        SetLayoutVertical();
    }

    public void SetLayoutPositions()
    {
    }

    /// <summary>Fits the width now.</summary>
    public void SetLayoutHorizontal() => Fit(0, horizontalFit);

    /// <summary>Fits the height now, e.g. right after a typing step changed the text.</summary>
    public void SetLayoutVertical() => Fit(1, verticalFit);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            return;
        }

        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(transform, axis) : LayoutUtility.GetPreferredSize(transform, axis);
        LayoutUtility.SetSize(transform, axis, size);
    }
}
