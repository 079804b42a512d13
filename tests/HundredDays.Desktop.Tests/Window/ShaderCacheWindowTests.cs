using System.Text.RegularExpressions;
using HundredDays.Desktop.Tests.Support;
using HundredDays.Rendering;

namespace HundredDays.Desktop.Tests.Window;

/// <summary>
/// The linked shader programs are kept in the user's cache folder: the first start compiles and
/// writes them, the next loads them; programs the driver refuses are compiled again and the cache
/// rewritten, and the screen is drawn either way. Screenshots: artifacts/shader-cache-*.png.
/// </summary>
[Collection(WindowCollection.Name)]
public partial class ShaderCacheWindowTests
{
    [Fact]
    public void A_second_start_loads_its_programs_and_programs_the_driver_refuses_are_compiled_again()
    {
        var cacheHome = Directory.CreateTempSubdirectory("hd-window-shader-cache-").FullName;
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = cacheHome };
        var file = Path.Combine(cacheHome, "hundred-days", ProgramCache.FileName);

        Assert.Equal((0, 3), Start("shader-cache-cold"));
        Assert.True(File.Exists(file), "the first start wrote the cache");
        Assert.Equal((3, 3), Start("shader-cache-warm"));

        SpoilEveryProgram(file);
        Assert.Equal((0, 3), Start("shader-cache-spoilt"));
        Assert.Equal((3, 3), Start("shader-cache-rewritten"));

        (int Loaded, int Made) Start(string name)
        {
            var run = WindowRun.Start(name, ["--scene", "login", "--frames", "5"], environment: environment);
            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.True(run.Screenshot().DistinctColours(0, 0, 540, 960) > 50, $"{name}: the login screen is drawn");
            var said = LoadedLine().Match(run.Log);
            Assert.True(said.Success, run.Log);
            return (int.Parse(said.Groups[1].Value), int.Parse(said.Groups[2].Value));
        }
    }

    /// <summary>Keeps the file well formed but flips a byte in the middle of each program, as a driver update or a bad disk might.</summary>
    private static void SpoilEveryProgram(string file)
    {
        var bytes = File.ReadAllBytes(file);
        using var reader = new BinaryReader(new MemoryStream(bytes));
        reader.ReadBytes(8);
        var count = reader.ReadInt32();
        for (var i = 0; i < count; i++)
        {
            reader.ReadString();
            reader.ReadString();
            reader.ReadUInt32();
            var length = reader.ReadInt32();
            var start = (int)reader.BaseStream.Position;
            bytes[start + (length / 2)] ^= 0x5A;
            reader.BaseStream.Position += length;
        }

        File.WriteAllBytes(file, bytes);
    }

    [GeneratedRegex(@"shader: (\d+) of (\d+) programs loaded from the cache")]
    private static partial Regex LoadedLine();
}
