/*
 * Runs each file-writing switch as a separate process with a target inside a fresh folder, then
 * checks the exit code and the output.
 */
using HundredDays.Desktop.Tests.Support;

namespace HundredDays.Desktop.Tests.Window;

/// <summary>The file-writing switches do their work and exit without opening a window.</summary>
[Collection(WindowCollection.Name)]
public class ToolRunTests
{
    [Theory]
    [InlineData("--contact-sheet", "out/sheet.png", "sheet.png")]
    [InlineData("--export-sounds", "out/sounds", "click.wav")]
    public void A_tool_switch_writes_its_files_and_opens_no_window(string tool, string target, string expectedFile)
    {
        var data = Directory.CreateTempSubdirectory("hd-tool-").FullName;
        var path = Path.Combine(data, target);

        var run = WindowRun.Start("tool-run", [tool, path], data);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Searched recursively because one target is the file itself, out/sheet.png, while the
        // other is a folder that should contain click.wav.
        var written = Directory.GetFiles(Path.Combine(data, "out"), expectedFile, SearchOption.AllDirectories);
        Assert.Single(written);
        Assert.True(new FileInfo(written[0]).Length > 1000, "a real file, not an empty one");
        // A missing screenshot serves as the sign that no window ran.
        Assert.False(File.Exists(run.ScreenshotPath), "no window was opened");
    }
}
