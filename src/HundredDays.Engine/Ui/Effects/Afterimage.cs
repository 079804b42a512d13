using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>
/// Draws the picture of <see cref="source"/> in its own place in the draw order while the source is
/// switched off, faded by <see cref="alpha"/>. A closed dialog is gone at once for input and for
/// whatever checks whether it is open; only its picture lingers while the alpha runs down to 0.
/// </summary>
public sealed class Afterimage : Component, IDrawable
{
    public GameObject? source;

    /// <summary>0 draws nothing; the source's own groups multiply into it.</summary>
    public float alpha;

    public void Draw(DrawContext context)
    {
        if (source is null || source.activeSelf || alpha <= 0f)
        {
            return;
        }

        DrawListBuilder.VisitDetached(source, context, alpha);
    }
}
