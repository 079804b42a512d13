using System.Numerics;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>
/// A horizontal slider from 0 at the left edge of its rectangle to 1 at the right: a press on it
/// sets the value where it landed and dragging carries it along. The fill (a horizontally filled
/// image) and the handle show the value. Its object needs a graphic that takes hits, the track.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    private float current;

    /// <summary>Called with the new value whenever a press, a drag or <see cref="value"/> changes it.</summary>
    public UiEvent<float> onValueChanged { get; } = new();

    public Image? fill;

    /// <summary>Moved along the track to the value; centred vertically where it was placed.</summary>
    public RectTransform? handle;

    public bool interactable = true;

    public float value
    {
        get => current;
        set
        {
            var clamped = Clamp(value);
            if (clamped == current)
            {
                Show();
                return;
            }

            current = clamped;
            Show();
            onValueChanged.Invoke(current);
        }
    }

    /// <summary>Shows <paramref name="v"/> without telling the listeners: for a value read from the settings.</summary>
    public void SetValueWithoutNotify(float v)
    {
        current = Clamp(v);
        Show();
    }

    public void OnPointerDown(PointerEventData e) => Follow(e.position);

    public void OnBeginDrag(PointerEventData e) => Follow(e.position);

    public void OnDrag(PointerEventData e) => Follow(e.position);

    protected override void Awake() => Show();

    private void Follow(Vector2 point)
    {
        if (!interactable || !CanvasGroup.AllowsInteraction(gameObject))
        {
            return;
        }

        var rect = transform.worldRect;
        if (rect.Width > 0f)
        {
            value = (point.X - rect.X) / rect.Width;
        }
    }

    private void Show()
    {
        if (fill is not null)
        {
            fill.fillAmount = current;
        }

        if (handle is not null && gameObject is not null)
        {
            var width = transform.rect.Width;
            handle.localPosition = new Vector3((current - 0.5f) * width, handle.localPosition.Y, 0f);
        }
    }

    // NaN and the ends of float collapse onto the track, so a bad stored value still shows somewhere.
    private static float Clamp(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
