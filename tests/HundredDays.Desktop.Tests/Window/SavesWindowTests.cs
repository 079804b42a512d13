/*
 * Drives the real window through scripted runs and checks the labels dumped when each run ends.
 * Runs in a test share one data folder, so what one run saves, exports or backs up is what the
 * next one starts from, and their order matters. Clicks are tied to frame numbers, spaced so that
 * a panel has opened before the next click lands on one of its buttons.
 */
using System.Globalization;
using System.Numerics;
using HundredDays.Desktop.Tests.Support;
using HundredDays.Engine.Storage;
using HundredDays.Windowing;

using static HundredDays.Desktop.Tests.Support.Scripted;

namespace HundredDays.Desktop.Tests.Window;

/// <summary>
/// Saves moved, backed up and restored in the real window, and the pages the settings lead to:
/// screenshots land in artifacts/screenshots/ (saves-*.png, extras-*.png).
/// </summary>
[Collection(WindowCollection.Name)]
public class SavesWindowTests
{
    private static readonly Vector2 PlayArea = new(0f, -200f);

    [Fact]
    public void A_save_exported_from_the_settings_comes_back_after_a_start_over()
    {
        var data = Seeded(_ => { });
        // Ten clicks on frames 5, 9 and so on up to 41, all before the settings open on frame 60.
        // At $2 an hour of work they cost $20, which is in the $480 expected below.
        var play = Enumerable.Range(0, 10).Select(i => Click(5 + (i * 4), PlayArea));
        var run = Run("saves-exported", 150, data, [.. play, Click(60, Control(data, "SettingsButton")), Click(75, Control(data, "ExportButton"))]);
        var export = Assert.Single(Directory.GetFiles(Path.Combine(data, "exports"), "*.db"));
        using (var dump = run.Dump())
        {
            Assert.Equal("Day 2", dump.Label("DayText"));
            Assert.Equal("$480", dump.Label("MoneyText"));
            Assert.Contains(export, dump.Label("SaveNote"), StringComparison.Ordinal);
        }

        run = Run("saves-started-over", 60, data, [Click(5, Control(data, "SettingsButton")), Click(15, Control(data, "ResetButton")), Click(30, Control(data, "ConfirmButton"))]);
        using (var dump = run.Dump())
        {
            // Back on day 1, the save no longer holds the played state, so the Day 2 seen after
            // the import must come from the exported file.
            Assert.Equal("Day 1", dump.Label("DayText"));
        }

        // This run stops at the question and never confirms; it only checks that the question
        // names the exported file.
        run = Run("saves-import-confirm", 40, data, [Click(5, Control(data, "SettingsButton")), Click(20, Control(data, "ImportButton"))]);
        using (var dump = run.Dump())
        {
            Assert.Contains(Path.GetFileName(export), dump.Label("ImportConfirmText"), StringComparison.Ordinal);
        }

        run = Run("saves-imported", 90, data, [Click(5, Control(data, "SettingsButton")), Click(20, Control(data, "ImportButton")), Click(50, Control(data, "ImportConfirmButton"))]);
        using (var dump = run.Dump())
        {
            Assert.Equal("Day 2", dump.Label("DayText"));
            Assert.Equal("$480", dump.Label("MoneyText"));
            Assert.StartsWith("Save imported", dump.Label("MessagePopup"), StringComparison.Ordinal);
        }

        // One backup for the one confirmed import: the run that stopped at the question left none.
        Assert.Single(Directory.GetFiles(Path.Combine(data, "backups"), "prefs-before-import-*.db"));
    }

    [Fact]
    public void A_damaged_save_goes_on_from_the_newest_backup_and_the_notice_names_it()
    {
        var data = Seeded(p => p.SetFloat("money", 7777f));
        // One click costs $2, so $7,777 becomes $7,775, and the run leaves a rolling backup
        // behind.
        Run("saves-backed-up", 10, data, [Click(5, PlayArea)]);
        var backup = Assert.Single(new StoreBackups(Path.Combine(data, "backups")).Rolling());
        // Plain text over the whole file, so it is no longer a database and the next start has to
        // turn to the backup.
        File.WriteAllText(Path.Combine(data, SqlitePreferences.FileName), "scribbled over by something else");

        var run = Run("saves-restored", 20, data, []);

        using var dump = run.Dump();
        // The amount after the click, not the seeded $7,777: the backup holds what was played.
        Assert.Equal("$7,775", dump.Label("MoneyText"));
        var notice = dump.Label("NoticeBanner");
        Assert.NotNull(notice);
        Assert.Contains(Path.GetFileName(backup), notice, StringComparison.Ordinal);
    }

    [Fact]
    public void The_settings_lead_to_the_statistics_the_journal_and_the_keys()
    {
        var data = Seeded(p =>
        {
            // 4000 seconds are 66 minutes and 40 seconds, shown as "1 h 06 min" with the odd
            // seconds dropped.
            p.SetInt("stats_playSeconds", 4000);
            p.SetInt("stats_taps_Main", 812);
            p.SetFloat("stats_moneyEarned", 12500f);
            p.SetInt("journal_1_0", 1);
        });
        var settings = Control(data, "SettingsButton");

        var run = Run("extras-settings", 30, data, [Click(5, settings)]);
        using (var dump = run.Dump())
        {
            Assert.Equal("100%", dump.Label("MusicVolumeText"));
        }

        run = Run("extras-stats", 30, data, [Click(5, settings), Click(15, Control(data, "StatsButton"))]);
        using (var dump = run.Dump())
        {
            Assert.Equal("1 h 06 min", dump.Label("PlayTimeText"));
            Assert.Equal("812", dump.Label("MainTapsText"));
        }

        // The journal is reached through the statistics page, hence three clicks in turn.
        run = Run("extras-journal", 30, data, [Click(5, settings), Click(10, Control(data, "StatsButton")), Click(18, Control(data, "JournalButton"))]);
        using (var dump = run.Dump())
        {
            Assert.StartsWith("Chapter 1", dump.Label("JournalChapter1"), StringComparison.Ordinal);
        }

        Run("extras-keys", 30, data, [Click(5, settings), Click(15, Control(data, "KeysButton"))]);
    }

    [Fact]
    public void Keys_switch_modes_and_open_panels_in_the_window()
    {
        var data = Seeded(_ => { });
        // U follows five frames after the switch of mode, so the upgrade panel it opens is the
        // live one.
        var run = Run("extras-keyboard", 40, data, ["frame 5 key Digit2", "frame 10 key U"]);

        using var dump = run.Dump();
        Assert.True(Active(dump, "LivePanel"));
        Assert.True(Active(dump, "LiveUpgradePanel"));
    }

    private static string Seeded(Action<SqlitePreferences> seed) => PlayedFolder("saves", seed);
}
