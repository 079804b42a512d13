/*
 * Serves as the fallback when a font file is absent or cannot be loaded, so it depends on nothing
 * outside its own table. The base class asks for an advance once per character and caches it,
 * while the atlas asks for a bitmap per character and pixel size. A bitmap starts as a string of
 * grid cells, looked up by character, which is then sampled into coverage bytes. No state changes
 * between calls: the table is only read, and each non-blank bitmap gets a new array.
 */
namespace HundredDays.Rendering;

/// <summary>
/// The built-in face, for a machine with no usable font file: capitals, digits and common
/// punctuation on a 5 x 7 grid (small letters are drawn as capitals, anything else as a box),
/// scaled smoothly to any size. Plain, but every text of the game stays readable.
/// </summary>
internal sealed class PixelFace() : FontFace(FontFileMetrics.BuiltIn, file: null)
{
    /// <summary>
    /// The grid's width and height fix the length of each glyph string at 35 characters; Cells and
    /// Rasterize both rely on that.
    /// </summary>
    private const int Columns = 5;
    private const int Rows = 7;

    /// <summary>A cell of the grid is one font unit; glyphs stand on the baseline and advance by six.</summary>
    private const int AdvanceUnits = 6;

    /// <summary>
    /// Cells run left to right, then top to bottom, five characters to a row, with '#' for ink. In
    /// 'L', the first five characters "#...." are the top row and the last five "#####" stand on
    /// the baseline.
    /// </summary>
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['A'] = ".###.#...##...#######...##...##...#",
        ['B'] = "####.#...##...#####.#...##...#####.",
        ['C'] = ".###.#...##....#....#....#...#.###.",
        ['D'] = "####.#...##...##...##...##...#####.",
        ['E'] = "######....#....####.#....#....#####",
        ['F'] = "######....#....####.#....#....#....",
        ['G'] = ".###.#...##....#.####...##...#.####",
        ['H'] = "#...##...##...#######...##...##...#",
        ['I'] = ".###...#....#....#....#....#...###.",
        ['J'] = "..###...#....#....#....#.#..#..##..",
        ['K'] = "#...##..#.#.#..##...#.#..#..#.#...#",
        ['L'] = "#....#....#....#....#....#....#####",
        ['M'] = "#...###.###.#.##.#.##...##...##...#",
        ['N'] = "#...##...###..##.#.##..###...##...#",
        ['O'] = ".###.#...##...##...##...##...#.###.",
        ['P'] = "####.#...##...#####.#....#....#....",
        ['Q'] = ".###.#...##...##...##.#.##..#..##.#",
        ['R'] = "####.#...##...#####.#.#..#..#.#...#",
        ['S'] = ".#####....#.....###.....#....#####.",
        ['T'] = "#####..#....#....#....#....#....#..",
        ['U'] = "#...##...##...##...##...##...#.###.",
        ['V'] = "#...##...##...##...##...#.#.#...#..",
        ['W'] = "#...##...##...##.#.##.#.##.#.#.#.#.",
        ['X'] = "#...##...#.#.#...#...#.#.#...##...#",
        ['Y'] = "#...##...#.#.#...#....#....#....#..",
        ['Z'] = "#####....#...#...#...#...#....#####",
        ['0'] = ".###.#...##..###.#.###..##...#.###.",
        ['1'] = "..#...##....#....#....#....#...###.",
        ['2'] = ".###.#...#....#...#...#...#...#####",
        ['3'] = "####.....#....#.###.....#....#####.",
        ['4'] = "...#...##..#.#.#..#.#####...#....#.",
        ['5'] = "######....####.....#....##...#.###.",
        ['6'] = "..##..#...#....####.#...##...#.###.",
        ['7'] = "#####....#...#...#...#....#....#...",
        ['8'] = ".###.#...##...#.###.#...##...#.###.",
        ['9'] = ".###.#...##...#.####....#...#..##..",
        ['.'] = "..........................##...##..",
        [','] = ".....................##....#...#...",
        [':'] = "......##...##........##...##.......",
        [';'] = "......##...##........##....#...#...",
        ['!'] = "..#....#....#....#....#.........#..",
        ['?'] = ".###.#...#....#...#...#.........#..",
        ['\''] = "..#....#...#.......................",
        ['"'] = ".#.#..#.#..........................",
        ['-'] = "...............#####...............",
        ['+'] = "......#....#..#####..#....#........",
        ['/'] = "....#....#...#...#...#...#....#....",
        ['('] = "...#...#...#....#....#.....#.....#.",
        [')'] = ".#.....#.....#....#....#...#...#...",
        ['%'] = "##..###..#...#...#...#...#..###..##",
        ['$'] = "..#...#####.#...###...#.#####...#..",
        ['='] = "..........#####.....#####..........",
        ['*'] = ".....#.#.#.###.#####.###.#.#.#.....",
        ['_'] = "..............................#####",
        ['<'] = "...#...#...#...#.....#.....#.....#.",
        ['>'] = ".#.....#.....#.....#...#...#...#...",
        ['#'] = ".#.#..#.#.#####.#.#.#####.#.#..#.#.",
        ['&'] = ".##..#..#.#.#...#...#.#.##..#..##.#",
        ['['] = ".###..#....#....#....#....#....###.",
        [']'] = ".###....#....#....#....#....#..###.",
    };

    /// <summary>
    /// An outline filling the whole grid, with the same 35-cell layout as the table's glyphs.
    /// </summary>
    private const string Box = "######...##...##...##...##...######";

    public override GlyphBitmap Rasterize(int codepoint, int pixelsPerEm)
    {
        // Space has no entry in the table, so without this test it would be drawn as the box. Its
        // advance still moves the pen.
        if (codepoint == ' ' || pixelsPerEm <= 0)
        {
            return GlyphBitmap.Empty;
        }

        var cells = Cells(codepoint);
        // Pixels per grid cell. At 25 pixels per em it is 2.5, so the 12.5 by 17.5 pixel grid is
        // rounded up to a 13 by 18 bitmap.
        var unit = pixelsPerEm / (float)Metrics.UnitsPerEm;
        var w = Math.Max(1, (int)MathF.Ceiling(Columns * unit));
        var h = Math.Max(1, (int)MathF.Ceiling(Rows * unit));
        var coverage = new byte[w * h];
        // Four by four samples a pixel: edges come out soft at sizes that are not whole multiples.
        const int samples = 4;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var on = 0;
                for (var sy = 0; sy < samples; sy++)
                {
                    // Dividing a sample's centre by the cell size turns pixels into grid cells,
                    // and the cast rounds down since the values are positive.
                    var row = (int)((y + ((sy + 0.5f) / samples)) / unit);
                    for (var sx = 0; sx < samples; sx++)
                    {
                        var column = (int)((x + ((sx + 0.5f) / samples)) / unit);
                        // Rounding the bitmap up lets samples fall past the grid. At 25 pixels per
                        // em, x = 12 samples columns 4.85, 4.95, 5.05 and 5.15; the last two must
                        // count as blank, or they would read the next row's first cell.
                        if (row < Rows && column < Columns && cells[(row * Columns) + column] == '#')
                        {
                            on++;
                        }
                    }
                }

                // Scales 0 to 16 hits to 0 to 255; 8 hits give 127.
                coverage[(y * w) + x] = (byte)(on * 255 / (samples * samples));
            }
        }

        // With y pointing down, -h puts the bitmap's bottom edge on the baseline.
        return new GlyphBitmap(w, h, 0, -h, coverage);
    }

    /// <summary>
    /// One unit more than the grid's width, which leaves a blank column between neighbours.
    /// </summary>
    protected override int MeasureAdvance(int codepoint) => AdvanceUnits;

    private static string Cells(int codepoint)
    {
        // Codepoints from 0x80 up become '\0', which has no entry, because a bare cast to char
        // would wrap: 0x10041 would come out as 'A'.
        var c = codepoint is >= 'a' and <= 'z' ? (char)(codepoint - 32) : codepoint < 0x80 ? (char)codepoint : '\0';
        // The length test keeps Rasterize's indexing within the string.
        return Glyphs.TryGetValue(c, out var cells) && cells.Length == Columns * Rows ? cells : Box;
    }
}
