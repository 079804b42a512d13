using HundredDays.Game.Art;
using HundredDays.Game.Core;

namespace HundredDays.Game.Live;

/// <summary>One thing the Live shop sells: its chain position, bonus, money price and whether a sponsor break buys it instead.</summary>
public sealed record LiveShopItem(BuyType Type, int Id, float Add, int Cost, bool IsVideo, IconKind Icon);

/// <summary>
/// What the Live shop sells. Merch adds to the money of every tap; gear and the team multiply it.
/// Each chain's items cost a few minutes of streaming at the income the chain has reached by then,
/// so there is always a next purchase in sight; the top of every chain is a free sponsor break, so
/// a player who never watches one still has everything below it to buy. The prices sit beside the
/// work costs of the Main mode: a player who alternates the two, buying work levels only while a
/// work tap costs no more than a stream tap pays, finds a stream tap paying for a work tap all the
/// way (LiveProgressionTests plays an hour of that).
/// </summary>
public static class LiveCatalog
{
    public const float AssistantBonus = 0.2f;

    public static IReadOnlyList<LiveShopItem> Products { get; } =
    [
        new(BuyType.LiveProduct, 1, 1f, 150, false, IconKind.Stickers),
        new(BuyType.LiveProduct, 2, 2f, 400, false, IconKind.Pin),
        new(BuyType.LiveProduct, 3, 3f, 1000, false, IconKind.Tote),
        new(BuyType.LiveProduct, 4, 5f, 2500, false, IconKind.Mug),
        new(BuyType.LiveProduct, 5, 6f, 5000, false, IconKind.PhoneCase),
        new(BuyType.LiveProduct, 6, 8f, 10000, false, IconKind.ArtPrint),
        new(BuyType.LiveProduct, 7, 10f, 18000, false, IconKind.Hoodie),
        new(BuyType.LiveProduct, 8, 12f, 32000, false, IconKind.Canvas),
        new(BuyType.LiveProduct, 9, 15f, 0, true, IconKind.Original),
    ];

    public static IReadOnlyList<LiveShopItem> Chairs { get; } =
    [
        new(BuyType.LiveDeviceChair, 1, 0.05f, 200, false, IconKind.Stool),
        new(BuyType.LiveDeviceChair, 2, 0.10f, 900, false, IconKind.DeskChair),
        new(BuyType.LiveDeviceChair, 3, 0.15f, 4000, false, IconKind.OfficeChair),
        new(BuyType.LiveDeviceChair, 4, 0.20f, 14000, false, IconKind.GamingChair),
        new(BuyType.LiveDeviceChair, 5, 0.30f, 0, true, IconKind.Lounger),
    ];

    public static IReadOnlyList<LiveShopItem> Phones { get; } =
    [
        new(BuyType.LiveDevicePhone, 1, 0.05f, 500, false, IconKind.OldPhone),
        new(BuyType.LiveDevicePhone, 2, 0.10f, 1800, false, IconKind.BudgetPhone),
        new(BuyType.LiveDevicePhone, 3, 0.15f, 7000, false, IconKind.CameraPhone),
        new(BuyType.LiveDevicePhone, 4, 0.20f, 22000, false, IconKind.FlagshipPhone),
        new(BuyType.LiveDevicePhone, 5, 0.30f, 0, true, IconKind.FoldablePhone),
    ];

    public static IReadOnlyList<LiveShopItem> Gadgets { get; } =
    [
        new(BuyType.LiveDeviceOther, 1, 0.05f, 800, false, IconKind.ClipMic),
        new(BuyType.LiveDeviceOther, 2, 0.10f, 2400, false, IconKind.RingLight),
        new(BuyType.LiveDeviceOther, 3, 0.15f, 9000, false, IconKind.Webcam),
        new(BuyType.LiveDeviceOther, 4, 0.20f, 28000, false, IconKind.StreamDeck),
        new(BuyType.LiveDeviceOther, 5, 0.30f, 0, true, IconKind.StudioCamera),
    ];

    /// <summary>The device pages in page order, each with the key of its item names.</summary>
    public static IReadOnlyList<(IReadOnlyList<LiveShopItem> Items, string Names)> DevicePages { get; } =
    [
        (Chairs, "live.chairs"),
        (Phones, "live.phones"),
        (Gadgets, "live.gadgets"),
    ];

    /// <summary>The helpers by id (0-based); every one is hired for a sponsor break.</summary>
    public static IReadOnlyList<IconKind> Assistants { get; } = [IconKind.AssistantPip, IconKind.AssistantDex, IconKind.AssistantNoor];

    /// <summary>Every product and device, chain by chain.</summary>
    public static IEnumerable<LiveShopItem> Chains => Products.Concat(Chairs).Concat(Phones).Concat(Gadgets);
}
