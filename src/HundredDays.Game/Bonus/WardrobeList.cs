using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Bonus;

/// <summary>
/// Fills one of the Main screen's two list sheets with the wardrobe's cards: a scrolling grid of
/// three columns, each card with its picture, its name and, in one place, the button its state
/// calls for (money, video or put on) or the mark of the item worn now.
/// </summary>
internal static class WardrobeList
{
    public const float CardWidth = 290f;
    public const float CardHeight = 440f;
    public const int Columns = 3;

    private const float ButtonY = -172f;
    private const float ButtonWidth = 250f;
    private const float ButtonHeight = 76f;

    /// <summary>Fills the "Content" holder of the sheet registered as <paramref name="sheetName"/>; returns the items in list order.</summary>
    public static List<ImageItem> Fill(GameSceneContext ctx, string sheetName, BuyType type)
    {
        var sheet = ctx.Controls[sheetName];
        var holder = sheet.Find("Panel/Content") ?? throw new InvalidOperationException($"the sheet '{sheetName}' has no Panel/Content holder");
        var scroll = holder.ScrollView(type + "Scroll", 0f, 0f, 0f, 0f);
        scroll.transform.Stretch();
        var content = scroll.content!.gameObject;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(CardWidth, CardHeight);
        grid.spacing = new Vector2(15f, 22f);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = Columns;
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.padding = new RectOffset(0f, 0f, 8f, 8f);
        content.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        // Each time the sheet opens it starts at the top of the list.
        sheet.AddComponent<ScrollToTop>().scroll = scroll;

        // The pictures are painted when the sheet opens and let go when it closes.
        var pictures = sheet.AddComponent<SheetPictures>();
        var items = new List<ImageItem>();
        foreach (var offer in WardrobeOffers.Of(type))
        {
            items.Add(Card(ctx, content, type, offer, pictures.pictures));
        }

        return items;
    }

    private static ImageItem Card(GameSceneContext ctx, GameObject content, BuyType type, WardrobeOffer offer, List<Image> pictures)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var prefix = type == BuyType.Scene ? "Scene" : "Clothing";
        var card = content.Panel($"{prefix}Item{offer.Id}", 0f, 0f, CardWidth, CardHeight, art.Ui.PanelDark);
        card.raycastTarget = false;
        var root = card.gameObject;
        var item = root.AddComponent<ImageItem>();
        item.imageID = offer.Id;
        item.buyType = type;
        item.cost = offer.Cost;
        item.isVideo = offer.IsVideo;

        if (type == BuyType.Scene)
        {
            // A scene fills its frame; it is portrait like the screen.
            var frame = root.Decor("Frame", 0f, 60f, 170f, 292f, art.Ui.PanelLight);
            pictures.Add(frame.gameObject.Decor("Thumbnail", 0f, 0f, 158f, 280f, art.SceneThumbnail(offer.Id)));
        }
        else
        {
            root.Decor("Backdrop", 0f, 60f, 250f, 292f, art.Ui.PanelLight, new ColorF(1f, 1f, 1f, 0.35f));
            var figure = root.Decor("Thumbnail", 0f, 60f, 188f, 282f, art.ClothingThumbnail(offer.Id));
            figure.preserveAspect = true;
            pictures.Add(figure);
        }

        root.Line("Name", 0f, -108f, CardWidth - 20f, 46f, BonusTexts.ItemName(type, offer.Id), 34, TextAnchor.MiddleCenter, p.Text, bold: true);

        var buy = Action(root, $"{prefix}BuyButton{offer.Id}", art.Ui.ButtonGood, art.Icon(IconKind.Money), string.Empty, item.Buy, p);
        item.buyButton = buy.gameObject;
        item.buytext = buy.gameObject.GetComponentInChildren<Text>(includeInactive: true);
        item.videoButton = Action(root, $"{prefix}VideoButton{offer.Id}", art.Ui.ButtonAccent, art.Icon(IconKind.Video), GameTexts.Ui("bonus.wardrobe.watch"), item.Buy, p).gameObject;
        var change = GameTexts.Ui(type == BuyType.Scene ? "bonus.wardrobe.show" : "bonus.wardrobe.wear");
        item.changeButton = Action(root, $"{prefix}ChangeButton{offer.Id}", art.Ui.ButtonNormal, null, change, item.Change, p).gameObject;

        var worn = root.AddChild($"{prefix}WornMark{offer.Id}");
        UiBuilder.Place(worn, 0f, ButtonY, ButtonWidth, ButtonHeight);
        worn.Decor("Icon", -90f, 0f, 56f, 56f, art.Icon(IconKind.Check));
        worn.Line("Text", 24f, 0f, 180f, 60f, GameTexts.Ui(type == BuyType.Scene ? "bonus.wardrobe.shown" : "bonus.wardrobe.worn"), 36, TextAnchor.MiddleCenter, p.Gold, bold: true);
        item.wornMark = worn;

        ctx.Controls.Add(root);
        ctx.Controls.Add(buy);
        ctx.Controls.Add(item.videoButton);
        ctx.Controls.Add(item.changeButton);
        return item;
    }

    /// <summary>
    /// A card's button. It plays no click of its own: buying plays the click and putting on plays the
    /// change sound, each inside the item's action.
    /// </summary>
    private static Button Action(GameObject card, string name, Sprite back, Sprite? icon, string caption, Action onClick, Palette p)
    {
        var button = card.Button(name, 0f, ButtonY, ButtonWidth, ButtonHeight, back, null, onClick);
        var textX = 0f;
        if (icon is not null)
        {
            button.gameObject.Decor("Icon", -88f, 0f, 54f, 54f, icon);
            textX = 26f;
        }

        button.gameObject.Line("Text", textX, 0f, icon is null ? 230f : 170f, 60f, caption, 38, TextAnchor.MiddleCenter, p.Text, bold: true);
        return button;
    }
}

/// <summary>Puts a sheet's scroll list back at its top each time the sheet opens.</summary>
public sealed class ScrollToTop : Component
{
    public ScrollRect? scroll;

    protected override void OnEnable()
    {
        // The content hangs from the viewport's top edge, so position zero is the top of the list.
        if (scroll?.content is not null)
        {
            scroll.StopMovement();
            scroll.content.anchoredPosition = Vector2.Zero;
        }
    }
}
