namespace HundredDays.Engine.Rendering;

/// <summary>A component that paints: it adds its commands when the visible scene is flattened.</summary>
public interface IDrawable
{
    void Draw(DrawContext context);
}
