namespace HundredDays.Game.Art;

/// <summary>The icons of the interface, one 96 x 96 sprite each.</summary>
public enum IconKind
{
    Money,
    Experience,
    StatHg,
    StatMl,
    StatQs,
    ModeMain,
    ModeLive,
    ModeAi,
    Upgrade,
    Wardrobe,
    Story,
    Settings,
    Lock,
    Video,
    Check,
    Timer,
    PiggyBank,
    Close,
    Music,
    Sound,
    Gift,
    Scenery,
    Gallery,

    // The Live mode: its entries, then the shop's products, chairs, phones, gadgets and team.
    AutoTap,
    TapPower,
    Triple,
    ArrowLeft,
    ArrowRight,
    Stickers,
    Pin,
    Tote,
    Mug,
    PhoneCase,
    ArtPrint,
    Hoodie,
    Canvas,
    Original,
    Stool,
    DeskChair,
    OfficeChair,
    GamingChair,
    Lounger,
    OldPhone,
    BudgetPhone,
    CameraPhone,
    FlagshipPhone,
    FoldablePhone,
    ClipMic,
    RingLight,
    Webcam,
    StreamDeck,
    StudioCamera,
    AssistantPip,
    AssistantDex,
    AssistantNoor,

    /// <summary>The speaker with a cross: sound effects are off.</summary>
    SoundOff,

    /// <summary>The notes struck through: music is off.</summary>
    MusicOff,

    /// <summary>Three rising bars: the statistics.</summary>
    Chart,

    /// <summary>A small keyboard: the keys.</summary>
    Keyboard,

    /// <summary>A save disk with an arrow going out of it, and one with an arrow coming in.</summary>
    SaveExport,
    SaveImport,
}
