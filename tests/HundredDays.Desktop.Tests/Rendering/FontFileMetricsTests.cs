/*
 * Tests two parts of font handling: FontFileMetrics, which reads vertical metrics out of a font
 * file's bytes, and FontLocator, which finds such a file. The metrics tests build a minimal font
 * in memory with TinyFont, so exact numbers can be checked. The locator tests pass in the
 * environment and the fontconfig query as delegates, except for one that asks the real system and
 * ends early if it finds no font.
 */
using System.Buffers.Binary;
using HundredDays.Rendering;

namespace HundredDays.Desktop.Tests.Rendering;

public class FontFileMetricsTests
{
    /// <summary>A font file reduced to its table directory and the two tables that are read.</summary>
    private static byte[] TinyFont(int unitsPerEm, short ascender, short descender, short lineGap)
    {
        // A 12-byte header, two 16-byte directory entries, then the head table at 44 and the hhea
        // table at 44 + 54 = 98.
        var data = new byte[12 + 32 + 54 + 36];
        // The number of tables, at offset 4 of the header. Font files are big-endian throughout.
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(4), 2);
        "head"u8.CopyTo(data.AsSpan(12));
        // A table's position stands 8 bytes into its directory entry: 12 + 8 = 20 here and 28 + 8
        // = 36 for hhea. The checksum and length fields stay zero.
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(20), 44);
        "hhea"u8.CopyTo(data.AsSpan(28));
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(36), 98);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(44 + 18), (ushort)unitsPerEm);
        BinaryPrimitives.WriteInt16BigEndian(data.AsSpan(98 + 4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(data.AsSpan(98 + 6), descender);
        BinaryPrimitives.WriteInt16BigEndian(data.AsSpan(98 + 8), lineGap);
        return data;
    }

    [Fact]
    public void Vertical_metrics_come_from_the_head_and_hhea_tables()
    {
        var m = FontFileMetrics.Parse(TinyFont(2048, 1901, -483, 0));

        Assert.Equal(new FontFileMetrics(2048, 1901, -483, 0), m);
        // The descender is negative, so the height is 1901 + 483 = 2384 units.
        Assert.Equal(2384f / 2048f, m!.Value.PixelHeightPerEm, 5);
        Assert.Equal(m.Value.PixelHeightPerEm, m.Value.AscentPerEm + m.Value.DescentPerEm, 5);
    }

    [Fact]
    public void Line_height_includes_the_line_gap()
    {
        var m = FontFileMetrics.Parse(TinyFont(1000, 800, -200, 100))!.Value;

        // (800 + 200 + 100) / 1000 = 1.1.
        Assert.Equal(1.1f, m.LineHeightPerEm, 5);
    }

    [Fact]
    public void A_truncated_or_nonsense_file_gives_no_metrics()
    {
        var font = TinyFont(1000, 800, -200, 0);

        // Sixty bytes keep the directory but cut the head table short, and hhea at 98 lies past
        // the end. The other cases are a file shorter than its header, zero units per em, which
        // would be a divisor, and an ascender below the descender, which gives a negative height.
        Assert.Null(FontFileMetrics.Parse(font.AsSpan(0, 60)));
        Assert.Null(FontFileMetrics.Parse(new byte[8]));
        Assert.Null(FontFileMetrics.Parse(TinyFont(0, 800, -200, 0)));
        Assert.Null(FontFileMetrics.Parse(TinyFont(1000, -200, 800, 0)));
    }

    [Fact]
    public void The_system_sans_font_is_found_and_read_when_fontconfig_has_one()
    {
        var file = FontLocator.Find(FontLocator.Family);
        if (file is null)
        {
            // Machines without fontconfig fall back to the built-in font; the window tests cover that path.
            return;
        }

        var m = FontFileMetrics.Read(file);

        Assert.NotNull(m);
        Assert.InRange(m!.Value.PixelHeightPerEm, 1.0f, 1.5f);
    }

    [Fact]
    public void The_known_folders_come_before_fontconfig_and_an_empty_list_leaves_only_fontconfig()
    {
        var folder = Directory.CreateTempSubdirectory("hd-fonts-").FullName;
        try
        {
            // One byte is enough, because the search returns a path and the content is not parsed.
            File.WriteAllBytes(Path.Combine(folder, "DejaVuSans-Bold.ttf"), [0]);
            string? Env(string name) => name == FontLocator.FoldersVariable ? "/no/such/folder:" + folder : null;

            // The query delegate throws, so this also proves that fontconfig is not asked once a
            // folder has the file. The nonexistent first folder in the colon-separated list is
            // passed over.
            Assert.Equal(Path.Combine(folder, "DejaVuSans-Bold.ttf"), FontLocator.FindDejaVu(bold: true, Env, _ => throw new InvalidOperationException("fontconfig asked")));
            // Only the bold file exists, and it must not be offered for the regular face.
            Assert.Null(FontLocator.FindDejaVu(bold: false, Env, _ => null));
            Assert.Null(FontLocator.FindDejaVu(bold: true, _ => string.Empty, _ => null));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("/no/such/font.ttf")]
    [InlineData("")]
    [InlineData(null)]
    public void A_missing_answer_from_fontconfig_means_the_built_in_font(string? answer)
    {
        Assert.Null(FontLocator.Find("Whatever", _ => answer));
    }
}
