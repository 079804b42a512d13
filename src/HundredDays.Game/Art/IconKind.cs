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
}
