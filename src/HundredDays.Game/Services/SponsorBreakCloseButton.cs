/*
 * Passes a click inside this component's world rectangle on to the close method of the overlay it
 * holds; with no overlay set, the click does nothing.
 */
using System.Numerics;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;

namespace HundredDays.Game.Services;

/// <summary>The sponsor break's close control.</summary>
public sealed class SponsorBreakCloseButton : Component, IRaycastTarget, IPointerClickHandler
{
    public SponsorBreakOverlay? overlay;

    public bool raycastTarget => true;

    public bool ContainsPoint(Vector2 canvasPoint) => transform.worldRect.Contains(canvasPoint);

    public void OnPointerClick(PointerEventData eventData) => overlay?.Close();
}
