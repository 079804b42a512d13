/*
 * Drives the AI printer mode from seeded saves and judges each run by what it leaves on disk. A
 * test writes a save with Seeded, turns control names into click points with Control, which lays
 * out a copy of that save headless, and passes the script to Run. Run returns only once the game
 * process has exited with code 0, so the scene dump, the screenshot and the preferences are then
 * read as final results. Click points are worked out before the game starts, so they reflect the
 * seeded state and not what earlier clicks in the script change.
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
/// The AI printer mode in the real window, at the default 540 x 960, from saves past the first days
/// of the story (the tutorial keeps the mode buttons back until then). Each run switches to the mode
/// with its button, plays a short script and leaves a screenshot in artifacts/screenshots/ (ai-*.png)
/// and a scene dump that the checks read.
/// </summary>
[Collection(WindowCollection.Name)]
public class AiScreenWindowTests
{
    // Canvas points, as offsets from the canvas centre (y up): the sheet being printed.
    private static readonly Vector2 PlayArea = new(0f, -200f);

    /// <summary>
    /// Covers the whole cycle: print, collect, advance. The sprite name ends in the printer and the
    /// picture, both counted from zero, so picture-0-1 is the one labelled "Picture 2 of 3".
    /// </summary>
    [Fact]
    public void A_player_prints_until_the_picture_is_done_collects_it_and_the_next_picture_is_up()
    {
        var data = Seeded(p => p.SetInt("cellsRevealed_0", 60));
        // The printing clicks fall on frames 12, 16, 20, 24 and 28, which leaves twelve frames for
        // the reward panel to open before the collect click on frame 40.
        string[] script =
        [
            Click(5, Control(data, "AIBtn")),
            .. Enumerable.Range(0, 5).Select(i => Click(12 + (i * 4), PlayArea)),
            Click(40, Control(data, "PicRewardCollect")),
        ];

        var run = Run("ai-collected", 50, data, script);

        using var dump = run.Dump();
        Assert.True(Active(dump, "AIPanel"));
        Assert.False(Active(dump, "MainPanel"));
        Assert.False(Active(dump, "picReward"), "collected");
        Assert.Equal("$700", dump.Label("AiMoneyText"));
        Assert.Equal("picture-0-1", Sprite(dump, "Picture"));
        Assert.Equal("Picture 2 of 3", dump.Label("PictureCountText"));
        Assert.Equal("$4", dump.Label("PigText"));
        // The store is reopened after the game has exited, so these values prove that the
        // collection was saved and not just shown: one more picture done, and the cell count back
        // at zero for the next.
        using var prefs = SqlitePreferences.InFolder(data);
        Assert.Equal(1, prefs.GetInt("picturesDone_0"));
        Assert.Equal(0, prefs.GetInt("cellsRevealed_0"));
        Assert.Equal(700f, prefs.GetFloat("money"));
    }

    [Fact]
    public void A_half_printed_picture_shows_its_top_in_colour_over_white_cells_below()
    {
        // Printer 3 is both owned and selected here, and six pictures are already done, so the
        // sheet in the printer is index 6.
        var data = Seeded(p =>
        {
            p.SetInt("printerIndex", 3);
            p.SetInt("Printer3", 1);
            p.SetInt("picturesDone_3", 6);
            p.SetInt("cellsRevealed_3", 448);
        });

        var run = Run("ai-half-printed", 40, data, [Click(5, Control(data, "AIBtn")), Click(12, PlayArea), Click(16, PlayArea)]);

        using var dump = run.Dump();
        Assert.Equal("picture-3-6", Sprite(dump, "Picture"));

        // Rows 0 to 14 have risen above the head; row 15 on is still under its white cells.
        var shot = run.Screenshot();
        // The two samples keep clear of the print edge: this one spans 80 to 340 units above the
        // canvas centre and the next 40 to 340 below it, so the 120 units between them are not
        // judged.
        var printed = Pixels(new Vector2(0f, 210f), 380, 260);
        var covered = Pixels(new Vector2(0f, -190f), 400, 300);
        Assert.True(shot.DistinctColours(printed.X, printed.Y, printed.W, printed.H) > 60, "the printed half is a picture");
        Assert.True(shot.ShareNear(covered.X, covered.Y, covered.W, covered.H, (0xFF, 0xFF, 0xFF), 8) > 0.95, "the rest is white");
    }

    [Fact]
    public void A_finished_picture_waits_in_the_reward_panel()
    {
        // With 64 cells already revealed, a single click on the sheet is enough to bring up the
        // reward.
        var data = Seeded(p => p.SetInt("cellsRevealed_0", 64));

        var run = Run("ai-reward", 30, data, [Click(5, Control(data, "AIBtn")), Click(12, PlayArea)]);

        using var dump = run.Dump();
        Assert.True(Active(dump, "picReward"));
        Assert.Equal("+$200", dump.Label("RewardText"));
        Assert.Equal("picture-0-0", Sprite(dump, "RewardPic"));
        var shot = run.Screenshot();
        var picture = Pixels(new Vector2(0f, 210f), 200, 300);
        Assert.True(shot.DistinctColours(picture.X, picture.Y, picture.W, picture.H) > 40, "the finished picture is shown");
    }

    [Fact]
    public void The_gallery_hangs_the_finished_pictures_and_shows_one_large()
    {
        var data = Seeded(p =>
        {
            p.SetInt("printerIndex", 1);
            p.SetInt("Printer1", 1);
            p.SetInt("picturesDone_0", 3);
            p.SetInt("picturesDone_1", 6);
        });

        var run = Run("ai-gallery", 30, data, [Click(5, Control(data, "AIBtn")), Click(12, Control(data, "GalleryButton"))]);
        // Both runs use the same data folder and write their dump to the same scene.json, so this
        // one must be read before the second run starts.
        using (var dump = run.Dump())
        {
            Assert.True(Active(dump, "GalleryPanel"));
            // Three pictures from printer 0 and six from printer 1 make nine thumbnails.
            Assert.Equal(9, Children(dump, "GalleryContent").Count(c => c.GetProperty("name").GetString() == "Thumbnail"));
        }

        // The first thumbnail sits at the top left of the grid, 200 x 300 below a 12-unit margin
        // under the top of the scroll view (650): its centre is (-336, 488).
        var large = Run("ai-gallery-large", 36, data, [Click(5, Control(data, "AIBtn")), Click(12, Control(data, "GalleryButton")), Click(20, new Vector2(-336f, 488f))]);
        using var shown = large.Dump();
        Assert.True(Active(shown, "ShowPicPanel"));
        Assert.Equal("picture-0-0", Sprite(shown, "ShowPicPanelImage"));
    }

    [Fact]
    public void A_full_piggy_bank_offers_its_claim()
    {
        var data = Seeded(p => p.SetInt("piggyBank", 1000));

        var run = Run("ai-piggy", 30, data, [Click(5, Control(data, "AIBtn")), Click(12, Control(data, "PigButton"))]);

        using var dump = run.Dump();
        Assert.True(Active(dump, "PigGetMoneyPanel"));
        Assert.True(Active(dump, "PigFullIcon"));
        Assert.Equal("Take $1,000", dump.Label("PigClaimButton"));
    }

    [Fact]
    public void An_auto_print_run_counts_down_over_its_button()
    {
        var data = Seeded(_ => { });

        // At a sixtieth of a second a frame, 150 frames are 2.5 seconds of game time, about 2.2 of
        // them after the last click. The pattern below therefore accepts any reading from 04:50 to
        // 04:59 instead of an exact second.
        var run = Run(
            "ai-countdown",
            150,
            data,
            [Click(5, Control(data, "AIBtn")), Click(12, Control(data, "AutoPrintButton")), Click(20, Control(data, "AutoPrintVideo"))],
            "--Ads:SponsorBreakSeconds=0");

        using var dump = run.Dump();
        Assert.True(Active(dump, "AutoTimer"));
        Assert.Matches("^04:5[0-9]$", dump.Label("AutoTimerText"));
        using var prefs = SqlitePreferences.InFolder(data);
        Assert.True(prefs.GetInt("cellsRevealed_0") >= 1, "the run prints");
    }

    [Fact]
    public void Finishing_the_first_printer_announces_the_next()
    {
        // Printer 0 holds three pictures; two are done and the third has its 64 cells, so
        // collecting it finishes the printer.
        var data = Seeded(p =>
        {
            p.SetInt("picturesDone_0", 2);
            p.SetInt("cellsRevealed_0", 64);
        });

        var run = Run("ai-new-printer", 40, data, [Click(5, Control(data, "AIBtn")), Click(12, PlayArea), Click(20, Control(data, "PicRewardCollect"))]);

        using var dump = run.Dump();
        Assert.True(Active(dump, "NewPrinter"));
        // The expected name comes from the game's own table, so renaming a printer does not break
        // the test.
        Assert.Equal(HundredDays.Game.Core.PrinterTable.printerNames[1], dump.Label("NewPrinterText"));
        Assert.Equal("printer-1", Sprite(dump, "NewPrinterPic"));
    }

    [Fact]
    public void The_printer_shop_lists_the_seven_printers_in_their_states()
    {
        // The save sets up four states: printer 0 finished, 1 in use, 2 not owned, and 3 owned but
        // not selected.
        var data = Seeded(p =>
        {
            p.SetInt("printerIndex", 1);
            p.SetInt("Printer1", 1);
            p.SetInt("Printer3", 1);
            p.SetInt("picturesDone_0", 3);
            p.SetInt("picturesDone_1", 4);
        });

        var run = Run("ai-shop", 30, data, [Click(5, Control(data, "AIBtn")), Click(12, Control(data, "PrinterShopButton"))]);

        using var dump = run.Dump();
        Assert.True(Active(dump, "PrinterPanel"));
        // The count is looked up inside its own row, so a CountText elsewhere in the scene cannot
        // answer for it.
        Assert.Equal("4 / 12 pictures", Descendant(dump, "PrinterRow1", "CountText"));
        Assert.True(Active(dump, "PrinterUse3"));
        Assert.True(Active(dump, "PrinterUnlock2"));
        Assert.False(Active(dump, "PrinterUse0"), "printer 0 is finished");
    }

    /// <summary>
    /// The experience is written before the caller's seed runs, so a test can override it.
    /// PlayedFolder closes the store before returning, which leaves the folder ready for Control
    /// and the game.
    /// </summary>
    private static string Seeded(Action<SqlitePreferences> seed) => PlayedFolder("ai", prefs =>
    {
        prefs.SetFloat("experience", 100f);
        seed(prefs);
    });

    /// <summary>A window rectangle around a canvas point given from the centre.</summary>
    private static (int X, int Y, int W, int H) Pixels(Vector2 fromCentre, int w, int h)
    {
        var p = Box.ToWindow(new Vector2(540f + fromCentre.X, 960f + fromCentre.Y));
        // Sizes come in canvas units and shrink with the window: at scale 0.5, 380 x 260 becomes
        // 190 x 130 pixels, and the corner lies 95 and 65 pixels before the centre.
        var (ww, hh) = ((int)(w * Box.Scale), (int)(h * Box.Scale));
        return ((int)p.X - (ww / 2), (int)p.Y - (hh / 2), ww, hh);
    }

    /// <summary>
    /// Gives null both for a missing object and for one without a sprite, so a comparison fails
    /// with a readable difference instead of an exception.
    /// </summary>
    private static string? Sprite(JsonDocument dump, string name) =>
        dump.FindObject(name) is { } o && o.TryGetProperty("sprite", out var s) ? s.GetString() : null;

    private static IEnumerable<JsonElement> Children(JsonDocument dump, string name) =>
        dump.FindObject(name) is { } o && o.TryGetProperty("children", out var c) ? c.EnumerateArray().ToList() : [];

    /// <summary>
    /// Searches the direct children only and takes the first match; null means no such child, or
    /// one without text.
    /// </summary>
    private static string? Descendant(JsonDocument dump, string parent, string child) =>
        Children(dump, parent).Where(c => c.GetProperty("name").GetString() == child)
            .Select(c => c.TryGetProperty("text", out var t) ? t.GetString() : null).FirstOrDefault();
}
