using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Tweening;

namespace HundredDays.Engine.Ui;

/// <summary>
/// Base of the drawn widgets: a colour, whether pointers hit it, an optional material. A state tint (a
/// button's pressed or disabled look) multiplies the colour without changing it, so a colour tween and
/// a button state never fight over the same value.
/// </summary>
public abstract class Graphic : Component, IColored, IRaycastTarget, IDrawable, IAnimatedGraphic
{
    private Material? ownMaterial;

    public RectTransform rectTransform => transform;

    public virtual ColorF color { get; set; } = ColorF.White;

    public bool raycastTarget { get; set; } = true;

    /// <summary>The graphic's own material, or null for the plain look.</summary>
    public virtual Material? material
    {
        get => ownMaterial;
        set => ownMaterial = value;
    }

    /// <summary>Multiplies <see cref="color"/> when drawn; set by the button that targets this graphic.</summary>
    public ColorF stateTint { get; set; } = ColorF.White;

    /// <summary>The nearest canvas on this object or above it.</summary>
    public Canvas? canvas
    {
        get
        {
            for (var go = gameObject; go is not null; go = go.parent)
            {
                var c = go.GetComponent<Canvas>();
                if (c is not null)
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary>The colour as it is painted: own colour, state tint, then the alpha of the groups around it.</summary>
    protected ColorF DrawColor(DrawContext context) => context.Tint(color.Multiply(stateTint));

    public virtual bool ContainsPoint(Vector2 canvasPoint) => transform.worldRect.Contains(canvasPoint);

    /// <summary>Called by tweens after they wrote an animated value (a colour) into the graphic.</summary>
    public virtual void OnDidApplyAnimationProperties()
    {
    }

    public abstract void Draw(DrawContext context);
}
