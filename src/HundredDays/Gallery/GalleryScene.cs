using System.Globalization;
using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Rendering;

namespace HundredDays.Gallery;

/// <summary>
/// Every kind of thing the engine can ask the window to draw, on one screen, so the window tests
/// can see that the backend draws what the engine means: panels plain and nine-sliced, a filled
/// bar, labels with rich text, a button that counts its clicks, tweens (a pulse, a slide and a
/// typing text), the game's icons in a layout group, a clipped scrolling list, a dimming mask
/// with two holes, a picture revealed cell by cell, a picture repainted while it is shown, and a
/// grid layout faded by a canvas group. Developer texts: the gallery is a test bench, not a screen of the game.
/// </summary>
internal static class GalleryScene
{
    public const string Name = "gallery";

    public static readonly ColorF Background = ColorF.FromHex(0xF3E9DC);
    public static readonly ColorF PanelColour = ColorF.FromHex(0x5B6EA8);
    public static readonly ColorF ButtonColour = ColorF.FromHex(0xE07A5F);
    public static readonly ColorF FillColour = ColorF.FromHex(0x81B29A);
    public static readonly ColorF Ink = ColorF.FromHex(0x3D405B);

    /// <summary>Where the mask and the reveal sit, centre and size in canvas units, for the tests.</summary>
    public static readonly RectF MaskArea = Centred(-250, -560, 460, 420);
    public static readonly RectF RevealArea = Centred(270, -560, 320, 420);

    public static readonly RectF RepaintArea = Centred(0, -860, 240, 80);
    public static readonly RectF GridArea = Centred(-330, -860, 300, 100);
    public static readonly Color32 RepaintFrom = Color32.FromHex(0xD1495B);
    public static readonly Color32 RepaintTo = Color32.FromHex(0x00798C);

    public const int RevealColumns = 8;
    public const int RevealRows = 8;
    public const int RevealedCells = 28;

    public static void Build(Engine.Scene.Scene scene)
    {
        var canvas = scene.Canvas("Gallery");
        canvas.Panel("Background", 0, 0, 1080, 1920, color: Background);
        canvas.Label("Title", 0, 860, 1000, 100, "Widget gallery", 64, TextAnchor.MiddleCenter, Ink).fontStyle = FontStyle.Bold;
        canvas.Label("RichText", 0, 770, 1000, 60, "plain, <b>bold</b> and <color=#E07A5F>coloured</color> text", 40, TextAnchor.MiddleCenter, Ink);

        var panelSprite = GallerySprites.RoundedPanel();
        var panel = canvas.Panel("SlicedPanel", 0, 560, 980, 300, panelSprite, PanelColour);
        var clicks = 0;
        Button? button = null;
        button = panel.Button("GalleryButton", -220, 30, 420, 150, panelSprite, "Clicked 0 times", () =>
        {
            clicks++;
            button!.gameObject.Find("Text")!.GetComponent<Text>()!.text =
                string.Create(CultureInfo.InvariantCulture, $"Clicked {clicks} {(clicks == 1 ? "time" : "times")}");
        }, 44, ButtonColour);
        panel.Panel("FillTrack", 240, 30, 380, 56, panelSprite, ColorF.FromHex(0x2E3A59));
        var fill = panel.Panel("FillBar", 240, 30, 380, 56, null, FillColour);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0.65f;
        panel.Label("FillLabel", 240, -70, 380, 50, "65 %", 36, TextAnchor.MiddleCenter, ColorF.White);

        var pulse = canvas.Panel("Pulse", -380, 300, 140, 140, GallerySprites.Disc(), ButtonColour);
        pulse.transform.DOScale(1.25f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var slider = canvas.Panel("Slider", -120, 300, 100, 100, panelSprite, FillColour);
        slider.transform.DOLocalMoveX(380f, 1.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        canvas.Label("Typing", 0, 150, 960, 70, string.Empty, 42, TextAnchor.MiddleLeft, Ink)
            .DOText("The printer hums and the story goes on.", 2f);

        BuildIconRow(canvas.gameObject);
        BuildList(canvas.gameObject, panelSprite);
        BuildMask(canvas.gameObject);
        BuildReveal(canvas.gameObject);
        BuildRepainted(canvas.gameObject);
        BuildFadedGrid(canvas.gameObject);
    }

    /// <summary>Eight squares placed by a grid layout, the whole group at half opacity.</summary>
    private static void BuildFadedGrid(GameObject canvas)
    {
        var node = canvas.Node("FadedGrid", GridArea.Center.X - 540, GridArea.Center.Y - 960, GridArea.Width, GridArea.Height);
        var grid = node.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(60, 40);
        grid.spacing = new Vector2(20, 20);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 4;
        node.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        for (var i = 0; i < 8; i++)
        {
            node.gameObject.Panel($"Cell {i}", 0, 0, 60, 40, null, ButtonColour);
        }
    }

    /// <summary>A picture drawn in one colour, repainted in another half a second in.</summary>
    private static void BuildRepainted(GameObject canvas)
    {
        var pixels = new PixelImage(16, 8);
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                pixels.SetPixel(x, y, RepaintFrom);
            }
        }

        var image = canvas.Panel("Repainted", RepaintArea.Center.X - 540, RepaintArea.Center.Y - 960, RepaintArea.Width, RepaintArea.Height, new Sprite("gallery-repainted", pixels));
        var repaint = image.gameObject.AddComponent<Repaint>();
        repaint.image = pixels;
        repaint.to = RepaintTo;
    }

    private static void BuildList(GameObject canvas, Sprite panelSprite)
    {
        const int rows = 12;
        var frame = canvas.Panel("ScrollList", 0, -170, 980, 300, panelSprite, ColorF.FromHex(0xE5D5C0));
        var viewport = frame.gameObject.Node("Viewport", 0, 0, 940, 260);
        viewport.gameObject.AddComponent<RectMask>();
        var content = viewport.gameObject.AddChild("Content").transform;
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.Zero;
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 8;
        column.childControlWidth = true;
        column.childForceExpandWidth = true;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < rows; i++)
        {
            var row = content.gameObject.Panel($"Row {i}", 0, 0, 920, 62, null, i % 2 == 0 ? ColorF.FromHex(0xFFFFFF) : ColorF.FromHex(0xF7EFE6));
            row.Label("Text", 0, 0, 880, 62, $"Row {i + 1} of the list", 34, TextAnchor.MiddleLeft, Ink).transform.Stretch(20, 0, 20, 0);
        }

        var scroll = frame.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        // Scrolls from the top through the rows and back, so the clip is seen cutting rows mid-way.
        // The tween keeps its own position: before the first layout the list has no height to read one from.
        var position = 1f;
        Tweens.To(scroll, () => position, v => scroll.verticalNormalizedPosition = position = v, 0f, 4f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The game's own icons in a horizontal layout group, spaced and centred by it.</summary>
    private static void BuildIconRow(GameObject canvas)
    {
        var art = new GameArt();
        var row = canvas.Node("IconRow", 0, 45, 980, 100);
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 24;
        group.childAlignment = TextAnchor.MiddleCenter;
        foreach (var kind in new[] { IconKind.Money, IconKind.Experience, IconKind.Story, IconKind.Gift, IconKind.Music, IconKind.Settings })
        {
            row.gameObject.Panel(kind.ToString(), 0, 0, 96, 96, art.Icon(kind));
        }
    }

    private static void BuildMask(GameObject canvas)
    {
        var area = canvas.Node("MaskArea", MaskArea.Center.X - 540, MaskArea.Center.Y - 960, MaskArea.Width, MaskArea.Height);
        for (var i = 0; i < 6; i++)
        {
            area.gameObject.Panel($"Stripe {i}", 0, 175 - (i * 70), MaskArea.Width, 70, null, i % 2 == 0 ? ButtonColour : FillColour);
        }

        var dim = area.gameObject.Panel("MaskOverlay", 0, 0, MaskArea.Width, MaskArea.Height, null, new ColorF(0.05f, 0.05f, 0.1f, 0.8f));
        var mask = new Material(ShaderLibrary.Mask);
        mask.SetInt("_HoleCount", 2);
        mask.SetFloat("_Aspect", MaskArea.Width / MaskArea.Height);
        mask.SetFloat("_Smoothness", 0.02f);
        mask.SetVectorArray("_Holes",
        [
            new Vector4(0.1f, 0.55f, 0.45f, 0.9f),
            new Vector4(0.55f, 0.1f, 0.9f, 0.45f),
            Vector4.Zero, Vector4.Zero, Vector4.Zero,
        ]);
        dim.material = mask;
        dim.raycastTarget = false;
    }

    private static void BuildReveal(GameObject canvas)
    {
        var picture = canvas.Panel("RevealPicture", RevealArea.Center.X - 540, RevealArea.Center.Y - 960, RevealArea.Width, RevealArea.Height, GallerySprites.Picture(), ColorF.White);
        var reveal = new Material(ShaderLibrary.Reveal);
        reveal.SetInt("_Columns", RevealColumns);
        reveal.SetInt("_Rows", RevealRows);
        reveal.SetInt("_RevealedCount", RevealedCells);
        var cells = new Vector4[(RevealColumns * RevealRows + 3) / 4];
        // The cell after the revealed ones is half faded in.
        cells[RevealedCells / 4][RevealedCells % 4] = 0.5f;
        reveal.SetVectorArray("_Cells", cells);
        picture.material = reveal;
    }

    private static RectF Centred(float x, float y, float w, float h) => new(540 + x - (w / 2), 960 + y - (h / 2), w, h);
}
