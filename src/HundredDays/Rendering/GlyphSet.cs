using System.Text;

namespace HundredDays.Rendering;

/// <summary>
/// The characters baked into the font atlas: printable ASCII, Latin-1 and Latin Extended-A, common
/// typographic punctuation and symbols, plus every character that appears in the shipped text content.
/// </summary>
internal static class GlyphSet
{
    public const int MaxGlyphs = 4096;

    private static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E),
        (0xA0, 0x17F),
        (0x2010, 0x2027),
        (0x2030, 0x203A),
        (0x20AC, 0x20AC),
        (0x2190, 0x2193),
        (0x2605, 0x2606),
        (0x2665, 0x2665),
        (0x2713, 0x2714),
        (0x25B2, 0x25BC),
    ];

    public static int[] Build(IEnumerable<string> contentTexts)
    {
        var set = new SortedSet<int>();
        foreach (var (first, last) in Ranges)
        {
            for (var c = first; c <= last; c++)
            {
                set.Add(c);
            }
        }

        foreach (var text in contentTexts)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (set.Count >= MaxGlyphs)
                {
                    break;
                }

                if (!Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune))
                {
                    set.Add(rune.Value);
                }
            }
        }

        return [.. set];
    }

    /// <summary>The text files below the content folder (string table and chapters).</summary>
    public static IEnumerable<string> ContentTexts(string contentRoot)
    {
        if (!Directory.Exists(contentRoot))
        {
            yield break;
        }

        foreach (var file in Directory.EnumerateFiles(contentRoot, "*.*", SearchOption.AllDirectories))
        {
            var ext = Path.GetExtension(file);
            if (ext is ".json" or ".txt")
            {
                yield return File.ReadAllText(file);
            }
        }
    }
}
