using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;

namespace HundredDays.Engine.Rendering;

/// <summary>
/// Flattens the visible scene into a draw list: loaded scenes in load order, each tree depth first,
/// an object's own drawables before its children's, clip push and pop around the children of a clipper.
/// </summary>
internal sealed class DrawListBuilder
{
    public void Build(ReadOnlyListView<Scene.Scene> scenes, DrawContext context)
    {
        context.List.Clear();
        context.Alpha = 1f;
        foreach (var scene in scenes)
        {
            foreach (var root in scene.RootObjects)
            {
                Visit(root, context);
            }
        }
    }

    /// <summary>
    /// Draws <paramref name="root"/> and what is active below it even though the root itself is switched
    /// off, faded by <paramref name="alpha"/>: the picture of something that has just been closed.
    /// </summary>
    internal static void VisitDetached(GameObject root, DrawContext context, float alpha)
    {
        if (root.IsDestroyed || alpha <= 0f)
        {
            return;
        }

        var outerAlpha = context.Alpha;
        context.Alpha *= alpha;
        VisitOwn(root, context);
        context.Alpha = outerAlpha;
    }

    private static void Visit(GameObject go, DrawContext context)
    {
        if (!go.activeSelf || go.IsDestroyed)
        {
            return;
        }

        VisitOwn(go, context);
    }

    private static void VisitOwn(GameObject go, DrawContext context)
    {
        var outerAlpha = context.Alpha;
        IClipper? clipper = null;
        var scale = 1f;
        foreach (var c in go.Components)
        {
            if (!c.enabled)
            {
                continue;
            }

            if (c is IAlphaGroup g)
            {
                context.Alpha *= g.alpha;
            }

            if (c is IDrawScale d)
            {
                scale *= d.drawScale;
            }

            if (c is IClipper clip && clip.ClipsChildren)
            {
                clipper = clip;
            }
        }

        var first = context.List.Count;
        if (context.Alpha > 0f && scale > 0f)
        {
            foreach (var c in go.Components)
            {
                if (c.enabled && c is IDrawable d)
                {
                    d.Draw(context);
                }
            }

            if (clipper is not null)
            {
                context.List.Add(new DrawCommand { Kind = DrawKind.ClipPush, Rect = clipper.ClipRect, OwnerName = go.name });
            }

            foreach (var child in go.transform.Children)
            {
                Visit(child.gameObject, context);
            }

            if (clipper is not null)
            {
                context.List.Add(new DrawCommand { Kind = DrawKind.ClipPop, OwnerName = go.name });
            }

            if (scale != 1f)
            {
                context.List.ScaleFrom(first, go.transform.worldRect.Center, scale);
            }
        }

        context.Alpha = outerAlpha;
    }
}
