using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>
/// Draws its subtree scaled around its centre; what is laid out and what takes touches stays where
/// it is. For short grow-in and shrink-out motions that must not move a button from under a finger.
/// </summary>
public sealed class DrawScale : Component, IDrawScale
{
    public float scale = 1f;

    public float drawScale => scale;
}
