/*
 * Plays the tutorial from an empty save to its end in one long test, checking after each stage
 * which groups are shown and which button is highlighted. Unlike tests that seed a day, it reaches
 * every situation through the taps and clicks before it, so the order of the calls matters: each
 * stage needs the money, levels and open screen the previous one left. WorkUntilDay and
 * StreamUntil repeat taps on the play area until a day or a sum is reached.
 */
using HundredDays.Game.Core;
using HundredDays.Game.Tests.Tutorial.Support;

namespace HundredDays.Game.Tests.Tutorial;

/// <summary>A new player's first four days, played with taps and clicks only, as the tutorial leads them.</summary>
public class TutorialWalkthroughTests
{
    [Fact]
    public void A_new_player_is_led_from_the_first_tap_to_the_AI_button_and_the_tutorial_is_then_done()
    {
        // The Live bar keeps its own flag until the third day: the Live screen is out of reach before.
        var t = TutorialGame.Start();
        Assert.Equal("live_bottom,MainClickTip", t.Shown);
        Assert.Null(t.Highlighted);

        t.WorkUntilDay(2);
        Assert.Equal("main_bottom,live_bottom", t.Shown);
        Assert.Equal("MainUpgradeButton", t.Highlighted);

        t.Click("MainUpgradeButton");
        Assert.Equal("UpgradeNormalButton", t.Highlighted);
        t.Click("UpgradeNormalButton");
        Assert.Equal(1, GameData.workLevel);
        Assert.Equal("UpgradeCloseButton", t.Highlighted);
        t.Click("UpgradeCloseButton");
        Assert.False(t.Find("UpgradePanel").activeSelf);
        // Work level 1 is enough to end the upgrade lesson, so closing the panel lifts the dimming
        // and the play area takes taps again.
        Assert.Null(t.Highlighted);
        Assert.Equal("main_bottom,live_bottom,MainClickTip", t.Shown);

        t.WorkUntilDay(3);
        Assert.Equal("main_left,MainSideLeft,main_bottom", t.Shown);
        Assert.Equal("LiveButton", t.Highlighted);

        t.Click("LiveButton");
        Assert.Equal(GameStatus.Live, GameManager.gameStatus);
        Assert.Null(t.Highlighted);
        Assert.Equal("main_left,MainSideLeft,main_bottom,LiveClickTip", t.Shown);
        t.Game.TapPlayArea();
        t.Game.TapPlayArea();
        // Two Live incomes are not enough; the third tap below brings the upgrade button.
        Assert.Null(t.Highlighted);
        t.Game.TapPlayArea();
        Assert.Equal("main_left,MainSideLeft,main_bottom,live_bottom", t.Shown);
        Assert.Equal("LiveUpgradeButton", t.Highlighted);

        t.Click("LiveUpgradeButton");
        Assert.Equal("LiveUpgradeNormalButton", t.Highlighted);
        t.Click("LiveUpgradeNormalButton");
        Assert.Equal(1, GameData.liveLevel);
        Assert.Equal("LiveUpgradeCloseButton", t.Highlighted);
        t.Click("LiveUpgradeCloseButton");
        Assert.Null(t.Highlighted);
        Assert.Equal("main_left,MainSideLeft,main_bottom,live_bottom,LiveClickTip", t.Shown);

        // The fourth day costs more work than the money left pays for: stream first, then work.
        t.StreamUntil(230f);
        // Taps on the play area earn Live income while the Live screen is on, so the player must
        // return to Main before work can bring the next day.
        t.Click("MainButton");
        Assert.Equal(GameStatus.Main, GameManager.gameStatus);
        Assert.False(t.DoneStored);
        t.WorkUntilDay(4);
        Assert.Equal("main_left,MainSideLeft,main_right,MainSideRight,main_bottom,live_bottom", t.Shown);
        Assert.Equal("AIBtn", t.Highlighted);
        Assert.True(t.DoneStored, "stored as soon as the last step shows");

        t.Click("AIBtn");
        Assert.Equal(GameStatus.AI, GameManager.gameStatus);
        Assert.Null(t.Highlighted);
        Assert.Equal("main_left,MainSideLeft,main_right,MainSideRight,main_bottom,live_bottom", t.Shown);

        t.WorkUntilDay(4);
        t.Click("MainButton");
        t.Game.TapPlayArea();
        // With the tutorial done, going back to Main and tapping there must not bring a highlight
        // back.
        Assert.Null(t.Highlighted);
    }
}
