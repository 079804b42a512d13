/*
 * Launches the game on a save that is unusable, either plain text where the database should be or
 * a database this process already holds open. Each test prepares the data folder before the
 * launch, then judges the finished run by its exit code, its output and the files left behind.
 */
using HundredDays.Desktop.Tests.Support;
using HundredDays.Engine.Storage;

namespace HundredDays.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class StoreWindowTests
{
    [Fact]
    public void A_damaged_save_is_kept_aside_and_the_player_is_told()
    {
        var data = Directory.CreateTempSubdirectory("hd-window-damaged-").FullName;
        File.WriteAllText(Path.Combine(data, SqlitePreferences.FileName), "this is not a database, it is a shopping list");

        var run = WindowRun.Start("store-recovered", ["--frames", "20", "--frame-time", "0.0166667"], data);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The old file is still there under another name, its content untouched.
        var kept = Directory.GetFiles(data).Where(f => File.ReadAllText(f).Contains("shopping list", StringComparison.Ordinal)).ToList();
        // The text must survive in exactly one file, and the next line requires that file to have
        // a new name.
        Assert.Single(kept);
        Assert.NotEqual(SqlitePreferences.FileName, Path.GetFileName(kept[0]));
        using var dump = run.Dump();
        var told = dump.Label("NoticeBanner");
        Assert.NotNull(told);
        Assert.Contains(Path.GetFileName(kept[0]), told, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused_with_exit_code_3()
    {
        var data = Directory.CreateTempSubdirectory("hd-window-locked-").FullName;
        // Stays open until the test ends, so the launched process meets a save already in use.
        using var first = SqlitePreferences.InFolder(data);

        var run = WindowRun.Start("store-locked", ["--frames", "5"], data);

        Assert.Equal(3, run.ExitCode);
        Assert.Contains("already open", run.Stderr, StringComparison.Ordinal);
        Assert.False(File.Exists(run.ScreenshotPath));
    }
}
