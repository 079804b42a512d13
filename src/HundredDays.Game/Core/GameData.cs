using HundredDays.Engine.Audio;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Timing;

namespace HundredDays.Game.Core;

/// <summary>
/// The player's progress: one static record for the whole process. Every mutation stores the
/// changed value at once and then fires its event, so a listener finds the new value both here
/// and in storage. Split by concern: fields and services here, storage in GameData.Storage,
/// formulas in GameData.Formulas, mutators in GameData.Mutators, purchases in GameData.Purchases,
/// events in GameData.Events, texts in GameData.Texts.
/// </summary>
public static partial class GameData
{
    // Stored fields; every one mirrors its key in storage once Load has run.
    public static float money;
    public static float experience;
    public static int workLevel;
    public static int liveLevel;
    public static int autoClickLevel;
    public static int autoLiveLevel;
    public static int mainTapPower;
    public static int liveTapPower;
    public static float productBonus;
    public static float assistantBonus;
    public static float deviceBonus;

    /// <summary>Row of <see cref="PrinterTable"/> in use; -1 when every printer's pictures are done.</summary>
    public static int printerIndex;
    public static int piggyBank;
    public static int hg;
    public static int ml;
    public static int qs;
    public static int videoMoneyCount;
    public static bool musicOn;
    public static bool soundOn;
    public static int sceneId;
    public static int clothingId;
    public static string lastPlayDate = string.Empty;

    // Not stored: Load clears the first four, so none outlives a restart.
    public static int liveTapCount;
    public static float playSeconds;
    public static int tripleSecondsLeft;

    /// <summary>Prints left of the running auto-print run; 0 or less means no run.</summary>
    public static int autoPrintsLeft;

    /// <summary>Experience gathered inside the current level, left by the latest <see cref="PlayerLevel"/>.</summary>
    public static float levelProgress;

    // Tuning.
    public const float workCostBase = 2f;
    public const float workCostStep = 3f;
    public const float workExpBase = 1f;
    public const float workExpStep = 0.1f;
    public const float levelExpBase = 10f;
    public const float levelExpStep = 20f;
    public const int chapterMoneyBase = 200;
    public const int chapterMoneyStep = 20;
    public const int upgradeCostBase = 100;
    public const int upgradeCostStep = 50;
    public const int videoMoneyDailyLimit = 20;
    public const int videoMoneyBase = 2000;
    public const int videoMoneyStep = 500;
    public const int autoLevelMax = 10;
    public const float autoIntervalBase = 3f;
    public const float autoClickIntervalStep = 0.2f;
    public const float autoLiveIntervalStep = 0.1f;
    public const float liveIncomeBase = 1f;
    public const float liveIncomeStep = 0.2f;
    public const int tapPowerMax = 10;
    public const int tripleSeconds = 180;
    public const int autoPrintCount = 300;
    public const int piggyBankCap = 1000;

    private static IPreferences preferences = new MemoryPreferences();
    private static ILocalDate localDate = new SystemLocalDate();

    /// <summary>The store every field is written through to. The host installs the real one before Load.</summary>
    public static IPreferences Preferences => preferences;

    public static ILocalDate LocalDate => localDate;

    /// <summary>Plays the purchase sound; null until a host or the game manager provides one.</summary>
    public static ISoundManager? Sound { get; set; }

    /// <summary>The storage key texts, read once from the string table.</summary>
    public static StorageKeys Keys { get; } = new(StringTable.Shared);

    /// <summary>
    /// Gives the record its store, its calendar and optionally its sound, before <see cref="Load"/> and
    /// before a scene's components subscribe. It starts the record afresh: listeners left from an earlier
    /// install (the components of a scene on another host) are dropped, so they cannot hear this game.
    /// </summary>
    public static void Install(IPreferences prefs, ILocalDate date, ISoundManager? sound = null)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(date);
        preferences = prefs;
        localDate = date;
        Sound = sound;
        ClearListeners();
    }
}
