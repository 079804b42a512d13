/*
 * Buys, browses and hires in the Live shop, mostly by clicking its buttons, and checks three
 * things together: what GameData records as owned, the bonus and money totals, and which buttons
 * an item shows afterwards. Merch and gear form chains in which owning one item opens the next,
 * and the last item tested in a chain is paid for with a video. A page is opened before its items
 * are read, and gear also needs the right page number: 0 for chairs, 1 for phones, 2 for gadgets.
 * Video purchases stay pending until EndVideo settles them.
 */
using HundredDays.Engine.Scene;
using HundredDays.Game.Core;
using HundredDays.Game.Live;
using HundredDays.Game.Tests.Live.Support;

namespace HundredDays.Game.Tests.Live;

/// <summary>The merch, gear and team pages of the Live shop, played through their buttons.</summary>
public class LiveShopTests
{
    /// <summary>
    /// Owned is true only when the owned button and the owned image are both active, so a
    /// half-drawn owned state fails the comparison.
    /// </summary>
    private static (bool Buy, bool Video, bool Lock, bool Owned) Buttons(ProductItem p) =>
        (p.buyButton!.activeSelf, p.videoButton!.activeSelf, p.LockButton!.activeSelf, p.getedButton!.activeSelf && p.getedImage!.activeSelf);

    private static (bool Buy, bool Video, bool Lock) Buttons(LiveDevice d) =>
        (d.buyButton!.activeSelf, d.videoButton!.activeSelf, d.LockButton!.activeSelf);

    [Fact]
    public void A_fresh_shop_opens_the_first_of_every_chain_and_a_purchase_opens_the_next_at_once()
    {
        var live = LiveGame.Start();
        live.OpenLive("LiveProductButton");

        // Range(2, 8) means eight ids starting at 2, so products 2 to 9 must all be locked while
        // product 1 is for sale.
        Assert.Equal((true, false, false, false), Buttons(live.Product(1)));
        Assert.All(Enumerable.Range(2, 8), id => Assert.Equal((false, false, true, false), Buttons(live.Product(id))));

        live.Click(live.Product(1).buyButton!);

        // Product 1 costs 150 and adds 1 to the base income, so 500 becomes 350 and $1 a tap
        // becomes $2. The page is not reopened in between, so the purchase itself has to redraw
        // product 2.
        Assert.Equal(350f, GameData.money);
        Assert.Equal(1f, GameData.productBonus);
        Assert.Equal((false, false, false, true), Buttons(live.Product(1)));
        Assert.Equal((true, false, false, false), Buttons(live.Product(2)));
        Assert.Equal("$2 a tap", live.Panel.moneyAddText!.text);

        live.Click("ProductCloseButton");
        live.Click("LiveDeviceButton");
        // The three gear chains are independent: each starts with its first item for sale and
        // items 2 to 5 locked, whatever was bought in merch.
        foreach (var (page, type) in new[] { (0, BuyType.LiveDeviceChair), (1, BuyType.LiveDevicePhone), (2, BuyType.LiveDeviceOther) })
        {
            live.Popup<LiveDevicePanel>("LiveDevicePanel").ChangePage(page);
            Assert.Equal((true, false, false), Buttons(live.Device(type, 1)));
            Assert.All(Enumerable.Range(2, 4), id => Assert.Equal((false, false, true), Buttons(live.Device(type, id))));
        }
    }

    [Theory]
    [InlineData("product", 100f, false, 100f, "Not enough money!")]
    [InlineData("product", 100.5f, true, 0.5f, null)]
    [InlineData("chair", 100f, false, 100f, "Not enough money!")]
    [InlineData("chair", 100.5f, true, 0.5f, null)]
    public void A_shop_price_takes_strictly_more_money_than_it_costs(string kind, float money, bool bought, float left, string? message)
    {
        // The price is set to 100 on the item itself, which keeps the test independent of the
        // shop's real prices. Exactly 100 is refused and stays whole, while 100.5 buys the item
        // and leaves 0.5.
        var live = LiveGame.Start((prefs, keys) => prefs.SetFloat(keys.money, money));
        GameObject button;
        if (kind == "product")
        {
            live.OpenLive("LiveProductButton");
            live.Product(1).cost = 100;
            button = live.Product(1).buyButton!;
        }
        else
        {
            live.OpenLive("LiveDeviceButton");
            live.Device(BuyType.LiveDeviceChair, 1).cost = 100;
            button = live.Device(BuyType.LiveDeviceChair, 1).buyButton!;
        }

        live.Click(button);

        var type = kind == "product" ? BuyType.LiveProduct : BuyType.LiveDeviceChair;
        Assert.Equal(bought, GameData.IsBought(1, type));
        Assert.Equal(left, GameData.money);
        Assert.Equal(message, live.Message);
        // The click is heard whether or not the purchase goes through.
        Assert.Contains("effect:click", live.Game.Sound.Log);
    }

    [Fact]
    public void A_gear_purchase_redraws_its_own_kind_only()
    {
        var live = LiveGame.Start((prefs, keys) => prefs.SetFloat(keys.money, 1000f));
        // Visiting the merch page and the phone page first gets their items drawn before the test
        // changes their buttons by hand.
        live.OpenLive("LiveProductButton");
        live.Click("ProductCloseButton");
        live.Click("LiveDeviceButton");
        var pages = live.Popup<LiveDevicePanel>("LiveDevicePanel");
        pages.ChangePage(1);
        pages.ChangePage(0);

        // Stand-in states show whether an item drew again.
        var phone = live.Device(BuyType.LiveDevicePhone, 1);
        phone.buyButton!.SetActive(false);
        var product = live.Product(1);
        product.buyButton!.SetActive(false);

        live.Click(live.Device(BuyType.LiveDeviceChair, 1).buyButton!);

        // Chair 2 going on sale proves that the purchase did cause a redraw. Phone 1 and product 1
        // are both still for sale, so a redraw would have switched their buttons back on; staying
        // off shows that they were left alone.
        Assert.Equal((true, false, false), Buttons(live.Device(BuyType.LiveDeviceChair, 2)));
        Assert.False(phone.buyButton.activeSelf);
        Assert.False(product.buyButton.activeSelf);
        Assert.Equal(0.05f, GameData.deviceBonus, 4);
        Assert.Equal("+5% from team and gear", live.Panel.moneyAddExtraText!.text);
    }

    [Theory]
    [InlineData("Product2", "+$2 a tap")]
    [InlineData("Product9", "+$15 a tap")]
    [InlineData("Chair1", "+5% income")]
    [InlineData("Phone3", "+15% income")]
    [InlineData("Gadget5", "+30% income")]
    public void Every_item_shows_its_bonus(string item, string label)
    {
        var live = LiveGame.Start();
        live.OpenLive("LiveProductButton");
        live.Click("ProductCloseButton");
        live.Click("LiveDeviceButton");
        var pages = live.Popup<LiveDevicePanel>("LiveDevicePanel");
        // The name's prefix picks the gear page. Merch items fall through to page 0, which has no
        // bearing on their own label.
        pages.ChangePage(item.StartsWith("Phone", StringComparison.Ordinal) ? 1 : item.StartsWith("Gadget", StringComparison.Ordinal) ? 2 : 0);

        var shown = live.Find(item).GetComponent<ProductItem>()?.addText ?? live.Find(item).GetComponent<LiveDevice>()!.addText;
        Assert.Equal(label, shown!.text);
    }

    // A press that reaches a buy button left over from an older redraw must not charge again for
    // an owned item, nor sell one whose chain is still locked.
    [Theory]
    [InlineData("Product1", true)]
    [InlineData("Product3", false)]
    [InlineData("Chair1", true)]
    [InlineData("Gadget2", false)]
    public void A_money_purchase_of_an_owned_or_locked_item_is_refused_and_takes_nothing(string item, bool owned)
    {
        // Ownership and bonus totals are stored under separate keys, so both are seeded to agree.
        // With product 1 and chair 1 owned, product 3 is still locked behind product 2, and gadget
        // 2 behind gadget 1.
        var live = LiveGame.Start((prefs, keys) =>
        {
            prefs.SetFloat(keys.money, 100000f);
            prefs.SetInt("LiveProduct1", 1);
            prefs.SetFloat(keys.productBonus, 1f);
            prefs.SetInt("LiveDeviceChair1", 1);
            prefs.SetFloat(keys.deviceBonus, 0.05f);
        });
        live.OpenLive("LiveProductButton");
        live.Click("ProductCloseButton");
        live.Click("LiveDeviceButton");
        live.Popup<LiveDevicePanel>("LiveDevicePanel").ChangePage(2);

        if (live.Find(item).GetComponent<ProductItem>() is { } product)
        {
            // Buy is called directly because an owned or locked item shows no buy button to click.
            product.Buy();
            Assert.Equal(owned, GameData.IsBought(product.ProductID, BuyType.LiveProduct));
        }
        else
        {
            var device = live.Find(item).GetComponent<LiveDevice>()!;
            device.Buy();
            Assert.Equal(owned, GameData.IsBought(device.deviceID, device.buytype));
        }

        // With 100000 in hand the price cannot be the reason for the refusal, and the absent
        // message confirms that the money check was not what stopped it.
        Assert.Equal(100000f, GameData.money);
        Assert.Equal((1f, 0.05f), (GameData.productBonus, GameData.deviceBonus));
        Assert.Null(live.Message);
    }

    [Theory]
    [InlineData("Product9", VideoEnd.Granted)]
    [InlineData("Product9", VideoEnd.ClosedEarly)]
    [InlineData("Product9", VideoEnd.NoFill)]
    [InlineData("Chair5", VideoEnd.Granted)]
    [InlineData("Chair5", VideoEnd.ClosedEarly)]
    [InlineData("Chair5", VideoEnd.NoFill)]
    public void A_video_item_is_bought_only_when_its_video_rewards(string item, VideoEnd end)
    {
        // Owning product 8 or chair 4 is enough to open the last item of its chain. Their bonuses
        // are not seeded, so the total starts at 0 and a granted video must bring it to exactly 15
        // or 0.3.
        var live = LiveGame.Start(
            (prefs, keys) =>
            {
                prefs.SetInt("LiveProduct8", 1);
                prefs.SetInt("LiveDeviceChair4", 1);
            },
            videos: end != VideoEnd.NoFill);
        live.OpenLive(item.StartsWith("Product", StringComparison.Ordinal) ? "LiveProductButton" : "LiveDeviceButton");
        var product = live.Find(item).GetComponent<ProductItem>();
        var device = live.Find(item).GetComponent<LiveDevice>();
        var video = product?.videoButton ?? device!.videoButton!;
        Assert.True(video.activeSelf);
        Assert.False((product?.buyButton ?? device!.buyButton!).activeSelf);

        live.Click(video);
        Assert.Single(live.Sdk.Shows);
        live.EndVideo(end);

        var granted = end == VideoEnd.Granted;
        // A video item costs no money under any ending, so the starting 500 stays. Without a
        // reward the video button remains, so the player can try again.
        Assert.Equal(500f, GameData.money);
        var (bonus, add) = product is not null ? (GameData.productBonus, 15f) : (GameData.deviceBonus, 0.3f);
        Assert.Equal(granted ? add : 0f, bonus, 4);
        Assert.Equal(!granted, video.activeSelf);
    }

    [Theory]
    [InlineData("", 0, false, true)]
    [InlineData("L", 0, false, true)]
    [InlineData("R", 1, true, true)]
    [InlineData("RR", 2, true, false)]
    [InlineData("RRR", 2, true, false)]
    [InlineData("RRL", 1, true, true)]
    public void Browsing_the_team_stops_at_both_ends(string presses, int shown, bool left, bool right)
    {
        var live = LiveGame.Start();
        live.OpenLive("LiveAssistantButton");

        // The index starts at 0 and is held between 0 and 2: RRR goes 1, 2, 2 and RRL goes 1, 2,
        // 1. An arrow is hidden when there is no helper further that way.
        foreach (var press in presses)
        {
            live.Click(press == 'L' ? "AssistantLeftButton" : "AssistantRightButton");
        }

        var team = live.Team;
        Assert.Equal(shown, team.currentAssistant);
        Assert.Equal((left, right), (team.left!.activeSelf, team.right!.activeSelf));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == shown), team.assistants.Select(a => a.activeSelf));
    }

    [Theory]
    [InlineData(VideoEnd.Granted)]
    [InlineData(VideoEnd.ClosedEarly)]
    [InlineData(VideoEnd.NoFill)]
    public void Hiring_a_helper_takes_a_video_and_adds_a_fifth_to_the_whole_income(VideoEnd end)
    {
        var live = LiveGame.Start(videos: end != VideoEnd.NoFill);
        live.OpenLive("LiveAssistantButton");
        var team = live.Team;
        // The helper's first child is the mark that appears once the helper is hired.
        var mark = team.assistants[0].children.First();

        var clicks = live.Game.Sound.Log.Count(e => e == "effect:click");

        live.Click("AssistantGetButton");
        Assert.Equal(clicks, live.Game.Sound.Log.Count(e => e == "effect:click")); // the hire button has no click of its own
        live.EndVideo(end);

        var hired = end == VideoEnd.Granted;
        // A hire adds 0.2 to the income factor, so 1 × 1.2 gives $1.2 a tap. Any other ending
        // leaves the bonus, the mark and the hire button as they were.
        Assert.Equal(hired ? 0.2f : 0f, GameData.assistantBonus);
        Assert.Equal((hired, hired, !hired), (mark.activeSelf, team.getedBtn!.activeSelf, team.getBtn!.activeSelf));
        Assert.Equal(hired ? "$1.2 a tap" : "$1 a tap", live.Panel.moneyAddText!.text);
    }

    [Fact]
    public void The_helper_hired_is_the_one_on_show_when_the_reward_arrives()
    {
        var live = LiveGame.Start();
        live.OpenLive("LiveAssistantButton");

        live.Click("AssistantGetButton");
        // Moving on while the video is pending changes who gets hired, because the index is read
        // when the reward arrives and not when the button is pressed. Helper ids start at 0,
        // unlike merch and gear ids, so the reward goes to id 1.
        live.Click("AssistantRightButton");
        live.EndVideo(VideoEnd.Granted);

        Assert.False(GameData.IsBought(0, BuyType.LiveAssistant));
        Assert.True(GameData.IsBought(1, BuyType.LiveAssistant));
        Assert.True(live.Team.getedBtn!.activeSelf);
    }

    [Fact]
    public void A_gear_page_shows_alone_with_its_mark_and_stays_chosen_when_the_shop_reopens()
    {
        var live = LiveGame.Start();
        live.OpenLive("LiveDeviceButton");
        var panel = live.Popup<LiveDevicePanel>("LiveDevicePanel");

        live.Click("DevicePageGadget");

        Assert.Equal(2, panel.current);
        Assert.Equal([false, false, true], panel.pages.Select(p => p.activeSelf));
        Assert.Equal([false, false, true], panel.chooseButtons.Select(m => m.activeSelf));

        // Closing the shop must not reset the page: after reopening, the gadget page is still the
        // one showing, and its first item is drawn and for sale.
        live.Click("DeviceCloseButton");
        live.Click("LiveDeviceButton");

        Assert.Equal([false, false, true], panel.pages.Select(p => p.activeSelf));
        Assert.True(live.Device(BuyType.LiveDeviceOther, 1).buyButton!.activeSelf);
    }
}
