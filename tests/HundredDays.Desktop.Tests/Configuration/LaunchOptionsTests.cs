/*
 * Covers the path from command line, environment and appsettings.json to a LaunchOptions object.
 * xUnit makes a new instance for each test case, so each gets its own temporary folder with a
 * known settings file, which Dispose deletes. Read joins the two steps under test:
 * CommandLine.BuildConfiguration merges the sources and LaunchOptions.From turns the result into
 * checked values, throwing OptionException for unusable ones.
 */
using HundredDays.Configuration;

namespace HundredDays.Desktop.Tests.Configuration;

public sealed class LaunchOptionsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hd-config-").FullName;

    /// <summary>
    /// The scene here is "game" while the built-in default is "login", so a test that sees "game"
    /// knows that the file was read.
    /// </summary>
    public LaunchOptionsTests() =>
        File.WriteAllText(Path.Combine(folder, "appsettings.json"), """
            { "Window": { "Width": 540, "Height": 960, "TargetFps": 60 }, "Run": { "Scene": "game" } }
            """);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// When no variables are given an empty dictionary is passed, so a test does not pick up the
    /// process's own environment.
    /// </summary>
    private LaunchOptions Read(string[] args, Dictionary<string, string?>? env = null) =>
        LaunchOptions.From(CommandLine.BuildConfiguration(args, folder, env ?? []));

    [Fact]
    public void The_game_opens_on_the_login_scene_unless_told_otherwise()
    {
        Assert.Equal("login", new LaunchOptions().Scene);
        var shipped = Path.Combine(AppContext.BaseDirectory, "appsettings.json");
        var none = new Dictionary<string, string?>();
        var o = LaunchOptions.From(CommandLine.BuildConfiguration([], AppContext.BaseDirectory, none));

        // Without this check the "login" below could come from the built-in default with no
        // shipped file present.
        Assert.True(File.Exists(shipped));
        Assert.Equal("login", o.Scene);
        Assert.Equal("game", LaunchOptions.From(CommandLine.BuildConfiguration(["--scene", "game"], AppContext.BaseDirectory, none)).Scene);
    }

    [Fact]
    public void Backups_default_to_five_every_five_minutes_in_the_backups_folder_and_the_save_switches_exclude_each_other()
    {
        var o = Read(["--import-save", "in.db"]);
        // The data folder is supplied only at this point, and the backups folder is derived from
        // it: "/data" gives "/data/backups".
        var backups = o.StoreOptions("/data").Backups!;

        Assert.Equal(("in.db", null as string), (o.ImportSave, o.ExportSave));
        Assert.Equal((5, TimeSpan.FromMinutes(5), "/data/backups"), (backups.Keep, backups.Interval, backups.Folder));
        // Zero is the lowest accepted count; -1 is among the refused values further down.
        Assert.Equal(0, Read(["--Saves:Backups=0"]).Backups);
        Assert.Throws<OptionException>(() => Read(["--export-save", "out.db", "--import-save", "in.db"]));
    }

    [Fact]
    public void Without_arguments_the_file_decides()
    {
        var o = Read([]);

        Assert.Equal((540, 960, 60, "game"), (o.WindowWidth, o.WindowHeight, o.TargetFps, o.Scene));
        Assert.Equal((0, false, null, null), (o.Frames, o.FrameStats, o.Screenshot, o.DataDir));
    }

    [Fact]
    public void Environment_overrides_the_file_and_the_command_line_overrides_both()
    {
        // The double underscore stands for the section separator, and only names with the
        // HUNDREDDAYS_ prefix count. Width goes from 540 in the file to 700; height goes from 960
        // to 1000 and then to 1200 from the command line, with the OTHER_ entry ignored.
        var env = new Dictionary<string, string?>
        {
            ["HUNDREDDAYS_Window__Width"] = "700",
            ["HUNDREDDAYS_Window__Height"] = "1000",
            ["OTHER_Window__Height"] = "5",
        };

        var o = Read(["--Window:Height=1200"], env);

        Assert.Equal((700, 1200), (o.WindowWidth, o.WindowHeight));
    }

    [Fact]
    public void Short_switches_map_to_their_settings()
    {
        var o = Read(["--data-dir", "/tmp/x", "--frames", "120", "--screenshot", "a.png", "--dump-scene", "s.json",
            "--input-script", "in.txt", "--scene", "gallery", "--frame-time", "0.02", "--contact-sheet", "c.png", "--export-sounds", "snd"]);

        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal(120, o.Frames);
        Assert.Equal(("a.png", "s.json", "in.txt", "gallery"), (o.Screenshot, o.DumpScene, o.InputScript, o.Scene));
        Assert.Equal(0.02, o.FrameTime);
        Assert.Equal(("c.png", "snd"), (o.ContactSheet, o.ExportSounds));
    }

    [Theory]
    [InlineData("--frame-stats --frames 5")]
    [InlineData("--frames 5 --frame-stats")]
    [InlineData("--frame-stats=true --frames=5")]
    public void A_bare_flag_does_not_swallow_the_switch_after_it(string args)
    {
        // If the bare flag took the next token as its value, "--frames" would be lost and the 5
        // left without a switch. The rows cover the flag first, last with nothing after it, and in
        // the equals form.
        var o = Read(args.Split(' '));

        Assert.True(o.FrameStats);
        Assert.Equal(5, o.Frames);
    }

    [Theory]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "many")]
    [InlineData("--Window:Width", "0")]
    [InlineData("--frame-time", "-0.5")]
    [InlineData("--frame-time", "NaN")]
    [InlineData("--Audio:Silent", "maybe")]
    [InlineData("--Logging:Level", "Loud")]
    [InlineData("--Logging:Level", "3")]
    [InlineData("--Saves:Backups", "-1")]
    [InlineData("--Saves:BackupMinutes", "0.2")]
    public void An_unusable_value_is_refused_with_the_setting_named(string key, string value)
    {
        // Some rows parse but must still fail: NaN is a valid double that slips past a plain "less
        // than zero" test, and "3" would be accepted by an ordinary enum parse as a number.
        var e = Assert.Throws<OptionException>(() => Read([key, value]));

        Assert.Contains(value, e.Message, StringComparison.Ordinal);
    }
}
