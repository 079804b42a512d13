/*
 * Calls the GameManager actions behind the upgrade and settings buttons in a scene with a
 * controllable ad SDK. Video upgrades take effect only when the test grants the reward, whereas
 * paid upgrades and settings act at once. The mode set through ToStatus decides which level an
 * upgrade raises. Levels gathers these values from the static GameData, and each test builds a new
 * GameScene before reading them.
 */
using HundredDays.Game.Core;
using HundredDays.Game.Tests.Core.Support;

namespace HundredDays.Game.Tests.Core;

public class GameManagerActionTests
{
    /// <summary>
    /// Compared as a whole, so an upgrade that raises the wrong level as well as the right one
    /// fails. A new game gives (0, 0, 0, 0, 1, 1), since tap powers start at 1.
    /// </summary>
    private static (int Work, int Live, int AutoClick, int AutoLive, int MainPower, int LivePower) Levels() =>
        (GameData.workLevel, GameData.liveLevel, GameData.autoClickLevel, GameData.autoLiveLevel, GameData.mainTapPower, GameData.liveTapPower);

    /// <summary>
    /// The plain video upgrade is worth ten levels, the other two one step each, and AI mode gets
    /// nothing from any of them.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameManager.upgradeVideo), GameStatus.Main, 10, 0, 0, 0, 1, 1)]
    [InlineData(nameof(GameManager.upgradeVideo), GameStatus.Live, 0, 10, 0, 0, 1, 1)]
    [InlineData(nameof(GameManager.upgradeVideo), GameStatus.AI, 0, 0, 0, 0, 1, 1)]
    [InlineData(nameof(GameManager.UpgradeAutoClick), GameStatus.Main, 0, 0, 1, 0, 1, 1)]
    [InlineData(nameof(GameManager.UpgradeAutoClick), GameStatus.Live, 0, 0, 0, 1, 1, 1)]
    [InlineData(nameof(GameManager.UpgradeAutoClick), GameStatus.AI, 0, 0, 0, 0, 1, 1)]
    [InlineData(nameof(GameManager.UpgradeDoubleClick), GameStatus.Main, 0, 0, 0, 0, 2, 1)]
    [InlineData(nameof(GameManager.UpgradeDoubleClick), GameStatus.Live, 0, 0, 0, 0, 1, 2)]
    [InlineData(nameof(GameManager.UpgradeDoubleClick), GameStatus.AI, 0, 0, 0, 0, 1, 1)]
    public void A_video_upgrade_applies_to_the_mode_current_when_the_reward_arrives(
        string action, GameStatus modeAtReward, int work, int live, int autoClick, int autoLive, int mainPower, int livePower)
    {
        var scene = new GameScene();
        // The action is a row value, so it is looked up by name; nameof in the rows makes the
        // compiler catch a rename.
        typeof(GameManager).GetMethod(action)!.Invoke(scene.Manager, null);
        Assert.Equal(500f, GameData.money);
        Assert.Equal((0, 0, 0, 0, 1, 1), Levels()); // nothing before the reward

        // The mode is set between the request and the reward, so a mode remembered from the
        // request would raise the wrong level.
        scene.Manager.ToStatus((int)modeAtReward);
        scene.Sdk.Grant();

        Assert.Equal((work, live, autoClick, autoLive, mainPower, livePower), Levels());
        Assert.Equal(500f, GameData.money);
    }

    [Theory]
    [InlineData(nameof(GameManager.UpgradeAutoClick), GameStatus.Main)]
    [InlineData(nameof(GameManager.UpgradeAutoClick), GameStatus.Live)]
    [InlineData(nameof(GameManager.UpgradeDoubleClick), GameStatus.Main)]
    [InlineData(nameof(GameManager.UpgradeDoubleClick), GameStatus.Live)]
    public void A_video_upgrade_at_its_cap_does_nothing(string action, GameStatus mode)
    {
        // All four values are stored at the cap of 10, so neither the current mode's value nor the
        // other one may move.
        var scene = new GameScene((prefs, keys) =>
        {
            foreach (var key in new[] { keys.autoClickLevel, keys.autoLiveLevel, keys.mainTapPower, keys.liveTapPower })
            {
                prefs.SetInt(key, 10);
            }
        });
        scene.Manager.ToStatus((int)mode);

        typeof(GameManager).GetMethod(action)!.Invoke(scene.Manager, null);
        scene.Sdk.Grant();

        Assert.Equal((0, 0, 10, 10, 10, 10), Levels());
    }

    [Fact]
    public void A_video_closed_without_reward_changes_nothing()
    {
        var scene = new GameScene();

        scene.Manager.upgradeVideo();
        scene.Manager.UpgradeDoubleClick();
        scene.Manager.TripleMoneyClick();
        Services.Support.ControllableAdSdk.Deny();
        // Runs the scene on for a while, so that a change arriving late would still be caught.
        scene.Steps(10);

        Assert.Equal(3, scene.Sdk.Shows.Count);
        Assert.Equal((0, 0, 0, 0, 1, 1), Levels());
        Assert.Equal(0, GameData.tripleSecondsLeft);
    }

    /// <summary>
    /// The first level costs 100, and having exactly that much is enough, unlike in the wardrobe,
    /// where the price must be exceeded.
    /// </summary>
    [Theory]
    [InlineData(GameStatus.Main, 100f, 1, 0, null)]
    [InlineData(GameStatus.Main, 99.9f, 0, 0, "Not enough money!")]
    [InlineData(GameStatus.Live, 100f, 0, 1, null)]
    [InlineData(GameStatus.Live, 50f, 0, 0, "Not enough money!")]
    [InlineData(GameStatus.AI, 0f, 0, 0, null)] // AI mode has no upgrade and no message
    public void A_paid_upgrade_buys_one_level_of_the_current_mode_or_says_the_money_is_short(
        GameStatus mode, float money, int work, int live, string? message)
    {
        var scene = new GameScene((prefs, keys) => prefs.SetFloat(keys.money, money));
        scene.Manager.ToStatus((int)mode);

        scene.Manager.upgradeNormal();

        Assert.Equal((work, live), (GameData.workLevel, GameData.liveLevel));
        // One level at most is bought, so the balance drops by 100 or stays as it was.
        Assert.Equal(money - (100f * (work + live)), GameData.money);
        // Other entries in the UI log are filtered out, and without an expected message there must
        // be none at all.
        Assert.Equal(message is null ? [] : ["message:" + message], scene.Ui.Log.Where(e => e.StartsWith("message:", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_settings_actions_flip_music_and_sound()
    {
        var scene = new GameScene();

        // Music is flipped once and ends off; sound is flipped twice and ends on again.
        scene.Manager.SetMusicOn();
        scene.Manager.SetAudioOn();
        scene.Manager.SetAudioOn();

        Assert.False(GameData.musicOn);
        Assert.True(GameData.soundOn);
    }
}
