/*
 * Builds the three shop popups as object trees and wires their items to the components that run
 * them. LiveFeature.Popup gives a root, which is returned and carries the popup-wide component
 * where there is one, and an inner panel, which holds the visible parts. Products and Devices walk
 * LiveCatalog, copy each offer into a ProductItem or LiveDevice, and let Slot make the four
 * objects that the component switches between. Assistants instead hands whole helper objects and
 * its buttons to one liveAssistantPanel. Nothing here reads what the player owns; that is left to
 * the components.
 */
using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>
/// The Live shop: merch in a grid of cards, gear on three tabbed pages of rows, and the team
/// browsed one helper at a time. The items come from <see cref="LiveCatalog"/>; the buy buttons
/// play their own click, as the items' purchase does.
/// </summary>
internal static class LiveShopPopups
{
    /// <summary>
    /// Size of the merch and gear popups; the team popup sets its own smaller size in Assistants.
    /// </summary>
    public const float Width = 1000f;
    public const float Height = 1560f;
    /// <summary>
    /// Three cards and two gaps of 21 make 3 * 296 + 42 = 930, which leaves 35 free on each side of
    /// the 1000 wide panel.
    /// </summary>
    private const float CardWidth = 296f;
    private const float CardHeight = 420f;
    private const float RowWidth = 920f;
    /// <summary>
    /// Five rows and four gaps of 22 make 5 * 212 + 88 = 1148, just inside the 1150 high page box,
    /// so a sixth row on a page would not fit.
    /// </summary>
    private const float RowHeight = 212f;

    /// <summary>
    /// Holds the popup roots, the objects to switch on and off, not the inner panels.
    /// </summary>
    public sealed record Popups(GameObject Products, GameObject Devices, GameObject Assistants);

    public static Popups Build(GameSceneContext ctx) => new(Products(ctx), Devices(ctx), Assistants(ctx));

    private static GameObject Products(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var panel = LiveFeature.Popup(ctx, "ProductPanel", Width, Height, GameTexts.Ui("live.shop.products"), "ProductCloseButton", out var popup);
        panel.Line("Note", 0f, (Height / 2f) - 160f, 860f, 50f, GameTexts.Ui("live.shop.productsNote"), 34, TextAnchor.MiddleCenter, art.Palette.TextMuted);
        var grid = panel.AddChild("Products");
        // The box is exactly three rows high: 3 * 420 plus two gaps of 25 is 1310. A tenth offer
        // would start a fourth row that runs past the panel's lower edge, so card or panel sizes
        // must change with the catalogue.
        UiBuilder.Place(grid, 0f, -70f, (3 * CardWidth) + 42f, (3 * CardHeight) + 50f);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(CardWidth, CardHeight);
        layout.spacing = new Vector2(21f, 25f);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = 3;
        layout.childAlignment = TextAnchor.UpperCenter;

        // Names are looked up by offer id, not by position in the loop. Ids start at 1, so id 1
        // reads entry 0, and the list needs an entry for the highest id or the build throws.
        var names = StringTable.Shared.List("ui.live.products");
        foreach (var offer in LiveCatalog.Products)
        {
            ProductCard(grid, offer, names[offer.Id - 1], art);
        }

        return popup;
    }

    /// <summary>
    /// Copies the offer into a ProductItem and gives it the objects that its Refresh switches. The
    /// card is placed at 0, 0 because the grid layout positions it.
    /// </summary>
    private static void ProductCard(GameObject grid, LiveShopItem offer, string name, GameArt art)
    {
        var p = art.Palette;
        var card = grid.Decor("Product" + offer.Id, 0f, 0f, CardWidth, CardHeight, art.Ui.PanelDark).gameObject;
        var item = card.AddComponent<ProductItem>();
        item.ProductID = offer.Id;
        item.add = offer.Add;
        item.cost = offer.Cost;
        item.isVideo = offer.IsVideo;
        card.Decor("Icon", 0f, 105f, 160f, 160f, art.Icon(offer.Icon));
        // Corner check mark, which ProductItem.Refresh shows together with the owned mark once the
        // piece is bought.
        item.getedImage = card.Decor("GetedImage", 100f, 165f, 72f, 72f, art.Icon(IconKind.Check)).gameObject;
        card.Line("Name", 0f, -8f, CardWidth - 24f, 50f, name, 34, TextAnchor.MiddleCenter, p.Text, bold: true);
        // Starts empty because ProductItem.Refresh writes the bonus, on enable and after each
        // merch purchase.
        item.addText = card.Line("AddText", 0f, -60f, CardWidth - 24f, 46f, string.Empty, 34, TextAnchor.MiddleCenter, p.Gold, bold: true);
        (item.buyButton, item.videoButton, item.LockButton, item.getedButton) = Slot(card, 0f, -150f, CardWidth - 40f, 100f, offer, item.Buy, art);
    }

    private static GameObject Devices(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var panel = LiveFeature.Popup(ctx, "LiveDevicePanel", Width, Height, GameTexts.Ui("live.shop.devices"), "DeviceCloseButton", out var popup);
        // Sits on the popup root and gets its pages and marks only at the end of this method, once
        // the loop has built them.
        var pages = popup.AddComponent<LiveDevicePanel>();
        panel.Line("Note", 0f, (Height / 2f) - 160f, 860f, 50f, GameTexts.Ui("live.shop.devicesNote"), 34, TextAnchor.MiddleCenter, art.Palette.TextMuted);

        var tabs = panel.AddChild("Tabs");
        // Three tabs of 290 with two gaps of 20 take 910 of the 920 width.
        UiBuilder.Place(tabs, 0f, 540f, RowWidth, 110f);
        var tabRow = tabs.AddComponent<HorizontalLayoutGroup>();
        tabRow.childAlignment = TextAnchor.MiddleCenter;
        tabRow.spacing = 20f;
        var pageBox = panel.AddChild("Pages");
        UiBuilder.Place(pageBox, 0f, -110f, RowWidth, 1150f);

        var titles = StringTable.Shared.List("ui.live.shop.pages");
        // Object names matched to LiveCatalog.DevicePages by index, as are the titles above, so a
        // new page needs an entry in both lists.
        var tabNames = new[] { "DevicePageChair", "DevicePagePhone", "DevicePageGadget" };
        var marks = new List<GameObject>();
        var built = new List<GameObject>();
        for (var i = 0; i < LiveCatalog.DevicePages.Count; i++)
        {
            // A copy for the click handler to capture. The loop variable is shared by all passes,
            // so without the copy every tab would ask for the index one past the last page.
            var index = i;
            var tab = tabs.ClickButton(tabNames[i], 0f, 0f, 290f, 104f, art.Ui.ButtonNormal, null, () => pages.ChangePage(index));
            // An accent image of the tab's full size, collected so that LiveDevicePanel can tell
            // the chosen tab from the others.
            var mark = tab.gameObject.Decor("Mark", 0f, 0f, 290f, 104f, art.Ui.ButtonAccent).gameObject;
            marks.Add(mark);
            tab.gameObject.Line("Text", 0f, 0f, 270f, 90f, titles[i], 40, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
            ctx.Controls.Add(tab);

            // Each page brings its own items and its own name list, so offer ids are looked up
            // within the page, again starting at 1.
            var (items, nameKey) = LiveCatalog.DevicePages[i];
            var page = pageBox.AddChild(tabNames[i].Replace("DevicePage", "Page", StringComparison.Ordinal));
            page.transform.Stretch();
            var stack = page.AddComponent<VerticalLayoutGroup>();
            stack.childAlignment = TextAnchor.UpperCenter;
            stack.spacing = 22f;
            var names = StringTable.Shared.List("ui." + nameKey);
            foreach (var offer in items)
            {
                DeviceRow(page, offer, names[offer.Id - 1], art);
            }

            built.Add(page);
        }

        // Both arrays are filled in the same loop pass, so index i means the same page in pages,
        // in chooseButtons and in the ChangePage call of its tab.
        pages.pages = [.. built];
        pages.chooseButtons = [.. marks];
        return popup;
    }

    /// <summary>
    /// Row counterpart of ProductCard. It also passes on the offer's type, since gear has several
    /// types and an id alone does not identify an item.
    /// </summary>
    private static void DeviceRow(GameObject page, LiveShopItem offer, string name, GameArt art)
    {
        var p = art.Palette;
        // The object name joins type and id, so the phone with id 2 becomes "Phone2". Types other
        // than chair and phone are named as gadgets.
        var row = page.Decor(offer.Type switch
        {
            BuyType.LiveDeviceChair => "Chair",
            BuyType.LiveDevicePhone => "Phone",
            _ => "Gadget",
        } + offer.Id, 0f, 0f, RowWidth, RowHeight, art.Ui.PanelDark).gameObject;
        var device = row.AddComponent<LiveDevice>();
        device.deviceID = offer.Id;
        device.buytype = offer.Type;
        device.add = offer.Add;
        device.cost = offer.Cost;
        device.isVideo = offer.IsVideo;
        row.Decor("Icon", -365f, 0f, 160f, 160f, art.Icon(offer.Icon));
        row.Line("Name", -85f, 36f, 380f, 60f, name, 40, TextAnchor.MiddleLeft, p.Text, bold: true);
        device.addText = row.Line("AddText", -85f, -36f, 380f, 52f, string.Empty, 36, TextAnchor.MiddleLeft, p.Gold, bold: true);
        (device.buyButton, device.videoButton, device.LockButton, device.ownedMark) = Slot(row, 300f, 0f, 270f, 110f, offer, device.Buy, art);
    }

    /// <summary>
    /// The four things that take turns in an item's button place: the money button with the price,
    /// the free sponsor-break button, the lock, and the owned mark. Returns them in that order.
    /// </summary>
    private static (GameObject Buy, GameObject Video, GameObject Lock, GameObject Owned) Slot(GameObject item, float x, float y, float w, float h, LiveShopItem offer, Action buy, GameArt art)
    {
        // Both buttons run the same action, because LiveShopRules.Buy itself chooses between money
        // and sponsor break from isVideo. Button is used here, and clickSound is off below, since
        // that purchase already plays the click.
        var price = item.Button("BuyButton", x, y, w, h, art.Ui.ButtonGood, null, buy);
        // Written once, as the price of an offer does not change while the popup exists.
        price.gameObject.Line("Text", 0f, 0f, w - 24f, h - 16f, LiveText.Amount(offer.Cost), 40, TextAnchor.MiddleCenter, art.Palette.Text, bold: true);
        var video = LiveFeature.IconButton(item, "VideoButton", x, y, w, h, art.Ui.ButtonAccent, art.Icon(IconKind.Video), GameTexts.Ui("live.shop.free"), 36, art, buy, clickSound: false);
        // The lock and the owned mark are plain images without an action, so pressing them starts
        // no purchase.
        var locked = item.Decor("LockButton", x, y, w, h, art.Ui.ButtonDisabled).gameObject;
        Labelled(locked, w, h, art.Icon(IconKind.Lock), GameTexts.Ui("live.shop.locked"), art);
        var owned = item.Decor("GetedButton", x, y, w, h, art.Ui.PanelLight).gameObject;
        Labelled(owned, w, h, art.Icon(IconKind.Check), GameTexts.Ui("live.shop.owned"), art, art.Palette.TextDark);
        return (price.gameObject, video.gameObject, locked, owned);
    }

    /// <summary>
    /// Puts an icon at the left and centres the label in the space beside it. For a 270 by 110 slot
    /// the icon is 66 wide and centred at -82, so it ends at -49; the label is 158 wide and centred
    /// at 33, so it starts at -46. Without a colour the label takes the normal text colour, and the
    /// light panels pass the dark one.
    /// </summary>
    private static void Labelled(GameObject slot, float w, float h, Sprite icon, string label, GameArt art, ColorF? color = null)
    {
        var iconSize = h * 0.6f;
        slot.Decor("Icon", (-w / 2f) + (iconSize / 2f) + 20f, 0f, iconSize, iconSize, icon);
        slot.Line("Text", iconSize / 2f, 0f, w - iconSize - 46f, h - 16f, label, 34, TextAnchor.MiddleCenter, color ?? art.Palette.Text, bold: true);
    }

    private static GameObject Assistants(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var p = art.Palette;
        const float w = 920f;
        const float h = 1280f;
        var panel = LiveFeature.Popup(ctx, "LiveAssistantPanel", w, h, GameTexts.Ui("live.shop.assistants"), "AssistantCloseButton", out var popup);
        var team = popup.AddComponent<liveAssistantPanel>();
        panel.Line("Note", 0f, (h / 2f) - 160f, 800f, 50f, GameTexts.Ui("live.shop.assistantsNote"), 34, TextAnchor.MiddleCenter, p.TextMuted);

        // Names and roles are matched to LiveCatalog.Assistants by position, counting from 0, so
        // the three lists must keep the same order.
        var names = StringTable.Shared.List("ui.live.assistantNames");
        var roles = StringTable.Shared.List("ui.live.assistantRoles");
        var helpers = new List<GameObject>();
        for (var i = 0; i < LiveCatalog.Assistants.Count; i++)
        {
            var helper = panel.AddChild("Assistant" + i);
            // The helpers all take the same place, one over the other, as the panel shows them one
            // at a time.
            UiBuilder.Place(helper, 0f, 40f, 620f, 800f);

            // The hired mark comes first: the panel finds it as the helper's first child.
            var mark = helper.Decor("Hired", 210f, 300f, 120f, 120f, art.Icon(IconKind.Check)).gameObject;
            mark.SetActive(false);
            helper.Decor("Portrait", 0f, 130f, 420f, 420f, art.Icon(LiveCatalog.Assistants[i]));
            helper.Line("Name", 0f, -140f, 600f, 80f, names[i], 60, TextAnchor.MiddleCenter, p.Text, bold: true);
            helper.Line("Role", 0f, -215f, 600f, 56f, roles[i], 38, TextAnchor.MiddleCenter, p.TextMuted);
            helper.Line("Bonus", 0f, -285f, 600f, 60f, GameTexts.Ui("live.shop.assistantBonus"), 44, TextAnchor.MiddleCenter, p.Gold, bold: true);
            helpers.Add(helper);
        }

        team.assistants = [.. helpers];
        var left = panel.Button("AssistantLeftButton", -360f, 170f, 130f, 130f, art.Icon(IconKind.ArrowLeft), null, team.leftClick);
        var right = panel.Button("AssistantRightButton", 360f, 170f, 130f, 130f, art.Icon(IconKind.ArrowRight), null, team.rightClick);
        // Controls.Add returns the object it registers, so one statement both registers the arrow
        // and hands it to the panel.
        team.left = ctx.Controls.Add(left.gameObject);
        team.right = ctx.Controls.Add(right.gameObject);
        var get = LiveFeature.IconButton(panel, "AssistantGetButton", 0f, -470f, 460f, 124f, art.Ui.ButtonAccent, art.Icon(IconKind.Video), GameTexts.Ui("live.shop.hire"), 46, art, team.GetAssistant, clickSound: false);
        team.getBtn = ctx.Controls.Add(get.gameObject);
        // Has the same place and size as the hire button, so the panel can show one instead of the
        // other.
        var hired = panel.Decor("AssistantHired", 0f, -470f, 460f, 124f, art.Ui.PanelLight).gameObject;
        Labelled(hired, 460f, 124f, art.Icon(IconKind.Check), GameTexts.Ui("live.shop.hired"), art, p.TextDark);
        team.getedBtn = hired;
        return popup;
    }
}
