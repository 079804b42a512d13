using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Ai;

/// <summary>
/// The AI printer mode: its screen (the sheet being printed with the head on its rail, the printer's
/// name and picture count, money, the piggy bank, the tap hint, the action bar with auto print,
/// printers and gallery, and the reward panel of a finished picture), its popups (piggy-bank claim,
/// auto-print offer, new printer, printer shop, gallery and one picture large) and its mode button.
/// </summary>
public static class AiFeature
{
    /// <summary>Registered names of the AI mode's controls.</summary>
    public const string Root = "AIPanel";
    public const string ModeButton = "AIBtn";
    public const string RewardPanel = "picReward";
    public const string ShopButton = "PrinterShopButton";
    public const string ActionBar = "ai_bottom";

    /// <summary>Where the sheet's frame sits on the canvas: the head's row is at its y + 210.</summary>
    public const float PrintAreaY = -200f;

    public const float EntrySize = 170f;

    /// <summary>The top and bottom of the window the sheet shows in: the top bar's bottom edge and the paper slot.</summary>
    public const float WindowTop = 770f;
    public const float SlotY = -588f;

    public static void Build(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var root = ctx.Layer(CanvasLayer.PlayArea).AddChild(Root);
        root.transform.Stretch();
        var panel = root.AddComponent<AIPanel>();
        var drawing = ctx.Host.Services.Get<PictureDrawing>();
        panel.drawAhead = drawing?.Ahead ?? false;
        panel.painter = drawing?.Painter ?? panel.painter;
        panel.art = art;
        Tables(panel, art);

        root.Decor("AiBackground", 0f, 0f, 1080f, 1920f, null, p.Background);
        root.Decor("Desk", 0f, -60f, 1000f, 1500f, art.Ui.PanelDark, new ColorF(1f, 1f, 1f, 0.55f));
        PrintArea(root, panel, art);
        TopBar(root, panel, art);
        PiggyBank(ctx, root, panel);

        var done = root.Decor("AllDoneNote", 0f, 120f, 820f, 260f, art.Ui.PanelDark).gameObject;
        done.Text("Text", 0f, 0f, 760f, 220f, GameTexts.Ui("ai.allDone"), 44, TextAnchor.MiddleCenter, p.Text, bold: true);
        done.SetActive(false);
        panel.allDoneNote = done;

        var tip = root.Decor("AiClickTip", 0f, -545f, 640f, 96f, art.Ui.PanelDark, new ColorF(1f, 1f, 1f, 0.9f)).gameObject;
        tip.Line("Text", 0f, 0f, 600f, 86f, GameTexts.Ui("ai.tapHint"), 42, TextAnchor.MiddleCenter, p.Text, bold: true);
        tip.AddComponent<PulseScale>();
        panel.CilckTip = ctx.Controls.Add(tip);

        var actions = root.AddChild(ActionBar);
        UiBuilder.Place(actions, 0f, -680f, 1040f, EntrySize);
        var row = actions.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = 24f;
        ctx.Controls.Add(actions);
        AutoPrintEntry(ctx, actions, panel);
        var shop = AiPopups.PrinterShop(ctx, panel);
        panel.printerPanel = shop;
        ctx.Controls.Add(actions.EntryButton(ShopButton, art.Icon(IconKind.ModeAi), GameTexts.Ui("ai.printersButton"), art, () => shop.SetActive(true), EntrySize));
        var gallery = AiPopups.Gallery(ctx, panel);
        ctx.Controls.Add(actions.EntryButton("GalleryButton", art.Icon(IconKind.Gallery), GameTexts.Ui("ai.galleryButton"), art, () =>
        {
            panel.AddPic();
            gallery.SetActive(true);
        }, EntrySize));

        // Last, so it covers the whole screen of the mode, but not the bottom bar.
        RewardPanelOf(ctx, root, panel);
        AiPopups.PiggyClaim(ctx, panel);
        AiPopups.AutoPrintOffer(ctx, panel);
        AiPopups.NewPrinter(ctx, panel);
        AiPopups.ShowPicture(ctx, panel);

        ctx.Ui.aiPanel = panel;
        ctx.Controls.Add(root);
        var mode = ctx.Bar.AddMode(GameStatus.AI, root, ModeButton, IconKind.ModeAi, GameTexts.Ui("ai.mode"), BarGroup.ModesRight, BottomBar.AiOrder);

        // The mode bar shows the panel before it switches the mode, and the countdown only redraws
        // in AI mode: redraw it once the switch is done.
        mode.onClick.AddListener(panel.RefreshAutoPrint);
        var press = mode.gameObject.AddComponent<PaintOnPress>();
        press.panel = panel;
        press.button = mode;
        ctx.Controls.Add(mode);
    }

    /// <summary>The pictures, thumbnails and printers, each drawn only when first shown.</summary>
    private static void Tables(AIPanel panel, GameArt art)
    {
        panel.pics = [.. Enumerable.Range(0, PrinterTable.Count).Select(p => new Contents
        {
            contents = [.. Enumerable.Range(0, art.PictureCount(p)).Select(j =>
                new Sprite($"picture-{p}-{j}", GameArt.PictureWidth, GameArt.PictureHeight, () => art.Picture(p, j).Image))],
        })];
        panel.thumbnails = [.. Enumerable.Range(0, PrinterTable.Count).Select(p => new Contents
        {
            contents = [.. Enumerable.Range(0, art.PictureCount(p)).Select(j =>
                new Sprite($"thumb-{p}-{j}", GameArt.ThumbnailWidth, GameArt.ThumbnailHeight, () => art.PictureThumbnail(p, j).Image))],
        })];
        panel.printers = [.. Enumerable.Range(0, PrinterTable.Count).Select(i =>
            new Sprite($"printer-{i}", PrinterPainter.Size, PrinterPainter.Size, () => art.Printer(i).Image))];
    }

    /// <summary>
    /// The sheet with its grid of cover cells, and the head on its rail. The sheet's frame is the
    /// picture's own size; the picture and the head move inside it.
    /// </summary>
    private static void PrintArea(GameObject root, AIPanel panel, GameArt art)
    {
        // The sheet shows between the top bar and the slot above the action bar, where it comes in.
        var window = root.AddChild("PrintWindow");
        UiBuilder.Place(window, 0f, (WindowTop + SlotY) / 2f, 1000f, WindowTop - SlotY);
        window.AddComponent<RectMask>();
        var area = window.AddChild("PrintArea");
        UiBuilder.Place(area, 0f, PrintAreaY - ((WindowTop + SlotY) / 2f), AIPanel.PictureWidth, AIPanel.PictureHeight);

        panel.paperShadow = area.Decor("PaperShadow", AIPanel.ShadowOffset.X, AIPanel.PictureStartY + AIPanel.ShadowOffset.Y, AIPanel.PictureWidth, AIPanel.PictureHeight, null, new ColorF(0.1f, 0.06f, 0.16f, 0.35f)).transform;
        var pic = area.Decor("Picture", 0f, AIPanel.PictureStartY, AIPanel.PictureWidth, AIPanel.PictureHeight);
        var grid = pic.gameObject.AddComponent<GridLayoutGroup>();
        grid.startCorner = GridLayoutGroup.Corner.UpperLeft;
        grid.startAxis = GridLayoutGroup.Axis.Horizontal;
        grid.childAlignment = TextAnchor.UpperLeft;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        pic.gameObject.AddComponent<CoverGrid>();
        panel.pic = pic;

        var railY = AIPanel.HeadY + AIPanel.NozzleLift + 14f;
        area.Decor("Rail", 0f, railY, 660f, 22f, art.Ui.Bar, art.Palette.PanelDark);
        area.Decor("RailEndLeft", -330f, railY, 40f, 40f, art.Ui.Knob);
        area.Decor("RailEndRight", 330f, railY, 40f, 40f, art.Ui.Knob);

        var head = area.AddChild("PrinterHead");
        UiBuilder.Place(head, AIPanel.HeadStartX, AIPanel.HeadY, 0f, 0f);
        panel.printer = head.transform;
        panel.printerHead = head.Decor("Head", 0f, AIPanel.NozzleLift, 140f, 80f, art.PrinterHead).transform;
        var slot = root.Decor("PaperSlot", 0f, SlotY, 640f, 34f, art.Ui.Bar, art.Palette.PanelDark).gameObject;
        slot.Decor("Lip", 0f, 6f, 600f, 8f, null, new ColorF(1f, 1f, 1f, 0.18f));
    }

    private static void TopBar(GameObject root, AIPanel panel, GameArt art)
    {
        var p = art.Palette;
        var top = root.Decor("AiTopBar", 0f, 855f, 1040f, 170f, art.Ui.PanelDark).gameObject;
        panel.printerNameText = top.Line("PrinterNameText", -250f, 28f, 460f, 84f, string.Empty, 56, TextAnchor.MiddleLeft, p.Text, bold: true);
        panel.pictureCountText = top.Line("PictureCountText", -250f, -46f, 460f, 48f, string.Empty, 36, TextAnchor.MiddleLeft, p.TextMuted);
        var chip = top.Decor("AiMoneyChip", 265f, 0f, 450f, 116f, art.Ui.Panel).gameObject;
        chip.Decor("MoneyIcon", -168f, 0f, 84f, 84f, art.Icon(IconKind.Money));
        var money = chip.Line("AiMoneyText", 40f, 0f, 320f, 90f, string.Empty, 54, TextAnchor.MiddleRight, p.Gold, bold: true);
        chip.AddComponent<MoneyLabel>().label = money;
    }

    private static void PiggyBank(GameSceneContext ctx, GameObject root, AIPanel panel)
    {
        var art = ctx.Art;
        var pig = root.ClickButton("PigButton", 410f, 645f, 200f, 200f, art.Ui.ButtonNormal, null, panel.PigGetMoneyClick);
        pig.gameObject.Decor("Icon", 0f, 22f, 116f, 116f, art.Icon(IconKind.PiggyBank));
        panel.pigText = pig.gameObject.Line("PigText", 0f, -62f, 180f, 52f, string.Empty, 38, TextAnchor.MiddleCenter, art.Palette.Gold, bold: true);
        var full = pig.gameObject.Decor("PigFullIcon", 58f, 84f, 120f, 54f, art.Ui.ButtonAccent).gameObject;
        full.Line("Text", 0f, 0f, 110f, 46f, GameTexts.Ui("ai.pigFull"), 30, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        full.AddComponent<PulseScale>();
        full.SetActive(false);
        panel.pigFullIcon = full;
        ctx.Controls.Add(pig);
    }

    /// <summary>
    /// The auto-print entry: it plays its own click sound, and only when it opens the offer, so the
    /// plain button. Its countdown sits over it while a run goes on.
    /// </summary>
    private static void AutoPrintEntry(GameSceneContext ctx, GameObject actions, AIPanel panel)
    {
        var art = ctx.Art;
        var button = actions.Button("AutoPrintButton", 0f, 0f, EntrySize, EntrySize, art.Ui.ButtonNormal, null, panel.AutoButtonClick);
        button.gameObject.Decor("Icon", 0f, EntrySize * 0.12f, EntrySize * 0.56f, EntrySize * 0.56f, art.Icon(IconKind.Timer));
        button.gameObject.Line("Caption", 0f, -EntrySize * 0.33f, EntrySize - 10f, EntrySize * 0.26f, GameTexts.Ui("ai.autoButton"), (int)(EntrySize * 0.18f), TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        // Over the caption: while a run goes on, the button reads as its countdown.
        var timer = button.gameObject.Decor("AutoTimer", 0f, -EntrySize * 0.33f, EntrySize - 14f, 54f, art.Ui.ButtonAccent).gameObject;
        panel.autoTimerText = timer.Line("AutoTimerText", 0f, 0f, EntrySize - 24f, 50f, string.Empty, 36, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        timer.SetActive(false);
        panel.autoTimer = timer;
        panel.autoBtn = button;
        ctx.Controls.Add(button);
    }

    /// <summary>The finished picture with its price, collected plainly or three or four times over after a video.</summary>
    private static void RewardPanelOf(GameSceneContext ctx, GameObject root, AIPanel panel)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var shade = root.Panel(RewardPanel, 0f, 0f, 1080f, 1920f, art.Ui.Shade);
        var box = shade.gameObject.Panel("Panel", 0f, 60f, 860f, 1380f, art.Ui.Panel).gameObject;
        box.Line("RewardTitle", 0f, 600f, 760f, 90f, GameTexts.Ui("ai.rewardTitle"), 58, TextAnchor.MiddleCenter, p.Text, bold: true);
        box.Decor("RewardFrame", 0f, 150f, 470f, 690f, null, p.Paper);
        var picture = box.Decor("RewardPic", 0f, 150f, 440f, 660f);
        picture.preserveAspect = true;
        panel.rewardPic = picture;
        panel.rewardText = box.Line("RewardText", 0f, -275f, 700f, 90f, string.Empty, 72, TextAnchor.MiddleCenter, p.Gold, bold: true);
        ctx.Controls.Add(box.ClickButton("PicRewardCollect", -200f, -470f, 340f, 140f, art.Ui.ButtonGood, GameTexts.Ui("ai.collect"), panel.GetNormalReward));
        var video = box.ClickButton("PicRewardVideo", 200f, -470f, 340f, 140f, art.Ui.ButtonAccent, null, panel.GetVideoReward);
        video.gameObject.Decor("Icon", -110f, 0f, 80f, 80f, art.Icon(IconKind.Video));
        video.gameObject.Line("Text", 40f, 0f, 220f, 90f, GameTexts.Ui("ai.rewardVideo"), 44, TextAnchor.MiddleCenter, p.Text, bold: true);
        ctx.Controls.Add(video);
        shade.gameObject.SetActive(false);
        panel.picReward = ctx.Controls.Add(shade.gameObject);
    }
}
