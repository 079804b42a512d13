using System.Globalization;

namespace HundredDays.Game.Core;

public static partial class GameData
{
    /// <summary>Reads every stored field, clears the ones that are not stored and applies the daily reset. Fires nothing.</summary>
    public static void Load()
    {
        var p = preferences;
        var k = Keys;
        hg = ReadInt(k.hg, 0, -statLimit, statLimit);
        ml = ReadInt(k.ml, 0, -statLimit, statLimit);
        qs = ReadInt(k.qs, 0, -statLimit, statLimit);
        // A selection without a picture is left as it is: the wardrobe draws the first-day picture for it.
        sceneId = p.GetInt(k.sceneId, 3);
        clothingId = p.GetInt(k.clothingId, 3);
        money = ReadFloat(k.money, 500f, 0f, moneyLimit);
        experience = ReadFloat(k.experience, 0f, 0f, experienceLimit);
        workLevel = ReadInt(k.workLevel, 0, 0, upgradeLevelLimit);
        videoMoneyCount = ReadInt(k.videoMoneyCount, 0, 0, videoMoneyDailyLimit);
        liveLevel = ReadInt(k.liveLevel, 0, 0, upgradeLevelLimit);
        autoClickLevel = ReadInt(k.autoClickLevel, 0, 0, autoLevelMax);
        autoLiveLevel = ReadInt(k.autoLiveLevel, 0, 0, autoLevelMax);
        musicOn = p.GetInt(k.musicOn, 1) == 1;
        soundOn = p.GetInt(k.soundOn, 1) == 1;
        mainTapPower = ReadInt(k.mainTapPower, 1, 1, tapPowerMax);
        liveTapPower = ReadInt(k.liveTapPower, 1, 1, tapPowerMax);
        productBonus = ReadFloat(k.productBonus, 0f, 0f, bonusLimit);
        assistantBonus = ReadFloat(k.assistantBonus, 0f, 0f, bonusLimit);
        deviceBonus = ReadFloat(k.deviceBonus, 0f, 0f, bonusLimit);
        printerIndex = ReadInt(k.printerIndex, 0, -1, PrinterTable.Count - 1, outside: 0);
        piggyBank = ReadInt(k.piggyBank, 0, 0, piggyBankCap);

        liveTapCount = 0;
        playSeconds = 0f;
        tripleSecondsLeft = 0;
        autoPrintsLeft = 0;

        lastPlayDate = p.GetString(k.lastPlayDate, string.Empty);
        var today = TodayText();
        if (lastPlayDate == today)
        {
            return;
        }

        videoMoneyCount = 0;
        p.SetInt(k.videoMoneyCount, 0);
        lastPlayDate = today;
        p.SetString(k.lastPlayDate, today);
    }

    /// <summary>
    /// Returns all progress to the first day. Settings, the played date, online rewards, reached
    /// endings and every printer's picture counters survive, and so does the last printer's flag.
    /// </summary>
    public static void ResetAll()
    {
        var p = preferences;
        var k = Keys;
        p.SetInt(k.hg, 0);
        p.SetInt(k.ml, 0);
        p.SetInt(k.qs, 0);
        p.SetInt(k.sceneId, 3);
        p.SetInt(k.clothingId, 3);
        p.SetFloat(k.money, 500f);
        p.SetFloat(k.experience, 0f);
        p.SetInt(k.workLevel, 0);
        p.SetInt(k.videoMoneyCount, 0);
        p.SetInt(k.liveLevel, 0);
        p.SetInt(k.autoClickLevel, 0);
        p.SetInt(k.autoLiveLevel, 0);
        p.SetInt(k.mainTapPower, 1);
        p.SetInt(k.liveTapPower, 1);
        p.SetFloat(k.productBonus, 0f);
        p.SetFloat(k.assistantBonus, 0f);
        p.SetFloat(k.deviceBonus, 0f);
        p.SetInt(k.printerIndex, 0);
        p.SetInt(k.piggyBank, 0);

        for (var c = 1; c <= chapterTitles.Count; c++)
        {
            ClearIfHeld(k.PurchaseFlag(BuyType.Chapter, c));
            ClearIfHeld(k.ChapterSection(c));
        }

        foreach (var (type, first, last) in ResetFlagRanges)
        {
            for (var id = first; id <= last; id++)
            {
                ClearIfHeld(k.PurchaseFlag(type, id));
            }
        }

        Load();
        MoneyChanged.Invoke();
        PlayerLevelChanged.Invoke();
    }

    /// <summary>Adds a reward's stats and money; a part that is 0 is not written.</summary>
    public static void ApplyReward(StatReward reward)
    {
        // Stats stop at the ends of int rather than wrap over to the other sign.
        if (reward.qs != 0)
        {
            qs = SaturatedAdd(qs, reward.qs);
            preferences.SetInt(Keys.qs, qs);
        }

        if (reward.ml != 0)
        {
            ml = SaturatedAdd(ml, reward.ml);
            preferences.SetInt(Keys.ml, ml);
        }

        if (reward.hg != 0)
        {
            hg = SaturatedAdd(hg, reward.hg);
            preferences.SetInt(Keys.hg, hg);
        }

        if (reward.money != 0)
        {
            AddMoney(reward.money);
        }
    }

    // The last printer (6) is deliberately left out: it keeps its flag through a reset. Clothing and
    // scenes run to 12, the last id the wardrobe sells, so starting over takes back every item.
    private static readonly (BuyType Type, int First, int Last)[] ResetFlagRanges =
    [
        (BuyType.Clothing, 0, 12),
        (BuyType.Scene, 0, 12),
        (BuyType.LiveAssistant, 0, 2),
        (BuyType.LiveDeviceChair, 1, 5),
        (BuyType.LiveDevicePhone, 1, 5),
        (BuyType.LiveDeviceOther, 1, 5),
        (BuyType.LiveProduct, 1, 9),
        (BuyType.Printer, 0, 5),
    ];

    // A key the store does not hold stays absent: the reset writes only what was there.
    private static void ClearIfHeld(string key)
    {
        if (preferences.HasKey(key))
        {
            preferences.SetInt(key, 0);
        }
    }

    private static string TodayText() =>
        localDate.Today.ToString(StringTable.Shared["formats.playDate"], CultureInfo.InvariantCulture);
}
