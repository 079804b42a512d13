using System.Collections;
using System.Numerics;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Timing;
using HundredDays.Engine.Ui;

namespace HundredDays.Game.Services;

/// <summary>
/// The full-screen sponsor break: it covers the scene (so taps do not reach the game), counts down
/// and grants its reward when the count reaches zero. Closing it before then grants nothing.
/// </summary>
public sealed class SponsorBreakOverlay : Component, IRaycastTarget
{
    public const string ObjectName = "SponsorBreak";
    public const string CloseButtonName = "SponsorBreakClose";

    private Action? onFinished;
    private float duration;

    public bool raycastTarget => true;

    public bool IsOpen { get; private set; }

    /// <summary>Seconds left until the reward.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>Whole seconds shown on the countdown.</summary>
    public int CountdownShown => (int)MathF.Ceiling(SecondsLeft);

    public static SponsorBreakOverlay Open(Engine.Scene.Scene scene, float seconds, Action onFinished)
    {
        var root = new GameObject(ObjectName, scene);
        Stretch(root.transform);
        var overlay = root.AddComponent<SponsorBreakOverlay>();
        var close = root.AddChild(CloseButtonName);
        close.transform.anchorMin = new Vector2(1f, 1f);
        close.transform.anchorMax = new Vector2(1f, 1f);
        close.transform.pivot = new Vector2(1f, 1f);
        close.transform.anchoredPosition = new Vector2(-40f, -40f);
        close.transform.sizeDelta = new Vector2(120f, 120f);
        close.AddComponent<SponsorBreakCloseButton>().overlay = overlay;
        overlay.Begin(Math.Max(0f, seconds), onFinished);
        return overlay;
    }

    public bool ContainsPoint(Vector2 canvasPoint) => true;

    /// <summary>Leaves the break early: no reward.</summary>
    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        onFinished = null;
        gameObject.Destroy();
    }

    private void Begin(float seconds, Action finished)
    {
        duration = seconds;
        SecondsLeft = seconds;
        onFinished = finished;
        IsOpen = true;
        StartCoroutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        // At least one frame passes, so a reward never arrives inside the show request itself.
        var end = Time.timeAsDouble + duration;
        do
        {
            yield return null;
            SecondsLeft = (float)Math.Max(0.0, end - Time.timeAsDouble);
        }
        while (SecondsLeft > 0f);

        if (!IsOpen)
        {
            yield break;
        }

        var reward = onFinished;
        IsOpen = false;
        onFinished = null;
        gameObject.Destroy();
        reward?.Invoke();
    }

    private static void Stretch(RectTransform t)
    {
        t.anchorMin = Vector2.Zero;
        t.anchorMax = Vector2.One;
        t.sizeDelta = Vector2.Zero;
    }
}
