using System.Globalization;

namespace HundredDays.Game.Core;

/// <summary>
/// Every key under which the game stores a value. The texts come from the "keys" section of the
/// string table; only the purchase flags are built from <see cref="BuyType"/> names, which are part
/// of the save format.
/// </summary>
public sealed class StorageKeys
{
    private readonly string picturesDonePrefix;
    private readonly string cellsRevealedPrefix;
    private readonly string chapterSectionFormat;

    // Purchase-flag keys are asked for on every shop redraw; build each text once.
    private readonly Dictionary<(BuyType, int), string> flagKeys = [];

    public StorageKeys(StringTable table)
    {
        string Key(string name) => table["keys." + name];

        money = Key("money");
        experience = Key("experience");
        workLevel = Key("workLevel");
        liveLevel = Key("liveLevel");
        autoClickLevel = Key("autoClickLevel");
        autoLiveLevel = Key("autoLiveLevel");
        mainTapPower = Key("mainTapPower");
        liveTapPower = Key("liveTapPower");
        productBonus = Key("productBonus");
        assistantBonus = Key("assistantBonus");
        deviceBonus = Key("deviceBonus");
        printerIndex = Key("printerIndex");
        piggyBank = Key("piggyBank");
        hg = Key("hg");
        ml = Key("ml");
        qs = Key("qs");
        videoMoneyCount = Key("videoMoneyCount");
        musicOn = Key("musicOn");
        soundOn = Key("soundOn");
        sceneId = Key("sceneId");
        clothingId = Key("clothingId");
        lastPlayDate = Key("lastPlayDate");
        firstLoading = Key("firstLoading");
        tutorialDone = Key("tutorialDone");
        picturesDonePrefix = Key("picturesDonePrefix");
        cellsRevealedPrefix = Key("cellsRevealedPrefix");
        chapterSectionFormat = Key("chapterSectionFormat");
    }

    public string money { get; }

    public string experience { get; }

    public string workLevel { get; }

    public string liveLevel { get; }

    public string autoClickLevel { get; }

    public string autoLiveLevel { get; }

    public string mainTapPower { get; }

    public string liveTapPower { get; }

    public string productBonus { get; }

    public string assistantBonus { get; }

    public string deviceBonus { get; }

    public string printerIndex { get; }

    public string piggyBank { get; }

    public string hg { get; }

    public string ml { get; }

    public string qs { get; }

    public string videoMoneyCount { get; }

    public string musicOn { get; }

    public string soundOn { get; }

    public string sceneId { get; }

    public string clothingId { get; }

    public string lastPlayDate { get; }

    /// <summary>Set once the first-run intro has been shown.</summary>
    public string firstLoading { get; }

    /// <summary>Set once the tutorial has run to its end.</summary>
    public string tutorialDone { get; }

    /// <summary>Every key of a single stored field, in the order <c>Load</c> reads them, then the date.</summary>
    public IEnumerable<string> Fields =>
    [
        hg, ml, qs, sceneId, clothingId, money, experience, workLevel, videoMoneyCount, liveLevel,
        autoClickLevel, autoLiveLevel, musicOn, soundOn, mainTapPower, liveTapPower, productBonus,
        assistantBonus, deviceBonus, printerIndex, piggyBank, lastPlayDate,
    ];

    public string PicturesDone(int printer) => picturesDonePrefix + Decimal(printer);

    public string CellsRevealed(int printer) => cellsRevealedPrefix + Decimal(printer);

    public string ChapterSection(int chapter) =>
        string.Format(CultureInfo.InvariantCulture, chapterSectionFormat, Decimal(chapter));

    /// <summary>The type's value name followed by the id, with no separator.</summary>
    public string PurchaseFlag(BuyType type, int id)
    {
        if (!flagKeys.TryGetValue((type, id), out var key))
        {
            key = type.ToString() + Decimal(id);
            flagKeys[(type, id)] = key;
        }

        return key;
    }

    /// <summary>The stat stored with an ending when it is first reached; <paramref name="statKey"/> is hg, ml or qs.</summary>
    public string EndingSnapshot(int ending, string statKey) => PurchaseFlag(BuyType.StoryEnd, ending) + statKey;

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
