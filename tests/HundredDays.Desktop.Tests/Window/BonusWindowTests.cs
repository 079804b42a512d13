/*
 * Plays the bonus panels by script in a real run of the game and checks what the player would see.
 * Each test writes a data folder with `Seeded`, turns control names into click points with
 * `Control`, and hands the script to `Run`, which plays a fixed number of frames. The checks then
 * read the scene dump left by the run, and some also read the screenshot or the saved preferences.
 * The folder has to be seeded before `Run` is called, because the game loads its state from there.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using HundredDays.Desktop.Tests.Support;
using HundredDays.Engine.Storage;
using HundredDays.Windowing;

using static HundredDays.Desktop.Tests.Support.Scripted;

namespace HundredDays.Desktop.Tests.Window;

/// <summary>
/// The wardrobe, the video money and the play-time gifts in the real window at 540 x 960, from a data
/// folder of a player some days in. Screenshots land in artifacts/screenshots/ (bonus-*.png).
/// </summary>
[Collection(WindowCollection.Name)]
public class BonusWindowTests
{
    [Fact]
    public void Buying_a_dress_in_the_clothing_list_puts_it_on_and_closes_the_list()
    {
        // The dress costs $3,000, so 3500 covers it and leaves the $500 checked below.
        var data = Seeded(money: 3500f);
        // The buy button sits in the list that the first click opens, so its click comes ten
        // frames later. The 25 frames after it let the purchase show and the list close.
        var run = Run("bonus-clothing-bought", 40, 0.0166667, data, [Click(5, Control(data, "ClothingButton")), Click(15, Control(data, "ClothingBuyButton4"))]);

        using var dump = run.Dump();
        Assert.Equal("clothing-4", Sprite(dump, "CharImage"));
        Assert.False(Active(dump, "ClothingPanel"), "a new outfit closes the list");
        Assert.Equal("$500", dump.Label("MoneyText"));
        // The dump shows only the screen; reading the preferences afterwards proves that both the
        // outfit worn and its ownership were saved to the folder.
        using var prefs = SqlitePreferences.InFolder(data);
        Assert.Equal(4, prefs.GetInt("clothingId"));
        Assert.Equal(1, prefs.GetInt("Clothing4"));
    }

    [Fact]
    public void The_clothing_list_shows_prices_videos_the_outfit_worn_and_one_to_put_on()
    {
        // Outfit 1 is both owned and worn, so it must carry the worn mark. Outfit 3 is not set
        // here, yet it is expected with a change button. Outfits 2 and 6 stand for one sold for
        // money and one offered for a video.
        var data = Seeded(money: 6000f, seed: p =>
        {
            p.SetInt("Clothing1", 1);
            p.SetInt("clothingId", 1);
        });
        var run = Run("bonus-clothing", 30, 0.0166667, data, [Click(5, Control(data, "ClothingButton"))]);

        using var dump = run.Dump();
        Assert.True(Active(dump, "ClothingPanel"));
        Assert.True(Active(dump, "ClothingWornMark1"));
        Assert.True(Active(dump, "ClothingChangeButton3"));
        Assert.True(Active(dump, "ClothingBuyButton2"));
        Assert.Equal("$1,500", dump.Label("ClothingBuyButton2"));
        Assert.True(Active(dump, "ClothingVideoButton6"));
        var shot = run.Screenshot();
        Assert.True(shot.DistinctColours(0, 0, 540, 960) > 400, "the thumbnails are drawn");
    }

    [Fact]
    public void The_scene_list_opens_over_the_main_screen()
    {
        var data = Seeded(money: 2500f);
        var run = Run("bonus-scenes", 30, 0.0166667, data, [Click(5, Control(data, "SceneButton"))]);

        using var dump = run.Dump();
        Assert.True(Active(dump, "ScenePanel"));
        // Scene 3 is marked as worn although this test seeds no scene.
        Assert.True(Active(dump, "SceneWornMark3"));
        Assert.Equal("$1,000", dump.Label("SceneBuyButton1"));
        Assert.True(run.Screenshot().DistinctColours(0, 0, 540, 960) > 400);
    }

    [Fact]
    public void The_video_money_panel_shows_the_next_amount_and_todays_count()
    {
        var data = Seeded(money: 500f);
        var run = Run("bonus-video-money", 30, 0.0166667, data, [Click(5, Control(data, "VideoMoneyButton"))]);

        using var dump = run.Dump();
        Assert.True(Active(dump, "VideoMoneyPanel"));
        Assert.Equal("$2,000", dump.Label("VideoMoneyText"));
        Assert.Equal("Videos today: 0 / 20", dump.Label("VideoCountText"));
        Assert.True(run.Screenshot().DistinctColours(0, 0, 540, 960) > 200);
    }

    [Fact]
    public void After_five_minutes_of_play_the_first_gift_can_be_claimed_and_the_others_wait()
    {
        // One second of game time a frame: the gifts' panel opens five minutes into the run.
        var data = Seeded(money: 500f);
        // The click at frame 303 falls 303 game seconds in, just past the 300 that open the first
        // gift, and the run stops at 310, while the second and third are still locked.
        var run = Run("bonus-online", 310, 1.0, data, [Click(303, Control(data, "OnlineRewardButton"))]);

        using var dump = run.Dump();
        Assert.True(Active(dump, "OnlineRewardPanel"));
        Assert.True(Active(dump, "OnlineRewardGetButton0"));
        Assert.False(Active(dump, "OnlineRewardLock0"));
        Assert.True(Active(dump, "OnlineRewardLock1"));
        Assert.True(Active(dump, "OnlineRewardLock2"));
        Assert.True(run.Screenshot().DistinctColours(0, 0, 540, 960) > 200);
    }

    /// <summary>
    /// Takes the frame time as an argument, unlike the imported `Run` that it hides in this class,
    /// so that the gift test can make a frame last a whole second.
    /// </summary>
    private static WindowRun Run(string name, int frames, double frameTime, string data, string[] script) =>
        Start(name, frames, frameTime, data, script, [], null);

    /// <summary>
    /// The extra seed runs last, so it can overwrite the experience and money set before it.
    /// </summary>
    private static string Seeded(float money, Action<SqlitePreferences>? seed = null) => PlayedFolder("bonus", prefs =>
    {
        prefs.SetFloat("experience", 2000f);
        prefs.SetFloat("money", money);
        seed?.Invoke(prefs);
    });

    /// <summary>
    /// Gives null when the object is missing or has no sprite, so a comparison with the expected
    /// name fails as an ordinary assertion instead of throwing.
    /// </summary>
    private static string? Sprite(JsonDocument dump, string name) =>
        dump.FindObject(name) is { } o && o.TryGetProperty("sprite", out var s) ? s.GetString() : null;
}
