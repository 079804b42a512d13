using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

/// <summary>The twelve outfits by clothing id; id 3 is what the figure wears on the first day.</summary>
internal static class Outfits
{
    public const int Count = 12;

    private static readonly Outfit[] All =
    [
        // 1: cosy mint hoodie and joggers
        new("hoodie", TopKind.Hoodie, SleeveKind.Long, Colors.Hex(0x8ED8BE), PatternKind.Plain, Colors.Hex(0xFFFFFF), 575,
            BottomKind.Trousers, Colors.Hex(0x8A86A8), PatternKind.Plain, Colors.Hex(0x000000), 835, 0,
            ShoeKind.Sneakers, Colors.Hex(0xFF8E8E), Extras.HoodDown, Colors.Hex(0xFFFFFF)),

        // 2: navy blazer, plaid pleated skirt, red tie
        new("blazer", TopKind.Blazer, SleeveKind.Long, Colors.Hex(0x3F4C86), PatternKind.Plain, Colors.Hex(0xFFFFFF), 545,
            BottomKind.Pleated, Colors.Hex(0x6E5A9E), PatternKind.Check, Colors.Hex(0xE6C36A), 690, 48,
            ShoeKind.Flats, Colors.Hex(0x4A3032), Extras.Tie | Extras.Collar | Extras.Buttons, Colors.Hex(0xE0506A), Colors.Hex(0x3B3550)),

        // 3: the first day: coral striped tee and a denim skirt
        new("first day", TopKind.Tee, SleeveKind.Short, Colors.Hex(0xFFF1E6), PatternKind.StripesH, Colors.Hex(0xFF8A7A), 520,
            BottomKind.Skirt, Colors.Hex(0x6F8FD0), PatternKind.Denim, Colors.Hex(0xFFFFFF), 680, 40,
            ShoeKind.Sneakers, Colors.Hex(0xFFFFFF), Extras.None, Colors.Hex(0xFFFFFF)),

        // 4: sky-blue polka-dot sundress and a straw hat
        new("sundress", TopKind.Bodice, SleeveKind.None, Colors.Hex(0x7CC6F2), PatternKind.Dots, Colors.Hex(0xFFFFFF), 500,
            BottomKind.Skirt, Colors.Hex(0x7CC6F2), PatternKind.Dots, Colors.Hex(0xFFFFFF), 720, 110,
            ShoeKind.Sandals, Colors.Hex(0xE7B77A), Extras.SunHat, Colors.Hex(0xF2D398)),

        // 5: long red winter coat, beanie and scarf
        new("winter coat", TopKind.Coat, SleeveKind.Long, Colors.Hex(0xD9505A), PatternKind.Plain, Colors.Hex(0xFFFFFF), 770,
            BottomKind.Trousers, Colors.Hex(0x4A3F5C), PatternKind.Plain, Colors.Hex(0xFFFFFF), 835, 70,
            ShoeKind.Boots, Colors.Hex(0x6B4A3A), Extras.Beanie | Extras.Scarf | Extras.Buttons, Colors.Hex(0xFFF1D6)),

        // 6: pink idol dress with stars and a tiara
        new("idol", TopKind.Bodice, SleeveKind.Puff, Colors.Hex(0xFF8FC0), PatternKind.Stars, Colors.Hex(0xFFF3A8), 500,
            BottomKind.Skirt, Colors.Hex(0xFF8FC0), PatternKind.Stars, Colors.Hex(0xFFF3A8), 655, 150,
            ShoeKind.Heels, Colors.Hex(0xFFFFFF), Extras.Tiara | Extras.Bow | Extras.Belt, Colors.Hex(0xFFFFFF), Colors.Hex(0xFFE9F2)),

        // 7: barista: cream shirt, brown apron, beret
        new("barista", TopKind.Blouse, SleeveKind.Long, Colors.Hex(0xFFF4E4), PatternKind.StripesV, Colors.Hex(0xB9D4EE), 530,
            BottomKind.Trousers, Colors.Hex(0x5B4A45), PatternKind.Plain, Colors.Hex(0xFFFFFF), 835, 10,
            ShoeKind.Flats, Colors.Hex(0x3A2A2A), Extras.Apron | Extras.Beret | Extras.Collar, Colors.Hex(0xA8673F)),

        // 8: sporty orange tank and shorts with a headband
        new("sporty", TopKind.Tank, SleeveKind.None, Colors.Hex(0xFFA552), PatternKind.Plain, Colors.Hex(0xFFFFFF), 520,
            BottomKind.Shorts, Colors.Hex(0x3E3A5E), PatternKind.StripesV, Colors.Hex(0xFFFFFF), 640, 30,
            ShoeKind.Sneakers, Colors.Hex(0x8ED8BE), Extras.Headband, Colors.Hex(0xFFFFFF)),

        // 9: wine-red evening gown with sparkles
        new("evening gown", TopKind.Bodice, SleeveKind.None, Colors.Hex(0x9E2F5E), PatternKind.Sparkles, Colors.Hex(0xFFE3F0), 500,
            BottomKind.Gown, Colors.Hex(0x9E2F5E), PatternKind.Sparkles, Colors.Hex(0xFFE3F0), 885, 200,
            ShoeKind.Heels, Colors.Hex(0x9E2F5E), Extras.Necklace, Colors.Hex(0xFFF4D0)),

        // 10: lavender garden dress with flowers
        new("garden dress", TopKind.Blouse, SleeveKind.Puff, Colors.Hex(0xC6AEF0), PatternKind.Flowers, Colors.Hex(0xFFFFFF), 500,
            BottomKind.Skirt, Colors.Hex(0xC6AEF0), PatternKind.Flowers, Colors.Hex(0xFFFFFF), 800, 90,
            ShoeKind.Flats, Colors.Hex(0xFFD36E), Extras.Collar | Extras.Belt, Colors.Hex(0xFFFFFF)),

        // 11: streamer: oversized mustard sweater with hearts, headphones
        new("streamer", TopKind.Sweater, SleeveKind.Long, Colors.Hex(0xF4C555), PatternKind.Hearts, Colors.Hex(0xFF7F9E), 600,
            BottomKind.Shorts, Colors.Hex(0x4B5A8E), PatternKind.Denim, Colors.Hex(0xFFFFFF), 615, 20,
            ShoeKind.Boots, Colors.Hex(0xFFFFFF), Extras.Headphones, Colors.Hex(0x8C7BD6), Colors.Hex(0x4A3F5C)),

        // 12: teal overalls over a white tee, bucket hat
        new("overalls", TopKind.Tee, SleeveKind.Short, Colors.Hex(0xFFFFFF), PatternKind.Plain, Colors.Hex(0xFFFFFF), 520,
            BottomKind.Trousers, Colors.Hex(0x3FA6A0), PatternKind.Denim, Colors.Hex(0xFFFFFF), 790, 30,
            ShoeKind.Sneakers, Colors.Hex(0xFFC24B), Extras.Straps | Extras.BucketHat, Colors.Hex(0xFFC24B)),
    ];

    public static Outfit ById(int id) => All[id - 1];
}
