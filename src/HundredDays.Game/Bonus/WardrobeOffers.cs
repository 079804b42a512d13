using HundredDays.Game.Core;

namespace HundredDays.Game.Bonus;

/// <summary>One offer of the wardrobe: the item's id, its price, and whether a video buys it instead.</summary>
public readonly record struct WardrobeOffer(int Id, int Cost, bool IsVideo);

/// <summary>
/// What the wardrobe sells, in the order the lists show it. Prices rise with the id so each list
/// reads as a ladder; id 3 is the first-day item and costs nothing. A few items in each list are
/// sold for a video instead of money.
/// </summary>
public static class WardrobeOffers
{
    public static readonly IReadOnlyList<WardrobeOffer> Clothing =
    [
        new(1, 800, false),
        new(2, 1500, false),
        new(3, 0, false),
        new(4, 3000, false),
        new(5, 5000, false),
        new(6, 0, true),
        new(7, 8000, false),
        new(8, 12000, false),
        new(9, 0, true),
        new(10, 20000, false),
        new(11, 30000, false),
        new(12, 50000, false),
    ];

    public static readonly IReadOnlyList<WardrobeOffer> Scenes =
    [
        new(1, 1000, false),
        new(2, 2000, false),
        new(3, 0, false),
        new(4, 4000, false),
        new(5, 0, true),
        new(6, 6000, false),
        new(7, 10000, false),
        new(8, 15000, false),
        new(9, 0, true),
        new(10, 25000, false),
        new(11, 40000, false),
        new(12, 60000, false),
    ];

    public static IReadOnlyList<WardrobeOffer> Of(BuyType type) => type == BuyType.Scene ? Scenes : Clothing;
}
