namespace HundredDays.Engine.Ui;

/// <summary>
/// A component that sizes or places rectangles (a layout group places its children, a size fitter sizes
/// its own object). The layout pass runs once a frame after the late updates, before drawing: first
/// <see cref="SetLayoutSize"/> bottom-up (children before parents, so a parent can fit what its children
/// need), then <see cref="SetLayoutPositions"/> top-down (parents before children).
/// </summary>
public interface ILayoutController
{
    void SetLayoutSize();

    void SetLayoutPositions();
}
