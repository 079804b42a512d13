/*
 * Adds one sprite command to the context's list per Draw call, covering the object's world
 * rectangle, and adds nothing without a sprite or when the tinted alpha is zero or below.
 */
using HundredDays.Engine.Content;

namespace HundredDays.Engine.Rendering;

/// <summary>A sprite drawn over its object's rectangle, outside the widget system (it takes no pointer hits).</summary>
public sealed class SpriteRenderer : Renderer, IDrawable
{
    public Sprite? sprite { get; set; }

    public ColorF color { get; set; } = ColorF.White;

    public void Draw(DrawContext context)
    {
        if (sprite is not { } s)
        {
            return;
        }

        var tint = context.Tint(color);
        // Tests the colour the context returns, not the component's own, since that is what the
        // command carries.
        if (tint.A <= 0f)
        {
            return;
        }

        context.List.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Rect = transform.worldRect,
            Color = tint,
            Sprite = s,
            Source = new RectF(s.Region.X, s.Region.Y, s.Region.Width, s.Region.Height),
            OwnerName = name,
        });
    }
}
