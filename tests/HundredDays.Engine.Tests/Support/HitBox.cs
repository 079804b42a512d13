using System.Numerics;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;

namespace HundredDays.Engine.Tests.Support;

/// <summary>A bare widget that takes hits over its rectangle and counts clicks.</summary>
public sealed class HitBox : Component, IRaycastTarget, IPointerClickHandler
{
    public bool raycastTarget { get; set; } = true;

    public int Clicks { get; private set; }

    public bool ContainsPoint(Vector2 canvasPoint) => transform.worldRect.Contains(canvasPoint);

    public void OnPointerClick(PointerEventData e) => Clicks++;
}
