using HundredDays.Engine.Content;

namespace HundredDays.Game.Art;

internal enum TopKind
{
    Tee,
    Tank,
    Blouse,
    Hoodie,
    Sweater,
    Blazer,
    Coat,
    Bodice,
}

internal enum SleeveKind
{
    None,
    Short,
    Puff,
    Long,
}

internal enum BottomKind
{
    Skirt,
    Pleated,
    Trousers,
    Shorts,
    Gown,
}

internal enum ShoeKind
{
    Sneakers,
    Flats,
    Boots,
    Heels,
    Sandals,
}

[Flags]
internal enum Extras
{
    None = 0,
    SunHat = 1 << 0,
    Beret = 1 << 1,
    Beanie = 1 << 2,
    BucketHat = 1 << 3,
    Headphones = 1 << 4,
    Tiara = 1 << 5,
    Headband = 1 << 6,
    Bow = 1 << 7,
    Scarf = 1 << 8,
    Tie = 1 << 9,
    Apron = 1 << 10,
    Straps = 1 << 11,
    Collar = 1 << 12,
    Buttons = 1 << 13,
    HoodDown = 1 << 14,
    Necklace = 1 << 15,
    Belt = 1 << 16,
}

/// <summary>
/// One outfit of the figure. The top and the bottom each have a cut, a colour and a pattern;
/// extras add hats, scarves and the like. Hem positions are in figure units (0 at the crown,
/// 900 at the floor).
/// </summary>
internal sealed record Outfit(
    string Name,
    TopKind Top,
    SleeveKind Sleeves,
    ColorF TopColor,
    PatternKind TopPattern,
    ColorF TopMotif,
    float TopHem,
    BottomKind Bottom,
    ColorF BottomColor,
    PatternKind BottomPattern,
    ColorF BottomMotif,
    float BottomHem,
    float Flare,
    ShoeKind Shoes,
    ColorF ShoeColor,
    Extras Extras,
    ColorF ExtraColor,
    ColorF? Legwear = null);
