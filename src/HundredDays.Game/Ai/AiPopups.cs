/*
 * Builds the AI mode's popups once, while AiFeature.Build assembles the scene; afterwards they are
 * shown and hidden through their active flag. Every builder calls Open, which makes the dimmed
 * shade with a box in it, then fills the box and returns the shade, since hiding the shade hides
 * everything in it. Parts whose content changes during play are created blank and handed over
 * through fields of AIPanel or PrinterItem, which also supply most of the click handlers.
 * AIPanel.printers has to be filled before PrinterShop runs, because the rows read it while being
 * built.
 */
using System.Globalization;
using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Ai;

/// <summary>
/// The AI mode's popups, each over a dimmed screen with a visible way out and a place in the popup
/// stack: the piggy-bank claim, the auto-print offer, the new printer, the printer shop, the gallery
/// and one finished picture shown large.
/// </summary>
internal static class AiPopups
{
    /// <summary>
    /// Sets only the height reserved for the rows; the loop in PrinterShop runs to
    /// PrinterTable.Count, so the two have to agree for the stack to fit.
    /// </summary>
    public const int ShopRows = 7;
    public const float RowHeight = 180f;

    /// <summary>Both claims leave the bank empty, so each closes the panel: a second claim has nothing to take.</summary>
    public static GameObject PiggyClaim(GameSceneContext ctx, AIPanel panel)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var box = Open(ctx, "PigGetMoneyPanel", 860f, 940f, GameTexts.Ui("ai.pigTitle"), "PigPanelClose", out var popup);
        box.Decor("Icon", 0f, 170f, 210f, 210f, art.Icon(IconKind.PiggyBank));
        // The amounts are formatted once, at build. The factor 5 is repeated in the video button's
        // label below, so change both together: a cap of 200 reads as 200 and 1000.
        box.Text("PigPanelText", 0f, -50f, 740f, 150f, GameTexts.Format("ai.pigText", GameData.piggyBankCap, GameData.piggyBankCap * 5), 40, TextAnchor.MiddleCenter, p.Text);
        ctx.Controls.Add(box.ClickButton("PigClaimButton", -200f, -300f, 340f, 140f, art.Ui.ButtonGood, GameTexts.Format("ai.pigClaim", GameData.piggyBankCap), () =>
        {
            panel.NormalPigMoneyClick();
            popup.SetActive(false);
        }));
        // Unlike the plain claim, nothing here hides the popup on a click; that is left to the
        // handler, which can reach it through panel.pigGetMoneyPanel.
        var video = box.ClickButton("PigVideoButton", 200f, -300f, 340f, 140f, art.Ui.ButtonAccent, null, panel.VideoPigMoneyClick);
        VideoLabel(video, GameTexts.Format("ai.pigVideo", GameData.piggyBankCap * 5), art);
        ctx.Controls.Add(video);
        panel.pigGetMoneyPanel = popup;
        return popup;
    }

    /// <summary>The offer of a run; its video button asks the game manager, which starts the run after the video.</summary>
    public static GameObject AutoPrintOffer(GameSceneContext ctx, AIPanel panel)
    {
        var art = ctx.Art;
        var box = Open(ctx, "AutoPrintPanel", 860f, 900f, GameTexts.Ui("ai.autoTitle"), "AutoPrintClose", out var popup);
        box.Decor("Icon", 0f, 170f, 200f, 200f, art.Icon(IconKind.Timer));
        box.Text("AutoPrintText", 0f, -40f, 740f, 170f, GameTexts.Format("ai.autoText", GameData.autoPrintCount), 40, TextAnchor.MiddleCenter, art.Palette.Text);
        // Read once at build and kept by the click handler, so the context needs its manager
        // before this popup is built.
        var manager = ctx.Manager;
        var video = box.ClickButton("AutoPrintVideo", 0f, -290f, 520f, 140f, art.Ui.ButtonAccent, null, () =>
        {
            // Hidden before the manager is asked, so the offer closes whether or not the request
            // leads to a run.
            popup.SetActive(false);
            manager.AutoPrinterClick();
        });
        VideoLabel(video, GameTexts.Ui("ai.autoVideo"), art);
        ctx.Controls.Add(video);
        panel.autoPrintPanel = popup;
        return popup;
    }

    /// <summary>
    /// Announces a printer. The picture and the name line start blank and are reached through
    /// panel.newPrinterPic and panel.newPrinterText, so they need filling before the popup is
    /// shown.
    /// </summary>
    public static GameObject NewPrinter(GameSceneContext ctx, AIPanel panel)
    {
        var art = ctx.Art;
        // No close name is passed, so Open adds no close button; the start button below is the way
        // out and carries the name NewPrinterClose.
        var box = Open(ctx, "NewPrinter", 860f, 1040f, GameTexts.Ui("ai.newPrinterTitle"), null, out var popup);
        box.Decor("Glow", 0f, 110f, 520f, 520f, art.Ui.Circle, new ColorF(1f, 0.95f, 0.7f, 0.35f));
        panel.newPrinterPic = box.Decor("NewPrinterPic", 0f, 110f, 420f, 420f);
        panel.newPrinterPic.preserveAspect = true;
        panel.newPrinterText = box.Line("NewPrinterText", 0f, -190f, 740f, 80f, string.Empty, 56, TextAnchor.MiddleCenter, art.Palette.Gold, bold: true);
        ctx.Controls.Add(box.ClickButton("NewPrinterClose", 0f, -370f, 520f, 140f, art.Ui.ButtonGood, GameTexts.Ui("ai.newPrinterStart"), () => popup.SetActive(false)));
        panel.newPrinter = popup;
        return popup;
    }

    /// <summary>The printer shop: seven rows, stacked by a layout group.</summary>
    public static GameObject PrinterShop(GameSceneContext ctx, AIPanel panel)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var box = Open(ctx, "PrinterPanel", 980f, 1620f, GameTexts.Ui("ai.printersTitle"), "PrinterPanelClose", out var popup);
        var rows = box.AddChild("PrinterRows");
        // Seven rows of 180 with six gaps of 14 come to 1344 units, which fits below the title in
        // the 1620 box. The gap of 14 is repeated as the stack's spacing.
        UiBuilder.Place(rows, 0f, -50f, 920f, (ShopRows * RowHeight) + ((ShopRows - 1) * 14f));
        var stack = rows.AddComponent<VerticalLayoutGroup>();
        stack.childAlignment = TextAnchor.UpperCenter;
        stack.spacing = 14f;
        for (var i = 0; i < PrinterTable.Count; i++)
        {
            // The number ends the names of the row and its buttons, as in PrinterRow0,
            // PrinterUnlock0 and PrinterUse0, which keeps the registered controls distinct.
            var n = i.ToString(CultureInfo.InvariantCulture);
            var row = rows.Decor("PrinterRow" + n, 0f, 0f, 920f, RowHeight, art.Ui.PanelDark).gameObject;
            // A new item for each row, so the Buy and Equip handlers bound below act on that row's
            // printerID.
            var item = row.AddComponent<PrinterItem>();
            item.printerID = i;
            row.Decor("PrinterPic", -370f, 0f, 160f, 160f, panel.printers[i]).preserveAspect = true;
            item.nameText = row.Line("NameText", -50f, 46f, 430f, 60f, string.Empty, 42, TextAnchor.MiddleLeft, p.Text, bold: true);
            item.countText = row.Line("CountText", -50f, -6f, 430f, 44f, string.Empty, 32, TextAnchor.MiddleLeft, p.TextMuted);
            item.curText = row.Line("CurText", -50f, -56f, 430f, 44f, string.Empty, 32, TextAnchor.MiddleLeft, p.Gold, bold: true);
            var get = row.ClickButton("PrinterUnlock" + n, 325f, 0f, 240f, 120f, art.Ui.ButtonAccent, null, item.Buy);
            VideoLabel(get, GameTexts.Ui("ai.shop.unlock"), art, 40);
            // Takes exactly the same place as the unlock button, so only one of the two should be
            // visible at a time; the item receives both objects to switch them.
            var use = row.ClickButton("PrinterUse" + n, 325f, 0f, 240f, 120f, art.Ui.ButtonGood, GameTexts.Ui("ai.shop.equip"), item.Equip);
            item.getButton = ctx.Controls.Add(get.gameObject);
            item.equipButton = ctx.Controls.Add(use.gameObject);
        }

        // The caller stores this one in panel.printerPanel; the other builders set their panel
        // field themselves.
        return popup;
    }

    /// <summary>The gallery: a scrolling grid of the finished pictures, filled each time it opens.</summary>
    public static GameObject Gallery(GameSceneContext ctx, AIPanel panel)
    {
        var art = ctx.Art;
        var box = Open(ctx, "GalleryPanel", 980f, 1620f, GameTexts.Ui("ai.galleryTitle"), "GalleryClose", out var popup);
        var scroll = box.ScrollView("GalleryScroll", 0f, -50f, 920f, 1400f);
        var content = scroll.content!;
        content.gameObject.name = "GalleryContent";
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(200f, 300f);
        grid.spacing = new Vector2(24f, 24f);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        // Four cells of 200 with three gaps of 24 take 872 of the 920 width. Changing the cell
        // size or the count means redoing this sum.
        grid.constraintCount = 4;
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.padding = new RectOffset(0, 0, 12, 12);
        // Makes the content as tall as its grid, which is what gives the view something to scroll.
        // Ten pictures need three rows, 972 units with gaps and padding, and fit in 1400;
        // seventeen need five rows, 1620 units, and scroll.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        panel.picParent = content;
        // A child of the box and not of the content, so the grid doesn't lay it out as a cell and
        // it stays put while the pictures scroll.
        var empty = box.Text("GalleryEmpty", 0f, 0f, 760f, 200f, GameTexts.Ui("ai.galleryEmpty"), 42, TextAnchor.MiddleCenter, art.Palette.TextMuted);
        panel.galleryEmptyNote = empty.gameObject;
        return popup;
    }

    /// <summary>
    /// Shows one picture large, without a title. The image is blank until a sprite is set through
    /// panel.showPicPanelImage; its 700 by 1050 area leaves a paper border of 20 at the sides and
    /// 25 above and below.
    /// </summary>
    public static GameObject ShowPicture(GameSceneContext ctx, AIPanel panel)
    {
        var art = ctx.Art;
        var box = Open(ctx, "ShowPicPanel", 860f, 1320f, null, "ShowPicClose", out var popup);
        box.Decor("Frame", 0f, -20f, 740f, 1100f, null, art.Palette.Paper);
        var image = box.Decor("ShowPicPanelImage", 0f, -20f, 700f, 1050f);
        image.preserveAspect = true;
        panel.showPicPanelImage = image;
        panel.showPicPanel = popup;
        return popup;
    }

    /// <summary>A popup over a dimmed screen, in the stack and the registry, with its title and a close button when named.</summary>
    private static GameObject Open(GameSceneContext ctx, string name, float w, float h, string? title, string? closeName, out GameObject popup)
    {
        var art = ctx.Art;
        var box = ctx.Layer(CanvasLayer.Popups).Popup(name, w, h, art, out var shade).gameObject;
        if (title is not null)
        {
            box.Line("Title", 0f, (h / 2f) - 90f, w - 240f, 90f, title, 56, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        }

        if (closeName is not null)
        {
            // The handlers capture the local shade because a lambda can't capture an out parameter
            // such as popup.
            var close = box.CloseButton(w, h, art, () => shade.SetActive(false));
            // Renamed before it is registered, so the registry receives the button already bearing
            // closeName.
            close.gameObject.name = closeName;
            ctx.Controls.Add(close);
        }

        // The stack gets the same closing action as the close button, so both ways out leave the
        // popup in the same state.
        ctx.Popups.Add(shade, () => shade.SetActive(false));
        ctx.Controls.Add(shade);
        popup = shade;
        return box;
    }

    /// <summary>A video button's face: the video icon and its words.</summary>
    private static void VideoLabel(Button button, string text, GameArt art, int size = 40)
    {
        // Both positions follow from the button's width, so it must be sized first. At 340 the
        // icon spans -152 to -76 and the text -75 to 155; the one-unit gap between them holds at
        // any width.
        var w = button.transform.size.X;
        button.gameObject.Decor("Icon", -(w / 2f) + 56f, 0f, 76f, 76f, art.Icon(IconKind.Video));
        button.gameObject.Line("Text", 40f, 0f, w - 110f, 90f, text, size, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
    }
}
