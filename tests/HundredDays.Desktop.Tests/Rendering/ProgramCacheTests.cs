/*
 * Tests ProgramCache, a file of compiled shader programs that is loaded at start, filled with Put
 * and written back by Save. An entry is found only by its name together with a key made from the
 * driver and shader texts. Changed tells whether there is anything to write. A missing or damaged
 * file loads as an empty cache, while a failed write is thrown to the caller. Each test case works
 * in its own temporary folder.
 */
using HundredDays.Rendering;

namespace HundredDays.Desktop.Tests.Rendering;

public sealed class ProgramCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hd-program-cache-").FullName;

    /// <summary>
    /// The middle folder is not created here: Save has to make it, and one test puts a file in its
    /// place.
    /// </summary>
    private string CachePath => Path.Combine(folder, "hundred-days", ProgramCache.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Programs_written_are_found_by_the_next_start_under_the_same_key_only()
    {
        var batch = ProgramCache.Key("llvmpipe\n4.5", "vertex", "batch");
        var mask = ProgramCache.Key("llvmpipe\n4.5", "vertex", "mask");
        var cache = ProgramCache.Load(CachePath);
        cache.Put("batch", batch, 0x875F, [1, 2, 3]);
        cache.Put("mask", mask, 0x875F, [4, 5]);
        // Changed rises with a new entry and falls only after a successful Save.
        Assert.True(cache.Changed);
        cache.Save();
        Assert.False(cache.Changed);

        var next = ProgramCache.Load(CachePath);
        Assert.Equal(2, next.Count);
        Assert.True(next.TryGet("batch", batch, out var format, out var binary));
        Assert.Equal(0x875Fu, format);
        Assert.Equal([1, 2, 3], binary);
        // Another driver, or an edited shader, misses.
        Assert.False(next.TryGet("batch", ProgramCache.Key("llvmpipe\n4.6", "vertex", "batch"), out _, out _));
        Assert.False(next.TryGet("batch", ProgramCache.Key("llvmpipe\n4.5", "vertex", "batch edited"), out _, out _));
        // What it already holds is nothing new to write.
        next.Put("mask", mask, 0x875F, [4, 5]);
        Assert.False(next.Changed);
        // Save must leave just the cache file behind, with no temporary file beside it.
        Assert.Equal([ProgramCache.FileName], Directory.GetFiles(Path.GetDirectoryName(CachePath)!).Select(Path.GetFileName));
    }

    public static TheoryData<string> Damage => ["missing", "empty", "magic", "version", "count", "length", "cut", "trailing"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_cache_reads_as_empty(string damage)
    {
        var cache = ProgramCache.Load(CachePath);
        // The single entry's 100 bytes end the file, which the length and cut cases below depend
        // on.
        cache.Put("batch", "key", 1, [.. Enumerable.Range(0, 100).Select(i => (byte)i)]);
        cache.Save();
        var bytes = File.ReadAllBytes(CachePath);
        switch (damage)
        {
            case "missing":
                File.Delete(CachePath);
                break;
            case "empty":
                File.WriteAllBytes(CachePath, []);
                break;
            case "magic":
                bytes[0] ^= 0xFF;
                File.WriteAllBytes(CachePath, bytes);
                break;
            case "version":
                bytes[4] = 99;
                File.WriteAllBytes(CachePath, bytes);
                break;
            case "count":
                // The count is an int at offset 8. A huge one must not lead to a huge allocation
                // or an escaping exception.
                BitConverter.GetBytes(int.MaxValue).CopyTo(bytes, 8);
                File.WriteAllBytes(CachePath, bytes);
                break;
            case "length":
                // The program's length, just before its 100 bytes at the end.
                BitConverter.GetBytes(-5).CopyTo(bytes, bytes.Length - 104);
                File.WriteAllBytes(CachePath, bytes);
                break;
            case "cut":
                // Removes 30 of the 100 program bytes, so the stated length runs past the end of
                // the file.
                File.WriteAllBytes(CachePath, bytes[..^30]);
                break;
            case "trailing":
                // The entry itself is intact here, yet one surplus byte makes the whole file count
                // as damaged.
                File.WriteAllBytes(CachePath, [.. bytes, 0]);
                break;
        }

        var read = ProgramCache.Load(CachePath);
        Assert.Equal(0, read.Count);
        Assert.False(read.TryGet("batch", "key", out _, out _));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_says_so_and_stays_to_be_written()
    {
        File.WriteAllText(Path.Combine(folder, "hundred-days"), "a file where the folder would go");
        var cache = ProgramCache.Load(CachePath);
        cache.Put("batch", "key", 1, [1]);
        // The error reaches the caller, and Changed stays true so that a later Save still has the
        // entry to write.
        Assert.ThrowsAny<IOException>(cache.Save);
        Assert.True(cache.Changed);
    }

    [Theory]
    [InlineData("/x/cache", "/home/p", "/x/cache/hundred-days/shaders.bin")]
    [InlineData("relative/cache", "/home/p", "/home/p/.cache/hundred-days/shaders.bin")]
    [InlineData("", "/home/p", "/home/p/.cache/hundred-days/shaders.bin")]
    [InlineData(null, null, null)]
    [InlineData(null, "relative", null)]
    public void The_cache_lives_in_the_users_cache_folder(string? xdgCacheHome, string? home, string? expected)
    {
        // A relative XDG_CACHE_HOME is passed over in favour of HOME, and with no absolute folder
        // in either there is no path at all.
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdgCacheHome, ["HOME"] = home };
        Assert.Equal(expected, ProgramCache.DefaultPath(name => environment.GetValueOrDefault(name)));
        // Both a null path and a nonexistent file load as empty. The temporary folder stands in
        // for the expected path, so the user's real cache is not read.
        Assert.Equal(0, ProgramCache.Load(expected is null ? null : Path.Combine(folder, "nowhere", "shaders.bin")).Count);
    }
}
