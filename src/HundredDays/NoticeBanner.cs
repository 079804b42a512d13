/*
 * Lays a word-wrapped message on a panel near the top of a 1080 by 1920 canvas and hides it after
 * a fixed time. Show puts the component on a new object in the given scene and sets its text. From
 * then on Update adds up the time shown, while Draw wraps the current text again on each call and
 * queues the panel, then its lines.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;

namespace HundredDays;

/// <summary>
/// A message from the window itself to the player, over whatever scene is open, for a few seconds:
/// used when the save file was damaged and a fresh one was started. Clicks pass through it.
/// </summary>
internal sealed class NoticeBanner : Component, IDrawable, ILabel
{
    public const float Seconds = 8f;

    private static readonly ColorF Back = ColorF.FromHex(0x3B2F4A, 0.92f);
    private static readonly ColorF Fore = ColorF.FromHex(0xFFF4E0);

    /// <summary>
    /// Seconds counted by Update and never reset, so a banner switched on again would hide at its
    /// next Update.
    /// </summary>
    private float shownFor;

    public string text { get; set; } = string.Empty;

    public static NoticeBanner Show(Engine.Scene.Scene scene, string message)
    {
        var banner = new GameObject("NoticeBanner", scene).AddComponent<NoticeBanner>();
        banner.text = message;
        return banner;
    }

    protected override void Update()
    {
        shownFor += Time.deltaTime;
        if (shownFor >= Seconds)
        {
            gameObject.SetActive(false);
        }
    }

    public void Draw(DrawContext context)
    {
        const float size = 34f;
        const float margin = 40f;
        // Panel and text are each inset by one margin per side, leaving 1080 - 160 = 920 for a
        // line.
        var lines = Wrap(context.Fonts, text, size, 1080f - (4 * margin));
        var lineHeight = context.Fonts.LineHeight(size);
        var height = (lines.Count * lineHeight) + (2 * margin);
        // The top edge stays at 1760, so more lines extend the panel downward.
        var bottom = 1920f - 160f - height;
        context.List.Add(new DrawCommand { Kind = DrawKind.Rect, Rect = new RectF(margin, bottom, 1080f - (2 * margin), height), Color = context.Tint(Back), OwnerName = gameObject.name });
        var y = bottom + height - margin - lineHeight;
        foreach (var line in lines)
        {
            context.List.Add(new DrawCommand
            {
                Kind = DrawKind.Text,
                Rect = new RectF(2 * margin, y, context.Fonts.MeasureWidth(line, size, false), lineHeight),
                Text = line,
                FontSize = size,
                Color = context.Tint(Fore),
                OwnerName = gameObject.name,
            });
            y -= lineHeight;
        }
    }

    private static List<string> Wrap(IFontMetrics fonts, string message, float size, float width)
    {
        var lines = new List<string>();
        var line = string.Empty;
        foreach (var word in message.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            // A word too wide by itself still gets a line, unbroken, and may overrun the width.
            if (line.Length > 0 && fonts.MeasureWidth(candidate, size, false) > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = candidate;
            }
        }

        // Keeps the last, unfinished line; a message of only spaces yields no lines.
        if (line.Length > 0)
        {
            lines.Add(line);
        }

        return lines;
    }
}
