namespace HundredDays.Engine.Rendering;

/// <summary>
/// A component that draws its object and everything below it larger or smaller around the object's
/// centre, without moving or resizing anything: layout and touches keep the real rectangles.
/// Boxes, text sizes and slice borders scale; a material's own properties do not.
/// </summary>
public interface IDrawScale
{
    float drawScale { get; }
}
