using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;

namespace HundredDays.Game.Tutorial;

/// <summary>
/// Draws the pointing finger over the dimming. The tutorial moves an empty anchor onto the button it
/// points at; the picture lives above the dimming and follows that anchor, so the hand is never
/// dimmed where it reaches out of the hole. The hand hangs below the button and points up at its
/// lower-right part, clear of the caption; where there is no room below (the bottom bar) it is
/// upside down above the button. It bobs toward the button and always stays on the canvas.
/// </summary>
public sealed class FingerPicture : Component
{
    /// <summary>Where the fingertip touches, as shares of the button's size from its centre (the hand below).</summary>
    public static readonly Vector2 Touch = new(0.4f, -0.4f);

    /// <summary>The fingertip in the two pictures, as shares of their size from the lower-left corner.</summary>
    public static readonly Vector2 TipUp = new(22f / 128f, 1f - (14f / 128f));
    public static readonly Vector2 TipDown = new(22f / 128f, 14f / 128f);

    public const float Bob = 12f;

    public RectTransform? anchor;
    public Image? picture;
    public Sprite? pointingUp;
    public Sprite? pointingDown;

    /// <summary>Whether the hand is upside down above its button this frame.</summary>
    public bool upsideDown { get; private set; }

    /// <summary>The fingertip's place on the canvas this frame.</summary>
    public Vector2 tip { get; private set; }

    protected override void LateUpdate()
    {
        if (picture is null)
        {
            return;
        }

        var shown = anchor is { gameObject.activeInHierarchy: true };
        picture.gameObject.SetActive(shown);
        if (!shown)
        {
            return;
        }

        var t = picture.transform;
        var size = t.size;
        var r = anchor!.parent?.worldRect ?? default;
        var button = new Vector2(r.Width, r.Height);
        var centre = new Vector2(anchor.position.X, anchor.position.Y);
        var wave = 0.5f + (0.5f * MathF.Sin(Time.time * MathF.Tau * 1.2f));

        var below = centre + (Touch * button);
        upsideDown = below.Y - (TipUp.Y * size.Y) - Bob < 0f;
        var touch = upsideDown ? centre + (new Vector2(Touch.X, -Touch.Y) * button) : below;
        var away = upsideDown ? new Vector2(1f, 1f) : new Vector2(1f, -1f);
        var tipShare = upsideDown ? TipDown : TipUp;
        picture.sprite = upsideDown ? pointingDown : pointingUp;

        var place = touch + (away * (Bob * wave)) + ((new Vector2(0.5f, 0.5f) - tipShare) * size);
        var half = size / 2f;
        place = Vector2.Clamp(place, half, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight) - half);
        t.position = new Vector3(place, t.position.Z);
        tip = place - ((new Vector2(0.5f, 0.5f) - tipShare) * size);
    }
}
