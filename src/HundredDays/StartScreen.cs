/*
 * Draws a fixed placeholder screen: a full-canvas rectangle, then two centred lines of text from
 * the shared string table. Build puts the component on a new object in the scene, and Draw adds
 * the commands to the context's list.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;
using HundredDays.Game.Core;

namespace HundredDays;

/// <summary>What the window shows when no game scene has been registered: the title on a calm background.</summary>
internal sealed class StartScreen : Component, IDrawable
{
    public const string SceneName = "start";

    private static readonly ColorF Background = ColorF.FromHex(0x2E3A59);
    private static readonly ColorF Title = ColorF.FromHex(0xFFF4E0);
    private static readonly ColorF Subtitle = ColorF.FromHex(0xB8C4E0);

    public static void Build(Engine.Scene.Scene scene) => new GameObject("StartScreen", scene).AddComponent<StartScreen>();

    public void Draw(DrawContext context)
    {
        context.List.Add(new DrawCommand { Kind = DrawKind.Rect, Rect = new RectF(0, 0, 1080, 1920), Color = Background, OwnerName = gameObject.name });
        // Canvas y runs upwards, so the title at 1100 sits 120 units above the tagline at 980.
        Centered(context, StringTable.Shared["ui.desktop.title"], 96f, 1100f, Title, bold: true);
        Centered(context, StringTable.Shared["ui.desktop.tagline"], 44f, 980f, Subtitle, bold: false);
    }

    private void Centered(DrawContext context, string text, float size, float y, ColorF color, bool bold)
    {
        // The measured width sets the left edge: text 600 wide starts at (1080 - 600) / 2 = 240.
        // Measure with the same size and weight as the command, or the line sits off centre.
        var width = context.Fonts.MeasureWidth(text, size, bold);
        context.List.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Rect = new RectF((1080f - width) / 2f, y, width, context.Fonts.LineHeight(size)),
            Text = text,
            FontSize = size,
            Bold = bold,
            Color = context.Tint(color),
            OwnerName = gameObject.name,
        });
    }
}
