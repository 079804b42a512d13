using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Core;

namespace HundredDays.Game.Shell;

/// <summary>
/// The bar along the bottom of every mode: icon buttons with a caption in a centred row. The mode
/// buttons sit in two groups that the tutorial shows one after the other (<see cref="BarGroup.ModesLeft"/>
/// and <see cref="BarGroup.ModesRight"/>); the settings entry is in a group of its own that is always
/// shown. Within a group, entries stand in the order of their <c>order</c> number, whichever was
/// added first.
/// </summary>
public sealed class BottomBar : Component
{
    public const float SlotWidth = 206f;
    public const float SlotHeight = 172f;
    public const float Height = 200f;
    public const float Spacing = 6f;

    /// <summary>Order numbers of the entries the game has; a new entry picks a free number between them.</summary>
    public const int MainOrder = 0;
    public const int LiveOrder = 10;
    public const int AiOrder = 20;
    public const int SettingsOrder = 100;

    public GameArt? art;
    public ModeBar? modes;
    public GameObject? modesLeft;
    public GameObject? modesRight;
    public GameObject? always;

    /// <summary>Builds the bar in <paramref name="layer"/>.</summary>
    public static BottomBar Build(GameObject layer, GameArt art, GameManager manager)
    {
        var back = layer.Decor("BottomBar", 0f, -860f, 1080f, Height, art.Ui.PanelDark).gameObject;

        // The bar swallows touches so that a near miss of a button is not a work tap.
        back.GetComponent<Image>()!.raycastTarget = true;
        var row = back.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = Spacing;
        var bar = back.AddComponent<BottomBar>();
        bar.art = art;
        bar.modes = back.AddComponent<ModeBar>();
        bar.modes.gameManager = manager;
        bar.modes.selectedSprite = art.Ui.ButtonAccent;
        bar.modesLeft = Group(back, "main_left");
        bar.modesRight = Group(back, "main_right");
        bar.always = Group(back, "BarFixed");
        return bar;
    }

    /// <summary>A mode button: it shows exactly <paramref name="panel"/> among the mode panels and switches the mode.</summary>
    public Button AddMode(GameStatus status, GameObject panel, string name, IconKind icon, string caption, BarGroup group, int order)
    {
        var button = AddEntry(name, icon, caption, null, group, order);
        modes?.Add(status, panel, button);
        return button;
    }

    /// <summary>An entry that runs <paramref name="onClick"/> after the click sound.</summary>
    public Button AddEntry(string name, IconKind icon, string caption, Action? onClick, BarGroup group, int order)
    {
        var parent = group switch
        {
            BarGroup.ModesLeft => modesLeft,
            BarGroup.ModesRight => modesRight,
            _ => always,
        } ?? gameObject;
        var button = parent.ClickButton(name, 0f, 0f, SlotWidth, SlotHeight, art!.Ui.ButtonNormal, null, onClick);
        button.gameObject.AddComponent<BarSlot>().order = order;
        button.gameObject.Decor("Icon", 0f, 22f, 92f, 92f, art.Icon(icon));
        button.gameObject.Line("Caption", 0f, -54f, SlotWidth - 12f, 44f, caption, 30, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        PlaceByOrder(button.transform, order);
        return button;
    }

    /// <summary>
    /// A group with nothing shown in it takes no place in the bar, not even the spacing beside it, so
    /// what is there stands centred until the later modes fill their groups.
    /// </summary>
    protected override void LateUpdate()
    {
        Collapse(modesLeft);
        Collapse(modesRight);
        Collapse(always);
    }

    private static void Collapse(GameObject? group)
    {
        if (group?.GetComponent<LayoutElement>() is not { } element)
        {
            return;
        }

        var shown = false;
        foreach (var entry in group.transform.Children)
        {
            shown |= entry.gameObject.activeSelf;
        }

        element.ignoreLayout = !shown;
    }

    private static GameObject Group(GameObject bar, string name)
    {
        var group = bar.AddChild(name);
        group.AddComponent<LayoutElement>();
        UiBuilder.Place(group, 0f, 0f, 0f, SlotHeight);
        var row = group.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = Spacing;

        // The group is as wide as its buttons, so the bar can centre what is shown.
        group.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        return group;
    }

    private static void PlaceByOrder(RectTransform entry, int order)
    {
        var siblings = entry.parent!.Children;
        var index = 0;
        foreach (var sibling in siblings)
        {
            if (sibling != entry && (sibling.gameObject.GetComponent<BarSlot>()?.order ?? int.MinValue) <= order)
            {
                index++;
            }
        }

        entry.SetSiblingIndex(index);
    }
}

/// <summary>Which group of the bottom bar an entry joins.</summary>
public enum BarGroup
{
    /// <summary>The first mode buttons (Work, Live), shown by the tutorial from the third day.</summary>
    ModesLeft,

    /// <summary>The later mode buttons (AI), shown by the tutorial from the fourth day.</summary>
    ModesRight,

    /// <summary>Entries that are always shown (the settings).</summary>
    Always,
}

/// <summary>An entry's place in its bottom-bar group.</summary>
public sealed class BarSlot : Component
{
    public int order;
}
