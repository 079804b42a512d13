using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;

namespace HundredDays.Engine.Ui;

/// <summary>
/// A sprite, or a plain colour when it has none, drawn into the object's rectangle: whole, as a nine-slice
/// panel, or filled part-way as a bar. With a material it is handed to the material's shader as one quad.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    private float fill = 1f;

    public enum Type
    {
        Simple,

        /// <summary>Nine-slice from the sprite's border: corners keep their size, the middle stretches.</summary>
        Sliced,

        /// <summary>Only <see cref="fillAmount"/> of the sprite and the rectangle, from <see cref="fillOrigin"/>.</summary>
        Filled,
    }

    public enum FillMethod
    {
        Horizontal,
        Vertical,
    }

    /// <summary>Values of <see cref="fillOrigin"/> for a horizontal fill.</summary>
    public enum OriginHorizontal
    {
        Left,
        Right,
    }

    /// <summary>Values of <see cref="fillOrigin"/> for a vertical fill.</summary>
    public enum OriginVertical
    {
        Bottom,
        Top,
    }

    public Sprite? sprite { get; set; }

    /// <summary>Drawn instead of <see cref="sprite"/> while set; a button swaps its pressed and disabled sprites in here.</summary>
    public Sprite? overrideSprite { get; set; }

    public Type type { get; set; } = Type.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The side the fill grows from: <see cref="OriginHorizontal"/> or <see cref="OriginVertical"/> as an int.</summary>
    public int fillOrigin { get; set; }

    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fit the sprite inside the rectangle without stretching it (simple and filled images).</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Sprite pixels per canvas unit for nine-slice borders; 2 draws the borders at half size.</summary>
    public float pixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>The sprite that is drawn.</summary>
    public Sprite? activeSprite => overrideSprite ?? sprite;

    public float minWidth => 0f;

    public float minHeight => 0f;

    public float preferredWidth => activeSprite?.Width ?? 0f;

    public float preferredHeight => activeSprite?.Height ?? 0f;

    public float flexibleWidth => -1f;

    public float flexibleHeight => -1f;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (activeSprite is { } s)
        {
            LayoutUtility.SetSize(transform, s.Width, s.Height);
        }
    }

    public override void Draw(DrawContext context)
    {
        var tint = DrawColor(context);
        if (tint.A <= 0f)
        {
            return;
        }

        var rect = transform.worldRect;
        var s = activeSprite;
        var source = s is null ? default : new RectF(s.Region.X, s.Region.Y, s.Region.Width, s.Region.Height);
        if (s is not null && preserveAspect && type != Type.Sliced)
        {
            rect = FitAspect(rect, s);
        }

        if (material is { } m)
        {
            context.List.Add(new DrawCommand { Kind = DrawKind.Quad, Rect = rect, Color = tint, Sprite = s, Source = source, Material = m, OwnerName = name });
            return;
        }

        if (type == Type.Filled)
        {
            if (fill <= 0f)
            {
                return;
            }

            (rect, source) = Shrink(rect, source);
        }

        if (s is null)
        {
            context.List.Add(new DrawCommand { Kind = DrawKind.Rect, Rect = rect, Color = tint, OwnerName = name });
            return;
        }

        var sliced = type == Type.Sliced && s.IsSliced;
        context.List.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Rect = rect,
            Color = tint,
            Sprite = s,
            Source = source,
            Sliced = sliced,
            SliceScale = sliced ? 1f / MathF.Max(pixelsPerUnitMultiplier, 1e-3f) : 0f,
            OwnerName = name,
        });
    }

    /// <summary>Cuts the destination and the sprite region alike to the filled part.</summary>
    private (RectF Rect, RectF Source) Shrink(RectF r, RectF src)
    {
        if (fill >= 1f)
        {
            return (r, src);
        }

        if (fillMethod == FillMethod.Horizontal)
        {
            var w = r.Width * fill;
            var sw = src.Width * fill;
            return fillOrigin == (int)OriginHorizontal.Right
                ? (r with { X = r.XMax - w, Width = w }, src with { X = src.X + src.Width - sw, Width = sw })
                : (r with { Width = w }, src with { Width = sw });
        }

        // The rectangle runs y up, the sprite's pixels y down: the bottom of the picture is the end of its region.
        var h = r.Height * fill;
        var sh = src.Height * fill;
        return fillOrigin == (int)OriginVertical.Top
            ? (r with { Y = r.YMax - h, Height = h }, src with { Height = sh })
            : (r with { Height = h }, src with { Y = src.Y + src.Height - sh, Height = sh });
    }

    private RectF FitAspect(RectF r, Sprite s)
    {
        if (s.Width <= 0 || s.Height <= 0 || r.Width <= 0f || r.Height <= 0f)
        {
            return r;
        }

        var spriteRatio = (float)s.Width / s.Height;
        var rectRatio = r.Width / r.Height;
        var pivot = transform.pivot;
        if (spriteRatio > rectRatio)
        {
            var h = r.Width / spriteRatio;
            return r with { Y = r.Y + ((r.Height - h) * pivot.Y), Height = h };
        }

        var w = r.Height * spriteRatio;
        return r with { X = r.X + ((r.Width - w) * pivot.X), Width = w };
    }
}
