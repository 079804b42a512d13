namespace HundredDays.Game.Core;

// None of these tests money, caps or ownership: their callers do.
public static partial class GameData
{
    /// <summary>Adds (or, when negative, takes) money. There is no floor.</summary>
    public static void AddMoney(float amount)
    {
        money += amount;
        preferences.SetFloat(Keys.money, money);
        MoneyChanged.Invoke();
        MoneyAdded.Invoke(amount);
    }

    /// <summary>One work tap: earns experience and pays the cost. Fires the level event once, however many levels it crosses.</summary>
    public static void DoWork()
    {
        var levelBefore = PlayerLevel();
        experience += WorkExp();
        AddMoney(-WorkCost());
        preferences.SetFloat(Keys.experience, experience);
        if (PlayerLevel() != levelBefore)
        {
            PlayerLevelChanged.Invoke();
        }
    }

    /// <summary>One live income event; works in every mode.</summary>
    public static void EarnLive()
    {
        liveTapCount++;
        AddMoney(LiveIncome());
    }

    /// <summary>A single level is bought at the current price; more at once come from a video or a reward and are free.</summary>
    public static void AddWorkLevel(int n)
    {
        if (n == 1)
        {
            AddMoney(-WorkUpgradeCost());
        }

        workLevel += n;
        preferences.SetInt(Keys.workLevel, workLevel);
        WorkLevelChanged.Invoke();
    }

    public static void AddLiveLevel(int n)
    {
        if (n == 1)
        {
            AddMoney(-LiveUpgradeCost());
        }

        liveLevel += n;
        preferences.SetInt(Keys.liveLevel, liveLevel);
        LiveLevelChanged.Invoke();
    }

    public static void AddAutoClickLevel()
    {
        autoClickLevel++;
        preferences.SetInt(Keys.autoClickLevel, autoClickLevel);
        AutoClickLevelChanged.Invoke();
    }

    public static void AddAutoLiveLevel()
    {
        autoLiveLevel++;
        preferences.SetInt(Keys.autoLiveLevel, autoLiveLevel);
        AutoLiveLevelChanged.Invoke();
    }

    public static void AddMainTapPower()
    {
        mainTapPower++;
        preferences.SetInt(Keys.mainTapPower, mainTapPower);
        MainTapPowerChanged.Invoke();
    }

    public static void AddLiveTapPower()
    {
        liveTapPower++;
        preferences.SetInt(Keys.liveTapPower, liveTapPower);
        LiveTapPowerChanged.Invoke();
    }

    public static void TickTriple()
    {
        tripleSecondsLeft = Math.Max(tripleSecondsLeft - 1, 0);
        TripleTick.Invoke();
    }

    /// <summary>Counts down with no floor: a run ends when the counter reaches -1.</summary>
    public static void TickAutoPrint()
    {
        autoPrintsLeft--;
        AutoPrintTick.Invoke();
    }

    /// <summary>Ends an auto-print run early, as a finished run ends, and tells the AI panel.</summary>
    public static void EndAutoPrint()
    {
        autoPrintsLeft = -1;
        AutoPrintTick.Invoke();
    }

    public static void CountVideoMoney()
    {
        videoMoneyCount++;
        preferences.SetInt(Keys.videoMoneyCount, videoMoneyCount);
    }

    public static void ToggleMusic()
    {
        musicOn = !musicOn;
        preferences.SetInt(Keys.musicOn, musicOn ? 1 : 0);
        SettingsChanged.Invoke();
    }

    public static void ToggleSound()
    {
        soundOn = !soundOn;
        preferences.SetInt(Keys.soundOn, soundOn ? 1 : 0);
        SettingsChanged.Invoke();
    }

    /// <summary>One more coin in the piggy bank, up to its cap.</summary>
    public static void AddPiggyBank()
    {
        if (piggyBank < piggyBankCap)
        {
            piggyBank++;
            preferences.SetInt(Keys.piggyBank, piggyBank);
        }
    }

    public static void EmptyPiggyBank()
    {
        piggyBank = 0;
        preferences.SetInt(Keys.piggyBank, piggyBank);
        PiggyBankChanged.Invoke();
    }

    public static void RevealCell(int printer) =>
        preferences.SetInt(Keys.CellsRevealed(printer), CellsRevealed(printer) + 1);

    /// <summary>
    /// Collects the finished picture of the current printer. After a printer's last picture the
    /// first printer with pictures left becomes current, owned or not, and is unlocked for free;
    /// -1 when none is left. The last printer never moves on.
    /// </summary>
    public static void FinishPicture(bool printerDone)
    {
        var p = printerIndex;
        preferences.SetInt(Keys.PicturesDone(p), PicturesDone(p) + 1);
        preferences.SetInt(Keys.CellsRevealed(p), 0);

        if (printerDone && printerIndex < PrinterTable.Count - 1)
        {
            printerIndex = -1;
            for (var i = 0; i < PrinterTable.Count; i++)
            {
                if (PicturesDone(i) < PrinterTable.picturesPerPrinter[i])
                {
                    printerIndex = i;
                    break;
                }
            }
        }

        preferences.SetInt(Keys.printerIndex, printerIndex);
        PrinterChanged.Invoke();

        if (printerIndex >= 0 && !IsBought(printerIndex, BuyType.Printer))
        {
            preferences.SetInt(Keys.PurchaseFlag(BuyType.Printer, printerIndex), 1);
            PrinterOwnedChanged.Invoke();
        }
    }

    public static void AdvanceChapterSection(int chapter) =>
        preferences.SetInt(Keys.ChapterSection(chapter), ChapterSection(chapter) + 1);

    public static void ResetChapterSection(int chapter) =>
        preferences.SetInt(Keys.ChapterSection(chapter), 0);
}
