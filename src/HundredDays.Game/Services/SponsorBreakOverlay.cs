/*
 * Open builds the whole break as a canvas in the scene, hands the changing parts to the component
 * and calls Begin, which starts the Countdown coroutine. From then on the coroutine updates
 * SecondsLeft and calls Show each frame, while Update only pulses the badge. The break ends either
 * through Close, which drops the callback, or at the end of Countdown, which invokes it; both
 * clear IsOpen and destroy the object.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Core;

namespace HundredDays.Game.Services;

/// <summary>
/// The full-screen sponsor break: a dimmed backdrop that keeps taps from the game, a card with a
/// pulsing sponsor badge, a countdown and a progress bar, and a close button. The reward is granted
/// when the countdown reaches zero; closing before then grants nothing.
/// </summary>
public sealed class SponsorBreakOverlay : Component
{
    public const string ObjectName = "SponsorBreak";
    public const string CloseButtonName = "SponsorBreakClose";
    public const string CountdownName = "SponsorBreakCountdown";

    private Action? onFinished;
    private float duration;
    private Text? countdown;
    private string countdownFormat = "{0}";
    /// <summary>
    /// Below any second the countdown shows, so the first Show finds a difference and writes the
    /// label.
    /// </summary>
    private int secondShown = -1;
    private Image? barFill;
    private RectTransform? badge;

    public bool IsOpen { get; private set; }

    /// <summary>Seconds left until the reward.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>Whole seconds shown on the countdown.</summary>
    public int CountdownShown => (int)MathF.Ceiling(SecondsLeft);

    /// <summary>Opens a break over everything in <paramref name="scene"/>; <paramref name="sponsor"/> picks the sponsor line.</summary>
    public static SponsorBreakOverlay Open(Engine.Scene.Scene scene, float seconds, int sponsor, Action onFinished)
    {
        var table = StringTable.Shared;
        var art = scene.Host.Services.GetOrAdd(() => new GameArt());
        var kit = art.Ui;
        var palette = art.Palette;
        var ink = palette.TextDark;

        var canvas = scene.Canvas(ObjectName);
        var root = canvas.gameObject;
        // The component is added before the controls because the close button below is given its
        // Close method.
        var overlay = root.AddComponent<SponsorBreakOverlay>();

        root.Panel("SponsorBreakBackdrop", 0f, 0f, Engine.Ui.Canvas.ReferenceWidth, Engine.Ui.Canvas.ReferenceHeight, color: palette.Background.WithAlpha(0.92f));
        var card = root.Panel("SponsorBreakCard", 0f, 40f, 860f, 1080f, kit.PanelLight).gameObject;
        card.Label("SponsorBreakTitle", 0f, 430f, 760f, 100f, table["ui.sponsorBreak.title"], 64, color: ink);

        var badgeImage = card.Panel("SponsorBreakBadge", 0f, 150f, 360f, 360f, kit.Circle, palette.Accent);
        badgeImage.preserveAspect = true;
        var inner = badgeImage.gameObject.Panel("SponsorBreakBadgeInner", 0f, 0f, 270f, 270f, kit.Circle, palette.Paper);
        inner.preserveAspect = true;
        var icon = badgeImage.gameObject.Panel("SponsorBreakBadgeIcon", 0f, 0f, 160f, 160f, art.Icon(IconKind.Video));
        icon.preserveAspect = true;
        icon.raycastTarget = false;

        var sponsors = table.List("ui.sponsorBreak.sponsors");
        // The number wraps round the list and its sign is dropped: with 3 lines, 7 and -4 both
        // pick index 1. An empty list gives a blank line instead of a division by zero.
        var line = sponsors.Count > 0 ? sponsors[Math.Abs(sponsor) % sponsors.Count] : string.Empty;
        card.Label("SponsorBreakSponsor", 0f, -110f, 760f, 140f, line, 40, color: ink);

        card.Panel("SponsorBreakBar", 0f, -260f, 680f, 40f, kit.Bar);
        var fill = card.Panel("SponsorBreakBarFill", 0f, -260f, 680f, 40f, kit.BarFill, palette.Accent);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;

        var count = card.Label(CountdownName, 0f, -360f, 760f, 80f, string.Empty, 48, color: ink);
        card.Label("SponsorBreakHint", 0f, -450f, 760f, 60f, table["ui.sponsorBreak.closeHint"], 30, color: ink.WithAlpha(0.6f));

        root.Button(CloseButtonName, 400f, 860f, 220f, 100f, kit.ButtonNormal, table["ui.sponsorBreak.close"], overlay.Close, 40, palette.Text);

        // Begin draws the first countdown and bar at once, so the label, format and fill must be
        // set before it runs.
        overlay.countdown = count;
        overlay.countdownFormat = table["ui.sponsorBreak.countdown"];
        overlay.barFill = fill;
        overlay.badge = badgeImage.transform;
        // A negative length counts as zero: the bar starts full, and the reward still waits for
        // the next frame.
        overlay.Begin(Math.Max(0f, seconds), onFinished);
        return overlay;
    }

    /// <summary>Leaves the break early: no reward.</summary>
    public void Close()
    {
        // A second close, or one after the reward, stops here, so the object is not destroyed
        // twice.
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        onFinished = null;
        gameObject.Destroy();
    }

    protected override void Update()
    {
        if (badge is not null)
        {
            // Swings between 0.94 and 1.06 of full size, 1.2 times a second.
            var pulse = 1f + (0.06f * MathF.Sin(Time.time * MathF.Tau * 1.2f));
            badge.localScale = new Vector3(pulse, pulse, 1f);
        }
    }

    private void Begin(float seconds, Action finished)
    {
        duration = seconds;
        SecondsLeft = seconds;
        onFinished = finished;
        IsOpen = true;
        Show();
        StartCoroutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        // At least one frame passes, so a reward never arrives inside the show request itself.
        var end = Time.timeAsDouble + duration;
        do
        {
            yield return null;
            // Worked out from the fixed end time, not by subtracting frame lengths, so rounding
            // does not build up; a late frame gives zero, not a negative.
            SecondsLeft = (float)Math.Max(0.0, end - Time.timeAsDouble);
            Show();
        }
        while (SecondsLeft > 0f);

        if (!IsOpen)
        {
            yield break;
        }

        // The callback is kept in a local because the field is cleared first. When it runs the
        // break is already closed, so a Close call from inside it does nothing.
        var reward = onFinished;
        IsOpen = false;
        onFinished = null;
        gameObject.Destroy();
        reward?.Invoke();
    }

    private void Show()
    {
        // The label changes once a second; the bar moves every frame.
        var second = CountdownShown;
        if (countdown is not null && second != secondShown)
        {
            secondShown = second;
            countdown.text = string.Format(CultureInfo.InvariantCulture, countdownFormat, second);
        }

        if (barFill is not null)
        {
            // With 10 seconds in all and 2.5 left the bar stands at 0.75; a zero length shows it
            // full instead of dividing by zero.
            barFill.fillAmount = duration <= 0f ? 1f : 1f - (SecondsLeft / duration);
        }
    }
}
