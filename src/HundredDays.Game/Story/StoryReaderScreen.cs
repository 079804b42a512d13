/*
 * Assembles the reader's object tree and wires it to a StoryReadPanel, which holds the behaviour;
 * this class only places, connects and registers. Build adds the panel component first, then Page,
 * Options and RewardPanel create their parts and store them in the reader's fields. Build reads
 * some of those fields back, so the helpers must run before the hiding and registering at its end.
 * Later, ShowSection types into the page, OnSectionTyped reveals the choices or the continue
 * button, and NextSection opens the reward panel.
 */
using System.Globalization;
using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Story;

/// <summary>
/// The reader's screen, over everything but the overlay: the scene and the outfit last shown on
/// the Main screen, the chapter's title with the close button, a cream page that the section types
/// onto (dark text, about 45 characters a line at the default window size), the choices or the
/// continue button under it, and the end panel.
/// </summary>
internal static class StoryReaderScreen
{
    public const string Name = "StoryReadPanel";
    public const int OptionCount = 3;
    /// <summary>
    /// The page's centre: with a height of 760 it spans from 210 down to -550, and the skip hint,
    /// choices and continue button are placed below that edge by hand, so moving or resizing the
    /// page means moving them too.
    /// </summary>
    public const float PageY = -170f;
    public const float PageWidth = 1020f;
    public const float PageHeight = 760f;
    public const int TextSize = 40;

    public static StoryReadPanel Build(GameSceneContext ctx, GameObject chapterList)
    {
        var art = ctx.Art;
        var p = art.Palette;

        // The scene fills the screen and swallows touches, so nothing under the reader is worked.
        var scene = ctx.Layer(CanvasLayer.Popups).Panel(Name, 0f, 0f, 1080f, 1920f);
        var root = scene.gameObject;
        // The component's Awake resets only its lists, the chapter number and uiManager, so the
        // references wired below are not lost to it.
        var reader = root.AddComponent<StoryReadPanel>();
        reader.sceneImage = scene;
        reader.chapterList = chapterList;
        reader.charImage = root.Decor("CharImage", 0f, 430f, 460f, 690f);
        reader.charImage.preserveAspect = true;

        var top = root.Decor("TopBar", 0f, 860f, 1040f, 150f, art.Ui.PanelDark).gameObject;
        // Centred at -60 and 880 wide, the title ends at 380, which leaves the last 140 units of
        // the bar for the close button.
        reader.titleText = top.Text("ChapterTitle", -60f, 0f, 880f, 140f, string.Empty, 40, TextAnchor.MiddleLeft, p.Text, bold: true);

        void CloseReader()
        {
            // Close kills the typing without completing it, so no choices appear on the way out;
            // the stored section is untouched and the chapter resumes there. The close button and
            // the popup's close action share this routine.
            reader.Close();
            root.SetActive(false);
            chapterList.SetActive(true);
        }

        var close = top.CloseButton(1040f, 150f, art, CloseReader);
        close.gameObject.name = "StoryReadClose";

        Page(root, reader, art);
        Options(root, reader, art);

        // This button, the skip hint and the choices overlap in place. That works because the hint
        // is switched off when typing ends, and OnSectionTyped then shows either the choices or
        // this button, not both.
        var end = root.ClickButton("ContinueButton", 0f, -680f, 560f, 120f, art.Ui.ButtonGood, GameTexts.Ui("storyScreens.continue"), reader.NextSection);
        reader.end = end.gameObject;

        var hint = root.Decor("SkipHint", 0f, -610f, 820f, 72f, art.Ui.PanelDark, new ColorF(1f, 1f, 1f, 0.9f)).gameObject;
        hint.Line("Text", 0f, 0f, 790f, 60f, GameTexts.Ui("storyScreens.skipHint"), 32, TextAnchor.MiddleCenter, p.TextMuted);
        reader.skipHint = hint;

        // Made after the page and the buttons so that, as a later sibling, its full-screen shade
        // lies over them.
        var rewardPanel = RewardPanel(ctx, root, reader);

        hint.SetActive(false);
        end.gameObject.SetActive(false);
        reader.option!.SetActive(false);
        // RewardStillOffered reads this panel's own active flag, so it has to start hidden: the
        // collect handlers pay only after NextSection has switched it on.
        rewardPanel.SetActive(false);
        root.SetActive(false);

        ctx.Popups.Add(root, CloseReader);
        ctx.Controls.Add(root);
        ctx.Controls.Add(close);
        ctx.Controls.Add(end);
        ctx.Controls.Add(reader.chapterText!.gameObject);
        foreach (var button in reader.optionsBtn)
        {
            ctx.Controls.Add(button);
        }

        return reader;
    }

    /// <summary>The page: a tap on it finishes the typing; the text scrolls inside it once typed.</summary>
    private static void Page(GameObject root, StoryReadPanel reader, GameArt art)
    {
        var page = root.Panel("Page", 0f, PageY, PageWidth, PageHeight, art.Ui.PanelLight);
        var skip = page.gameObject.AddComponent<Button>();
        // White in all three colours keeps the page from changing tint when tapped, as an ordinary
        // button would.
        skip.colors = new ColorBlock(ColorF.White, ColorF.White, ColorF.White);
        skip.onClick.AddListener(reader.SkipChapter);

        // Leaves a margin of 40 units at each side and 30 above and below; the mask clips text
        // scrolled beyond it.
        var viewport = page.gameObject.Panel("Viewport", 0f, 0f, PageWidth - 80f, PageHeight - 60f, null, ColorF.Clear);
        viewport.gameObject.AddComponent<RectMask>();
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.onValueChanged.AddListener(_ => reader.OnScrollRectChanged());

        var text = viewport.gameObject.Text("ChapterText", 0f, 0f, PageWidth - 80f, PageHeight - 60f, string.Empty, TextSize, TextAnchor.UpperLeft, art.Palette.TextDark);
        text.lineSpacing = 1.08f;
        var content = text.transform;
        // Anchored and pivoted at the top, the text grows downwards as lines are typed, and
        // position zero, which ShowSection sets, shows its first line. The zero width delta makes
        // it as wide as the viewport.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, PageHeight - 60f);
        content.anchoredPosition = Vector2.Zero;
        var fitter = text.gameObject.AddComponent<ContentSizeFitter>();
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = content;

        reader.chapterText = text;
        reader.scrollRect = scroll;
        // OnTypingUpdate calls this fitter directly before scrolling, so the height already
        // includes the newest line.
        reader.sizeFitter = fitter;
    }

    /// <summary>The choice buttons, stacked from the top under the page; a locked one shows greyed with what it needs.</summary>
    private static void Options(GameObject root, StoryReadPanel reader, GameArt art)
    {
        var option = root.AddChild("Option");
        // Spans from -560 to -940, just under the page. Three buttons of 112 with two gaps of 14
        // take 364 of the 380 units; a fourth would need 490.
        UiBuilder.Place(option, 0f, -750f, PageWidth, 380f);
        var column = option.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.UpperCenter;
        column.spacing = 14f;
        reader.option = option;

        // The array's length is also the limit OnSectionTyped passes to ParseBlock, so it decides
        // how many choices of a block are parsed and shown.
        var buttons = new GameObject[OptionCount];
        for (var j = 0; j < OptionCount; j++)
        {
            var name = "OptionButton" + (j + 1).ToString(CultureInfo.InvariantCulture);
            // The label and the click handler are left out here because OnSectionTyped sets both
            // anew for each section.
            var button = option.Button(name, 0f, 0f, 1000f, 112f, art.Ui.ButtonNormal, string.Empty, null, 34);
            // The disabled sprite shows when a choice's requirement is not met, since
            // OnSectionTyped then makes the button non-interactable.
            button.spriteState = new SpriteState(art.Ui.ButtonPressed, art.Ui.ButtonDisabled);
            var label = button.gameObject.GetComponentInChildren<Text>(includeInactive: true)!;
            label.fontStyle = FontStyle.Bold;
            label.color = art.Palette.Text;

            // Inset, so a label that wraps to two lines keeps off the button's rounded ends.
            label.transform.Stretch(36f, 6f, 36f, 6f);
            buttons[j] = button.gameObject;
        }

        reader.optionsBtn = buttons;
    }

    /// <summary>
    /// Creates the end panel and gives the reader its two labels, which stay empty until
    /// NextSection writes the stat summary and the plain money amount into them.
    /// </summary>
    private static GameObject RewardPanel(GameSceneContext ctx, GameObject root, StoryReadPanel reader)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var shade = root.Panel("ChapterRewardPanel", 0f, 0f, 1080f, 1920f, art.Ui.Shade).gameObject;
        var panel = shade.Decor("Panel", 0f, 0f, 920f, 1120f, art.Ui.Panel).gameObject;
        panel.Line("Title", 0f, 460f, 820f, 90f, GameTexts.Ui("storyScreens.rewardTitle"), 58, TextAnchor.MiddleCenter, p.Gold, bold: true);
        panel.Line("Note", 0f, 360f, 820f, 56f, GameTexts.Ui("storyScreens.rewardNote"), 36, TextAnchor.MiddleCenter, p.TextMuted);
        var card = panel.Decor("Summary", 0f, 200f, 840f, 200f, art.Ui.PanelLight).gameObject;
        reader.chapterRewardText = card.Text("ChapterRewardText", 0f, 0f, 800f, 170f, string.Empty, 42, TextAnchor.MiddleCenter, p.TextDark);

        // The coin and the amount, centred together whatever the amount's width; the money sign is its own label.
        var money = panel.AddChild("Money");
        UiBuilder.Place(money, 0f, -50f, 780f, 110f);
        var line = money.AddComponent<HorizontalLayoutGroup>();
        line.childAlignment = TextAnchor.MiddleCenter;
        // Zero spacing keeps the money sign against the digits; the 16-unit Gap child separates
        // only the coin from them.
        line.spacing = 0f;
        money.Decor("Icon", 0f, 0f, 96f, 96f, art.Icon(IconKind.Money));
        UiBuilder.Place(money.AddChild("Gap"), 0f, 0f, 16f, 10f);
        var sign = money.Text("MoneySign", 0f, 0f, 40f, 100f, GameTexts.Ui("storyScreens.moneyPrefix"), 62, TextAnchor.MiddleRight, p.Gold, bold: true);
        sign.horizontalOverflow = HorizontalWrapMode.Overflow;
        sign.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        reader.chapterMoneyText = money.Text("ChapterMoneyText", 0f, 0f, 300f, 100f, string.Empty, 62, TextAnchor.MiddleLeft, p.Gold, bold: true);
        reader.chapterMoneyText.horizontalOverflow = HorizontalWrapMode.Overflow;
        // Shrinks the label from its initial 300 to the width of its digits; otherwise the blank
        // remainder would count in the centring and push a short amount to the left.
        reader.chapterMoneyText.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;

        var collect = panel.ClickButton("CollectButton", 0f, -250f, 640f, 124f, art.Ui.ButtonGood, GameTexts.Ui("storyScreens.collect"), reader.NormalChapterReward, 48);
        // The multiplier is drawn when this is pressed, but the money is paid only in the video's
        // callback, and only if the panel is still open by then.
        var video = panel.ClickButton("CollectVideoButton", 0f, -410f, 640f, 124f, art.Ui.ButtonAccent, null, reader.VideoChapterReward);
        video.gameObject.Decor("Icon", -210f, 4f, 76f, 76f, art.Icon(IconKind.Video));
        // Shifted right of the centre to clear the icon: the label starts at -170 and the icon
        // ends at -172.
        video.gameObject.Line("Text", 50f, 0f, 440f, 90f, GameTexts.Ui("storyScreens.collectVideo"), 48, TextAnchor.MiddleCenter, p.Text, bold: true);

        reader.chapterRewardPanel = shade;
        ctx.Controls.Add(collect);
        ctx.Controls.Add(video);
        ctx.Controls.Add(shade);
        return shade;
    }
}
