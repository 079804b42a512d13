using System.Numerics;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;

namespace HundredDays.Game.Tests.Core.Support;

/// <summary>A bare widget that takes pointer hits over its rectangle, like a button would.</summary>
internal sealed class HitBox : Component, IRaycastTarget
{
    public bool raycastTarget => true;

    public bool ContainsPoint(Vector2 canvasPoint) => transform.worldRect.Contains(canvasPoint);
}
