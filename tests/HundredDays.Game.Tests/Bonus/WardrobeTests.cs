/*
 * Plays the clothing and scene lists through a started game, mostly by clicking named buttons, and
 * checks the outcome in GameData, the stored preferences, the item states, the pictures and the
 * sound log. Each test begins with BonusGame.Start, whose optional callback stores values for the
 * game to start from, because GameData is static and shared. An item's state is read as one word:
 * "worn" for the current choice, "change" for an owned one, "buy" or "video" for one still for
 * sale. A list is opened by its button before its states are read or its items are clicked.
 */
using HundredDays.Game.Bonus;
using HundredDays.Game.Core;

namespace HundredDays.Game.Tests.Bonus;

/// <summary>The clothing and scene lists in the real scene: buying, wearing, videos, resets and damaged saves.</summary>
public class WardrobeTests
{
    /// <summary>
    /// One row per list: the type, the button that opens it and the panel that must then be active,
    /// so that both lists are held to the same rules.
    /// </summary>
    public static TheoryData<BuyType, string, string> Lists => new()
    {
        { BuyType.Clothing, "ClothingButton", "ClothingPanel" },
        { BuyType.Scene, "SceneButton", "ScenePanel" },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void On_a_first_start_item_3_is_worn_and_every_other_item_is_for_sale(BuyType type, string opener, string sheet)
    {
        var game = BonusGame.Start();

        game.Click(opener);

        Assert.True(game.Game.Find(sheet).activeSelf);
        // The expected words are derived from the offer table, so a changed price or a money item
        // turned into a video item needs no change here; only id 3 is fixed, as the starting
        // choice.
        var expected = WardrobeOffers.Of(type).Select(o => o.Id == 3 ? "worn" : o.IsVideo ? "video" : "buy");
        Assert.Equal(expected, game.States(type));
        // Offers are in id order starting at 1, so index 0 is item 1, and index 4 further down is
        // item 5.
        Assert.Equal(BonusTexts.Amount(WardrobeOffers.Of(type)[0].Cost), game.Item(type, 1).buytext!.text);
    }

    /// <summary>
    /// The price must be exceeded, not just met: with exactly the cost in hand nothing is bought,
    /// and with the cost plus 0.5 the item is bought and 0.5 is left.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, true)]
    public void Money_equal_to_the_price_is_not_enough_and_half_a_coin_more_buys_and_wears(float extra, bool bought)
    {
        var cost = WardrobeOffers.Clothing[0].Cost;
        var game = BonusGame.Start((prefs, keys) => prefs.SetFloat(keys.money, cost + extra));
        game.Click("ClothingButton");

        game.Click("ClothingBuyButton1");

        Assert.Equal(bought, GameData.IsBought(1, BuyType.Clothing));
        Assert.Equal(bought ? extra : cost, GameData.money);
        Assert.Equal(bought ? 1 : 3, GameData.clothingId);
        Assert.Equal(bought ? string.Empty : "Not enough money!", game.Message);
        // A refused purchase leaves the list open, while a successful one closes it.
        Assert.Equal(!bought, game.Game.Find("ClothingPanel").activeSelf);
        // The click is heard in both cases; the purchase sound is heard only when the item is
        // really bought.
        Assert.Contains("effect:click", game.Game.Sound.Log);
        Assert.Equal(bought, game.Game.Sound.Log.Contains("effect:purchase"));
    }

    [Fact]
    public void Buying_clothing_5_wears_it_redraws_the_clothing_list_and_leaves_the_scene_list_alone()
    {
        var game = BonusGame.Start((prefs, keys) => prefs.SetFloat(keys.money, 100000f));
        // The scene list is opened once first, so that its drawn states can be compared after the
        // clothing purchase, then closed to make way for the clothing list.
        game.Click("SceneButton");
        var scenesBefore = game.States(BuyType.Scene);
        game.CloseTopmost();
        game.Click("ClothingButton");

        game.Click("ClothingBuyButton5");

        Assert.Equal(100000f - WardrobeOffers.Clothing[4].Cost, GameData.money);
        Assert.Equal(5, GameData.clothingId);
        Assert.Equal("worn", game.State(BuyType.Clothing, 5));
        // Outfit 3 was worn from the start without a stored purchase, yet it counts as owned and
        // is offered for changing back.
        Assert.Equal("change", game.State(BuyType.Clothing, 3));
        Assert.Equal(scenesBefore, game.States(BuyType.Scene));
        Assert.False(game.Game.Find("ClothingPanel").activeSelf, "a new outfit closes the list");
        Assert.Equal("clothing-5", game.Game.Main.charImage!.sprite!.Name);
    }

    [Fact]
    public void Change_on_an_owned_scene_shows_it_and_offers_the_previous_one_again()
    {
        // Only the purchase flag is stored, not the selection, so scene 2 starts as owned while
        // scene 3 is still shown.
        var game = BonusGame.Start((prefs, keys) => prefs.SetInt(keys.PurchaseFlag(BuyType.Scene, 2), 1));
        game.Click("SceneButton");
        Assert.Equal("change", game.State(BuyType.Scene, 2));

        game.Click("SceneChangeButton2");

        Assert.Equal(2, GameData.sceneId);
        // The fallback is 0, so a selection that was never written would fail here.
        Assert.Equal(2, game.Prefs.GetInt(GameData.Keys.sceneId, 0));
        Assert.Equal("worn", game.State(BuyType.Scene, 2));
        Assert.Equal("change", game.State(BuyType.Scene, 3));
        Assert.Equal("effect:change", game.Game.Sound.Log[^1]);
        Assert.Equal("scene-2", game.Game.Main.sceneImage!.sprite!.Name);
        Assert.False(game.Game.Find("ScenePanel").activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_item_is_bought_only_when_the_video_pays_out_and_costs_no_money(bool watched)
    {
        var video = WardrobeOffers.Scenes.First(o => o.IsVideo).Id;
        // There is plenty of money, so an unchanged balance shows that the video item is not
        // charged for.
        var game = BonusGame.Start((prefs, keys) => prefs.SetFloat(keys.money, 100000f));
        game.Click("SceneButton");

        game.Click("SceneVideoButton" + video);
        if (watched)
        {
            game.Sdk.Grant();
        }

        // The video is shown once in both cases; without the grant the scene stays at 3 and the
        // item stays unbought.
        Assert.Single(game.Sdk.Shows);
        Assert.Equal(100000f, GameData.money);
        Assert.Equal(watched, GameData.IsBought(video, BuyType.Scene));
        Assert.Equal(watched ? video : 3, GameData.sceneId);
    }

    [Fact]
    public void A_stale_buy_of_an_item_already_owned_takes_no_money_and_shows_no_video()
    {
        var video = WardrobeOffers.Clothing.First(o => o.IsVideo).Id;
        var game = BonusGame.Start((prefs, keys) =>
        {
            prefs.SetFloat(keys.money, 100000f);
            prefs.SetInt(keys.PurchaseFlag(BuyType.Clothing, 4), 1);
            prefs.SetInt(keys.PurchaseFlag(BuyType.Clothing, video), 1);
        });
        game.Click("ClothingButton");

        // Buy is called on the items directly, since owned items do not offer a buy button state.
        // Items 4 and the video item are owned through stored flags, item 3 as the starting
        // outfit.
        game.Item(BuyType.Clothing, 4).Buy();
        game.Item(BuyType.Clothing, video).Buy();
        game.Item(BuyType.Clothing, 3).Buy();

        Assert.Equal(100000f, GameData.money);
        Assert.Empty(game.Sdk.Shows);
        // A stale buy does not put the item on either: the outfit is still 3.
        Assert.Equal(3, GameData.clothingId);
    }

    [Fact]
    public void Starting_over_puts_the_last_outfit_and_scene_back_on_sale()
    {
        var game = BonusGame.Start((prefs, keys) =>
        {
            prefs.SetInt(keys.PurchaseFlag(BuyType.Clothing, 12), 1);
            prefs.SetInt(keys.PurchaseFlag(BuyType.Scene, 12), 1);
            prefs.SetInt(keys.PurchaseFlag(BuyType.Scene, 1), 1);
            prefs.SetInt(keys.clothingId, 12);
            prefs.SetInt(keys.sceneId, 12);
        });

        // The reset comes after the start but before either list is opened, so the lists must show
        // the state after the reset, not the one loaded.
        GameData.ResetAll();
        game.Click("ClothingButton");
        game.CloseTopmost();
        game.Click("SceneButton");

        // Item 12 goes back on sale in its own way, as a video or for money, depending on its
        // offer.
        var sale = (BuyType type) => WardrobeOffers.Of(type)[11].IsVideo ? "video" : "buy";
        Assert.Equal(sale(BuyType.Clothing), game.State(BuyType.Clothing, 12));
        Assert.Equal(sale(BuyType.Scene), game.State(BuyType.Scene, 12));
        Assert.Equal("buy", game.State(BuyType.Scene, 1));
        Assert.Equal(("worn", "worn"), (game.State(BuyType.Clothing, 3), game.State(BuyType.Scene, 3)));
    }

    /// <summary>
    /// Ids 13 and 0 lie just outside the range 1 to 12; -4 and 1000 lie far outside it.
    /// </summary>
    [Theory]
    [InlineData(BuyType.Clothing, 13)]
    [InlineData(BuyType.Clothing, 0)]
    [InlineData(BuyType.Scene, -4)]
    [InlineData(BuyType.Scene, 1000)]
    public void A_stored_selection_without_a_picture_draws_the_first_day_picture_and_marks_nothing_worn(BuyType type, int stored)
    {
        var game = BonusGame.Start((prefs, keys) => prefs.SetInt(type == BuyType.Scene ? keys.sceneId : keys.clothingId, stored));
        game.Click(type == BuyType.Scene ? "SceneButton" : "ClothingButton");

        var image = type == BuyType.Scene ? game.Game.Main.sceneImage! : game.Game.Main.charImage!;
        Assert.Equal(type == BuyType.Scene ? "scene-3" : "clothing-3", image.sprite!.Name);
        Assert.DoesNotContain(game.States(type), s => s.Contains("worn", StringComparison.Ordinal));
        // Item 3 supplies the picture but is not the stored selection, so it reads "change" and
        // not "worn". Clicking it then stores a valid choice and ends the mismatch.
        Assert.Equal("change", game.State(type, 3));

        game.Click((type == BuyType.Scene ? "Scene" : "Clothing") + "ChangeButton3");

        Assert.Equal("worn", game.State(type, 3));
    }
}
