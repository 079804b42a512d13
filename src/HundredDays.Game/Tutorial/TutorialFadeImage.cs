using System.Numerics;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Ui;
using HundredDays.Game.Shell;
using Microsoft.Extensions.Logging;

namespace HundredDays.Game.Tutorial;

/// <summary>
/// The tutorial's dimming: one image over the whole canvas, drawn by the mask shader, with a soft
/// edged hole over each registered target (five at most). Touches inside a hole go through to what
/// lies under it; every other touch on the image stops here. The shader's values are rebuilt at the
/// end of a frame, and only on frames that changed something.
/// </summary>
public sealed class TutorialFadeImage : Image, ICanvasRaycastFilter
{
    public const int maxHoles = 5;

    /// <summary>The shader the window draws the dimming with, and the names of its values.</summary>
    public const string ShaderName = "mask";
    public const string HolesProperty = "_Holes";
    public const string AspectProperty = "_Aspect";
    public const string HoleCountProperty = "_HoleCount";
    public const string SmoothnessProperty = "_Smoothness";

    private readonly List<HighlightTarget> targetList = new(maxHoles);
    private float smoothnessValue = 0.01f;

    public IReadOnlyList<HighlightTarget> targets => targetList;

    /// <summary>The holes as the shader gets them: (xMin, yMin, xMax, yMax) in 0..1 of the image, origin lower left.</summary>
    public Vector4[] holeVectors { get; } = new Vector4[maxHoles];

    /// <summary>Set when the shader's values must be rebuilt at the end of this frame.</summary>
    public bool dirty { get; private set; }

    /// <summary>How soft the holes' edges are, in heights of the image.</summary>
    public float smoothness
    {
        get => smoothnessValue;
        set
        {
            // A tween that lands where it already is does not cost a rebuild.
            if (Approximately(value, smoothnessValue))
            {
                return;
            }

            smoothnessValue = value;
            dirty = true;
        }
    }

    /// <summary>The image's own material, made from the mask shader the first time it is asked for.</summary>
    public override Material? material
    {
        get => base.material ??= new Material(ShaderName);
        set => base.material = value;
    }

    public void AddTarget(HighlightTarget? target)
    {
        if (target is null || targetList.Contains(target))
        {
            return;
        }

        targetList.Add(target);
        target.Changed += MarkDirty;
        dirty = true;
    }

    public void RemoveTarget(HighlightTarget? target)
    {
        if (target is null || !targetList.Remove(target))
        {
            return;
        }

        target.Changed -= MarkDirty;
        dirty = true;
    }

    public void MarkDirty() => dirty = true;

    public override void OnDidApplyAnimationProperties()
    {
        base.OnDidApplyAnimationProperties();
        dirty = true;
    }

    /// <summary>Takes the touch only where no hole is: a touch in a hole belongs to the control under it.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!RectTransformUtility.ScreenPointToWorldPointInRectangle(rectTransform, screenPoint, eventCamera, out var world))
        {
            return false;
        }

        var point = new Vector2(world.X, world.Y);
        foreach (var target in targetList)
        {
            if (target.GetRect().Contains(point))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Writes the holes into the material when something changed since the last time.</summary>
    public void Rebuild()
    {
        if (!dirty)
        {
            return;
        }

        if (targetList.Count > maxHoles)
        {
            Host.Log.LogError("{Line}", GameTexts.Format("tutorial.log.tooManyHoles", maxHoles));
        }

        var m = material!;
        m.SetInt(HoleCountProperty, targetList.Count);
        m.SetFloat(SmoothnessProperty, smoothnessValue);
        var own = HighlightGeometry.LocalToWorldRect(rectTransform, rectTransform.rect);
        for (var i = 0; i < maxHoles; i++)
        {
            holeVectors[i] = i < targetList.Count ? ToHoleVector(targetList[i].GetRect(), own) : Vector4.Zero;
        }

        m.SetFloat(AspectProperty, own.Width / own.Height);
        m.SetVectorArray(HolesProperty, holeVectors);
        dirty = false;
    }

    /// <summary><paramref name="r"/> in 0..1 of <paramref name="own"/>, (0, 0) at its lower-left corner.</summary>
    public static Vector4 ToHoleVector(RectF r, RectF own) => new(
        Remap(r.X, own.X, own.XMax, 0f, 1f),
        Remap(r.Y, own.Y, own.YMax, 0f, 1f),
        Remap(r.XMax, own.X, own.XMax, 0f, 1f),
        Remap(r.YMax, own.Y, own.YMax, 0f, 1f));

    /// <summary>The straight-line map of <paramref name="v"/> from inLo..inHi onto outLo..outHi.</summary>
    public static float Remap(float v, float inLo, float inHi, float outLo, float outHi) =>
        ((v - inLo) / (inHi - inLo) * (outHi - outLo)) + outLo;

    /// <summary>Equal within float tolerance: a millionth of the larger size, and never less than a few of the smallest float.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    protected override void LateUpdate()
    {
        foreach (var target in targetList)
        {
            if (target.autoUpdate)
            {
                target.UpdateRect();
            }
        }

        Rebuild();
    }
}
