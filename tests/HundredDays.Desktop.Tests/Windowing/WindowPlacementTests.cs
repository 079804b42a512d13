using HundredDays.Windowing;

namespace HundredDays.Desktop.Tests.Windowing;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hd-placement-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string PathOf(string name) => Path.Combine(folder, name);

    [Fact]
    public void Saved_placement_loads_back()
    {
        var path = PathOf(WindowPlacement.FileName);
        new WindowPlacement(10, 20, 600, 900).Save(path);

        Assert.Equal(new WindowPlacement(10, 20, 600, 900), WindowPlacement.Load(path));
        Assert.False(File.Exists(path + ".tmp"));

        // Like every file of the data folder, it is the player's alone, whatever the umask.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("{\"X\":1,\"Y\":2,\"Width\":0,\"Height\":900}")]
    [InlineData("[1,2,3]")]
    public void Missing_or_unusable_file_gives_no_placement(string? content)
    {
        var path = PathOf("w.json");
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        Assert.Null(WindowPlacement.Load(path));
    }

    [Theory]
    // fits as it is
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]
    // off the right and bottom edges: moved back on
    [InlineData(1800, 1000, 540, 960, 1380, 120, 540, 960)]
    // negative position from a monitor that is gone
    [InlineData(-2000, -50, 540, 960, 0, 0, 540, 960)]
    // larger than the screen: shrunk to it
    [InlineData(0, 0, 3000, 3000, 0, 0, 1920, 1080)]
    // too small to read: raised to the minimum
    [InlineData(5, 5, 20, 30, 5, 5, 180, 320)]
    public void Fitting_to_the_screen_keeps_the_window_usable(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh), new WindowPlacement(x, y, w, h).FitTo(1920, 1080));
    }
}
