using HundredDays.Game.Tests.Shell.Support;

namespace HundredDays.Game.Tests.Shell;

/// <summary>Every panel that listens to the game state stops listening when it is destroyed.</summary>
public class ListenerTests
{
    // A popup's components are created the first time it opens, so those are opened first, through
    // the controls named in the opener, one after the other.
    [Theory]
    [InlineData("MainPanel", null)]
    [InlineData("AIPanel", null)]
    [InlineData("SettingsPanel", "SettingsButton")]
    [InlineData("ClothingPanel", "ClothingButton")]
    [InlineData("ScenePanel", "SceneButton")]
    [InlineData("OnlineRewardPanel", "OnlineRewardButton")]
    [InlineData("StoryPanel", "StoryButton")]
    [InlineData("Canvas", "SettingsButton")]
    [InlineData("LivePanel", null)]
    [InlineData("UpgradePanel", "MainUpgradeButton")]
    [InlineData("LiveUpgradePanel", "LiveButton,LiveUpgradeButton")]
    [InlineData("AutoClickPanel", "MainAutoButton")]
    [InlineData("DoubleClickPanel", "MainDoubleButton")]
    [InlineData("ProductPanel", "LiveButton,LiveProductButton")]
    [InlineData("LiveDevicePanel", "LiveButton,LiveDeviceButton")]
    [InlineData("LiveAssistantPanel", "LiveButton,LiveAssistantButton")]
    [InlineData("TutorialManager", null)]
    [InlineData("StatsCounter", null)]
    public void Destroying_a_feature_leaves_no_listener_on_the_game_state(string root, string? opener)
    {
        var game = PlayedGame.Start();
        foreach (var control in opener?.Split(',') ?? [])
        {
            game.Click(control);
        }

        Listeners.AssertReleasedOnDestroy(game.Host, game.Find(root));
    }
}
