/*
 * Follows the first-run intro through its roughly six seconds: three pictures slide in, then the
 * button unlocks and the flag that suppresses the intro is stored. Each test starts PlayedGame
 * with firstVisit, which leaves that flag unset, and steps the host to the moment it wants to look
 * at. The flag is read from the preferences and taps are judged by GameData.experience, so both
 * the picture and its lasting effect are checked.
 */
using HundredDays.Engine.Input;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Startup;
using HundredDays.Game.Tests.Shell.Support;

namespace HundredDays.Game.Tests.Startup;

/// <summary>The first-run intro in the real game scene; it is shown at the scene's first frame.</summary>
public class FirstLoadingTests
{
    private static FirstLoading Intro(PlayedGame game) => game.Ui.Loading!.GetComponent<FirstLoading>()!;

    /// <summary>
    /// A flag that was never written reads as 0 and so counts as not stored.
    /// </summary>
    private static bool FlagStored => GameData.Preferences.GetInt(GameData.Keys.firstLoading, 0) == 1;

    // Quadratic ease-in over 1 s from the side the scene puts it: x = from * (1 - t * t).
    [Theory]
    [InlineData(0.5f, 0, -810f)]
    [InlineData(1.1f, 0, 0f)]
    [InlineData(1.9f, 1, 1080f)] // waits its second
    [InlineData(2.5f, 1, 810f)]
    [InlineData(3.1f, 1, 0f)]
    [InlineData(3.9f, 2, -1080f)]
    [InlineData(4.5f, 2, -810f)]
    [InlineData(5.1f, 2, 0f)]
    public void The_pictures_slide_in_one_after_another_with_ease_in_and_a_second_between(float seconds, int picture, float x)
    {
        // At 0.5 s the first picture has covered t * t = 0.25 of its way: -1080 * 0.75 = -810. The
        // second starts at 2 s from the other side, so at 2.5 s it stands at 810; the third starts
        // at 4 s.
        var game = PlayedGame.Start(firstVisit: true);
        game.Host.StepSeconds(seconds);

        // A frame or two of lag at each hand-over is all the tolerance allows.
        Assert.Equal(x, Intro(game).images[picture].localPosition.X, 45f);
    }

    [Fact]
    public void The_button_becomes_clickable_the_label_pulses_and_the_flag_is_stored_six_seconds_after_the_intro_shows()
    {
        var game = PlayedGame.Start(firstVisit: true);
        var intro = Intro(game);
        var button = game.Find(StartupFeature.BeginButtonName).GetComponent<Button>()!;
        game.Host.StepSeconds(5.9f);
        Assert.False(button.interactable);
        Assert.False(intro.finish!.gameObject.activeSelf);
        // Neither the button nor Escape may end the intro before its time.
        game.Click(StartupFeature.BeginButtonName);
        game.Host.Press(Key.Escape);
        Assert.True(game.Ui.Loading!.activeSelf);
        Assert.False(FlagStored);

        game.Host.StepSeconds(0.2f);
        Assert.True(button.interactable);
        Assert.True(intro.finish.gameObject.activeSelf);
        // The flag is stored when the button unlocks, without waiting for the player to press it.
        Assert.True(FlagStored);

        // The second round, ten seconds later, shows that the pulse goes on and does not stop
        // after a few swings.
        foreach (var later in new[] { 0f, 10f })
        {
            game.Host.StepSeconds(later);
            var alphas = new List<float>();
            for (var i = 0; i < 120; i++)
            {
                game.Host.Step();
                alphas.Add(intro.finish.color.A);
            }

            Assert.InRange(alphas.Max(), 0.95f, 1f);
            Assert.True(alphas.Min() < 0.5f, "the label pulses back and forth");
        }

        game.Host.Press(Key.Escape);
        Assert.False(game.Ui.Loading.activeSelf);
    }

    [Fact]
    public void Begin_takes_the_intro_away_and_lets_taps_through_to_the_game()
    {
        var game = PlayedGame.Start(firstVisit: true);
        // The intro covers the play area, so this tap must not count; the same tap after Begin
        // gives 1.
        game.TapPlayArea();
        Assert.Equal(0f, GameData.experience);

        game.Host.StepSeconds(6.2f);
        game.Click(StartupFeature.BeginButtonName);
        game.TapPlayArea();

        Assert.False(game.Ui.Loading!.activeSelf);
        Assert.Equal(1f, GameData.experience);
    }

    [Fact]
    public void An_intro_left_before_it_ends_is_shown_again_at_the_next_start()
    {
        var game = PlayedGame.Start(firstVisit: true);
        game.Host.StepSeconds(3f);

        // Loads the scene again over the same preferences, as a new start would find them.
        game.Host.Host.Scenes.LoadScene(GameScene.Name);
        game.Host.Step();

        Assert.False(FlagStored);
        // The reload builds new objects, and game.Ui still refers to the old scene's manager, so
        // the new one is looked up.
        var again = game.Host.Host.Scenes.FindFirstObjectOfType<UIManager>()!;
        Assert.True(again.Loading!.activeSelf);
    }
}
