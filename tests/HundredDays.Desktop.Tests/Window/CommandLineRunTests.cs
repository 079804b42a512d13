/*
 * Starts the game as a separate process with arguments or a data folder prepared to provoke one
 * outcome, then judges it by exit code and error output. Code 2 stands for input the game cannot
 * use, 3 for a folder already open in another copy, and 0 for a normal run. Every test makes its
 * own temporary folder, so the runs share no save, log or lock. Several cases rely on Unix paths
 * and tools such as /proc, /dev/zero and mkfifo.
 */
using System.Diagnostics;
using HundredDays.Desktop.Tests.Support;

namespace HundredDays.Desktop.Tests.Window;

/// <summary>
/// What the game is given that it cannot use ends the run at once with exit code 2 and a message
/// naming it, before any window opens; it never quietly runs on (or for ever) without it.
/// </summary>
[Collection(WindowCollection.Name)]
public class CommandLineRunTests
{
    /// <summary>
    /// Each row holds a description used only in the failure message, the arguments, and a text
    /// that the error output must contain. The word LONG is swapped by the test for the path of a
    /// file it writes, since that path is not known until the test runs.
    /// </summary>
    public static TheoryData<string, string[], string> Refused => new()
    {
        { "unknown switch", ["--frame", "30"], "'--frame'" },
        { "one dash", ["-frames", "30"], "'-frames'" },
        { "switch without its value", ["--frames"], "'--frames' needs a value" },
        { "value swallowed by the next switch", ["--frames", "--silent"], "'--frames' needs a value" },
        { "stray word", ["--frames", "5", "again"], "'again'" },
        { "empty data folder", ["--data-dir", ""], "DataDir must name a folder" },
        { "screenshot where nothing can be written", ["--frames", "5", "--screenshot", "/proc/hd-nowhere/shot.png"], "/proc/hd-nowhere/shot.png" },
        { "screenshot into a folder", ["--frames", "5", "--screenshot", "/tmp"], "/tmp is a folder" },
        { "draws recorded where nothing can be written", ["--frames", "5", "--record-draws", "/proc/hd-nowhere"], "/proc/hd-nowhere" },
        { "endless input script", ["--frames", "5", "--input-script", "/dev/zero"], "/dev/zero is not a regular file" },
        { "input script too long", ["--frames", "5", "--input-script", "LONG"], "longer than" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_command_line_the_game_cannot_use_exits_with_code_2_naming_what_is_wrong(string what, string[] args, string named)
    {
        var data = Directory.CreateTempSubdirectory("hd-cli-").FullName;
        var longScript = Path.Combine(data, "long.txt");
        // 2 << 20 is 2,097,152 characters, one byte each, which has to stay above the game's limit
        // for a script. The file is written for every row, but only the LONG row passes it on.
        File.WriteAllText(longScript, new string('#', 2 << 20));
        args = [.. args.Select(a => a == "LONG" ? longScript : a)];

        var run = WindowRun.Start("cli-refused", args, data);

        // The message carries the row's description and the whole run, so a failure shows which
        // command line was accepted and what the game printed.
        Assert.True(run.ExitCode == 2, $"{what}: {run}");
        Assert.Contains(named, run.Stderr, StringComparison.Ordinal);
        Assert.False(File.Exists(run.ScreenshotPath), "no window was opened");
    }

    public static TheoryData<string> NotFiles => ["folder", "pipe"];

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void A_save_that_is_not_a_regular_file_is_refused_with_a_clear_message(string kind)
    {
        var data = Directory.CreateTempSubdirectory("hd-notfile-").FullName;
        var save = Path.Combine(data, "prefs.db");
        if (kind == "folder")
        {
            Directory.CreateDirectory(save);
        }
        else
        {
            // The pipe must exist before the game starts, hence the wait for mkfifo to finish.
            // Opening a pipe for reading can block until something writes to it, so a game that
            // simply opened this save could hang instead of exiting.
            using var mkfifo = Process.Start("mkfifo", [save]);
            mkfifo.WaitForExit();
        }

        var run = WindowRun.Start("save-not-a-file", ["--frames", "5"], data);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("the save cannot be opened", run.Stderr, StringComparison.Ordinal);
        // The common message is not enough: the reason must also match the kind, so a folder may
        // not be reported merely as an irregular file.
        Assert.Contains(kind == "folder" ? "is a folder" : "not a regular file", run.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void A_refused_second_copy_leaves_the_first_copys_log_alone()
    {
        var data = Directory.CreateTempSubdirectory("hd-second-").FullName;
        var logPath = Path.Combine(data, "hundred-days.log");
        File.WriteAllText(logPath, "the first copy's log\n");
        // Plays the part of the first copy by holding the lock file open with no sharing. The
        // `using` keeps it held until the test ends, so it covers the whole run of the second
        // copy.
        using var firstCopy = new FileStream(Path.Combine(data, "hundred-days.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

        var run = WindowRun.Start("second-copy", ["--frames", "5"], data);

        Assert.Equal(3, run.ExitCode);
        Assert.Contains("already open in another copy", run.Stderr, StringComparison.Ordinal);
        // An exact match catches a second copy that truncates the log as well as one that appends
        // its own refusal to it.
        Assert.Equal("the first copy's log\n", File.ReadAllText(logPath));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_data_folder_and_its_files_are_the_players_alone()
    {
        var parent = Directory.CreateTempSubdirectory("hd-modes-").FullName;
        // This subfolder is only named here, not created. The temporary parent already gets
        // owner-only rights from .NET, so checking that one would say nothing about the game.
        var data = Path.Combine(parent, "hundred-days");

        var run = WindowRun.Start("file-modes", ["--frames", "5", "--frame-time", "0.02", "--silent"], data);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The folder must be exactly 0700 and each file directly in it exactly 0600; a single
        // extra bit for group or others fails the test.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
        // The run's scene dump is an output the command line asked for, not one of the game's files.
        foreach (var file in Directory.GetFiles(data).Where(f => Path.GetFileName(f) != "scene.json"))
        {
            Assert.True(File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite), $"{file}: {File.GetUnixFileMode(file)}");
        }
    }
}
