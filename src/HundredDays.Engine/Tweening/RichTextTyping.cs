using HundredDays.Engine.Ui.TextLayout;

namespace HundredDays.Engine.Tweening;

/// <summary>
/// How a text is typed out letter by letter. The rich-text tags the labels understand — <c>&lt;b&gt;</c>,
/// <c>&lt;i&gt;</c>, <c>&lt;color=…&gt;</c>, <c>&lt;size=…&gt;</c> and their closing forms — are never cut:
/// a tag costs no letter, and it shows as soon as every letter before it shows. Anything else that
/// looks like a tag (<c>a &lt; b</c>) is ordinary text. A surrogate pair counts as one letter, so it is
/// never split.
/// </summary>
public static class RichTextTyping
{
    /// <summary>How many letters the text has, tags not counted.</summary>
    public static int VisibleLength(string text) => Stops(text).Length - 1;

    /// <summary>The text as shown once <paramref name="letters"/> letters are typed (clamped to the text).</summary>
    public static string Reveal(string text, int letters)
    {
        var stops = Stops(text);
        return text[..stops[Math.Clamp(letters, 0, stops.Length - 1)]];
    }

    /// <summary>
    /// For n = 0 … letter count: the length of the prefix shown with n letters typed, tags that follow the
    /// n-th letter included.
    /// </summary>
    internal static int[] Stops(string text)
    {
        var stops = new List<int>();
        var i = SkipTags(text, 0);
        stops.Add(i);
        while (i < text.Length)
        {
            i += char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            i = SkipTags(text, i);
            stops.Add(i);
        }

        return [.. stops];
    }

    private static int SkipTags(string text, int i)
    {
        int length;
        while ((length = TagLength(text, i)) > 0)
        {
            i += length;
        }

        return i;
    }

    /// <summary>
    /// The length of the tag that starts at <paramref name="i"/>, or 0 if none does. A tag is whatever the
    /// labels take as one, so what is typed whole is exactly what is never drawn.
    /// </summary>
    internal static int TagLength(string text, int i)
    {
        if (i >= text.Length || text[i] != '<')
        {
            return 0;
        }

        var close = text.IndexOf('>', i + 1);
        return close > i && RichText.IsTag(text.AsSpan(i + 1, close - i - 1)) ? close + 1 - i : 0;
    }
}
