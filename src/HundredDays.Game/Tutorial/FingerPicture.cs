using System.Numerics;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;

namespace HundredDays.Game.Tutorial;

/// <summary>
/// Draws the pointing finger over the dimming. The tutorial moves an empty anchor onto the button it
/// points at; the picture lives above the dimming and follows that anchor, so the hand is never
/// dimmed where it reaches out of the hole. It bobs toward the button, and stays on the canvas.
/// </summary>
public sealed class FingerPicture : Component
{
    /// <summary>Where the fingertip touches, from the anchor (the button's centre), and how far it bobs.</summary>
    public static readonly Vector2 TipOffset = new(22f, -18f);
    public const float Bob = 12f;

    /// <summary>The fingertip in the picture, as a share of its size from the lower-left corner.</summary>
    public static readonly Vector2 TipInPicture = new(26f / 128f, 1f - (20f / 128f));

    public RectTransform? anchor;
    public Image? picture;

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
        var wave = 0.5f + (0.5f * MathF.Sin(Time.time * MathF.Tau * 1.2f));
        var tip = new Vector2(anchor!.position.X, anchor.position.Y) + TipOffset + (new Vector2(1f, -1f) * (Bob * wave));
        var centre = tip + ((new Vector2(0.5f, 0.5f) - TipInPicture) * size);

        // A button at the foot of the screen still gets the whole hand, a little higher up.
        var half = size / 2f;
        centre = Vector2.Clamp(centre, half, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight) - half);
        t.position = new Vector3(centre, t.position.Z);
    }
}
