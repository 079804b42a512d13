using HundredDays.Game.Ai;
using HundredDays.Game.Tests.Ai.Support;
using HundredDays.Game.Tests.Shell.Support;

namespace HundredDays.Game.Tests.Ai;

/// <summary>
/// The AI screen's large pictures, 1.5 MB each, painted ahead as the window has it: painted by
/// workers (here held back, or run inline) only while the screen is up or its button is pressed,
/// shown once painted with the sheet covered until then, and let go, art's copies too, once the
/// player is on another screen.
/// </summary>
public class LargePictureTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_screen_paints_its_sheet_and_the_next_picture_on_workers_and_shows_the_sheet_once_painted(bool leaveBeforeTheyAreDone)
    {
        var paints = new HeldPaints();
        var game = PlayedGame.Start((prefs, keys) => prefs.SetInt(keys.CellsRevealed(0), 10), drawing: paints.Drawing);
        var panel = game.Ui.aiPanel!;
        var grid = panel.pic!.GetComponent<CoverGrid>()!;

        // On the Work screen no large picture is painted, or asked to be (a thumbnail may be).
        game.Host.Step(30);
        paints.RunAll();
        Assert.Empty(Drawn(panel));

        game.Click(AiFeature.ModeButton);
        var asked = paints.Held.Count;
        game.Host.Step(5);

        // Asked once, whatever the frames in between; no frame painted them itself.
        Assert.Equal(asked, paints.Held.Count);
        Assert.Empty(Drawn(panel));
        Assert.False(panel.pic.enabled);
        Assert.True(grid.Veiled);
        Assert.All(Cells(grid)[..64], a => Assert.Equal(1f, a));
        Assert.Equal(10, Enumerable.Range(0, 64).Count(i => grid.CoverAt(i) == 0f));

        if (leaveBeforeTheyAreDone)
        {
            game.Click("MainButton");
        }

        paints.RunAll();
        game.Host.Step();

        if (leaveBeforeTheyAreDone)
        {
            Assert.Empty(Drawn(panel));
            Assert.Equal(0, game.Art.CachedPictureCount);
            return;
        }

        Assert.Equal(["picture-0-0", "picture-0-1"], Drawn(panel));
        Assert.Same(panel.pics[0].contents[0], panel.pic.sprite);
        Assert.True(panel.pic.enabled);
        Assert.False(grid.Veiled);
        Assert.Equal(10, Cells(grid)[..64].Count(a => a == 0f));
    }

    [Theory]
    [InlineData("MainButton")]
    [InlineData("LiveButton")]
    public void On_another_screen_no_large_picture_is_held_by_the_panel_or_the_art(string screen)
    {
        var ai = AiGame.Start(drawing: new PictureDrawing { Ahead = true, Painter = job => job() });
        ai.Host.Step();
        Assert.Equal(["picture-0-0", "picture-0-1"], Drawn(ai.Panel));
        Assert.True(ai.Panel.pic!.enabled);
        Assert.True(ai.Game.Art.CachedPictureCount > 0);

        ai.Click(screen);
        ai.Host.Step(30);

        Assert.False(ai.Panel.gameObject.activeSelf);
        Assert.Empty(Drawn(ai.Panel));
        Assert.Equal(0, ai.Game.Art.CachedPictureCount);

        // Back on the AI screen the sheet is there again.
        ai.Click(AiFeature.ModeButton);
        Assert.Equal(["picture-0-0", "picture-0-1"], Drawn(ai.Panel));
        Assert.True(ai.Panel.pic.enabled);
    }

    // A press on the mode button paints ahead; released over it the screen opens on the painted
    // sheet, released elsewhere (no click) the pictures are let go.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_on_the_mode_button_paints_ahead_and_a_press_that_opens_nothing_lets_go(bool releasedOverTheButton)
    {
        var paints = new HeldPaints();
        var game = PlayedGame.Start(drawing: paints.Drawing);
        paints.RunAll();
        var panel = game.Ui.aiPanel!;
        var button = game.Controls[AiFeature.ModeButton].transform.worldRect.Center;

        game.Host.PointerDown(button);
        game.Host.Step();
        Assert.Equal(2, paints.Held.Count);
        Assert.False(panel.gameObject.activeSelf);
        paints.RunAll();

        game.Host.PointerUp(releasedOverTheButton ? button : PlayedGame.PlayArea);
        game.Host.Step();

        Assert.Equal(releasedOverTheButton, panel.gameObject.activeSelf);
        if (releasedOverTheButton)
        {
            // Its first frame already shows the picture.
            Assert.Equal(["picture-0-0", "picture-0-1"], Drawn(panel));
            Assert.True(panel.pic!.enabled);
            Assert.Empty(paints.Held);
        }
        else
        {
            Assert.Empty(Drawn(panel));
            Assert.Equal(0, game.Art.CachedPictureCount);
        }
    }

    [Fact]
    public void A_collected_picture_gives_way_to_the_next_already_painted_and_the_one_after_is_painted_ahead()
    {
        var paints = new HeldPaints();
        var ai = AiGame.Start((prefs, keys) => prefs.SetInt(keys.CellsRevealed(0), 64), paints.Drawing);
        paints.RunAll();
        ai.Host.Step();

        ai.Print();
        Assert.True(ai.Shown(AiFeature.RewardPanel));
        Assert.True(ai.Panel.rewardPic!.enabled);
        ai.Click("PicRewardCollect");

        Assert.Same(ai.Picture(0, 1), ai.Panel.pic!.sprite);
        Assert.True(ai.Panel.pic.enabled);
        Assert.Equal(["picture-0-1"], Drawn(ai.Panel));
        paints.RunAll();
        Assert.Equal(["picture-0-1", "picture-0-2"], Drawn(ai.Panel));
    }

    /// <summary>The cover each cell is drawn with, as the grid's quad hands it to the shader.</summary>
    private static float[] Cells(CoverGrid grid) =>
        [.. grid.Material.GetVectorArray("_Cells")!.SelectMany(v => new[] { v.X, v.Y, v.Z, v.W })];

    private static List<string> Drawn(AIPanel panel) =>
        [.. panel.pics.SelectMany(c => c.contents).Where(s => s.IsDrawn).Select(s => s.Name).Order(StringComparer.Ordinal)];

    /// <summary>Painting jobs kept until the test runs them, on its own thread.</summary>
    private sealed class HeldPaints
    {
        public List<Action> Held { get; } = [];

        public PictureDrawing Drawing => new() { Ahead = true, Painter = Held.Add };

        public void RunAll()
        {
            while (Held.Count > 0)
            {
                var job = Held[0];
                Held.RemoveAt(0);
                job();
            }
        }
    }
}
