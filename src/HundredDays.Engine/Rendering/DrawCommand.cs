using HundredDays.Engine.Content;

namespace HundredDays.Engine.Rendering;

public enum DrawKind
{
    /// <summary>A filled rectangle of <see cref="DrawCommand.Color"/>.</summary>
    Rect,

    /// <summary>The <see cref="DrawCommand.Source"/> region of a sprite drawn into the rectangle, tinted.</summary>
    Sprite,

    /// <summary>One laid-out run of text whose box is the rectangle; the baseline is the box's bottom plus the descent.</summary>
    Text,

    /// <summary>A quad drawn with a named shader and its properties.</summary>
    Quad,

    /// <summary>Clip everything that follows to the rectangle (intersected with the clip around it).</summary>
    ClipPush,

    /// <summary>Restore the clip that was in force before the matching push.</summary>
    ClipPop,
}

/// <summary>
/// One entry of the flat draw list, in canvas units (x right, y up). The list is in painting
/// order: later entries cover earlier ones.
/// </summary>
public readonly record struct DrawCommand
{
    public DrawKind Kind { get; init; }

    public RectF Rect { get; init; }

    public ColorF Color { get; init; }

    public Sprite? Sprite { get; init; }

    /// <summary>For sprites: the part of the sprite's image to draw, in pixels, y down from its top row.</summary>
    public RectF Source { get; init; }

    /// <summary>For sprites: draw as a nine-slice panel with the sprite's borders.</summary>
    public bool Sliced { get; init; }

    /// <summary>For sliced sprites: how many canvas units one border pixel covers.</summary>
    public float SliceScale { get; init; }

    public string? Text { get; init; }

    public float FontSize { get; init; }

    public bool Bold { get; init; }

    public Material? Material { get; init; }

    /// <summary>The scene object that emitted the command, for tests and scene dumps.</summary>
    public string? OwnerName { get; init; }
}
