/*
 * Writes one damaged value into a save, starts the game on it, taps, opens the settings and checks
 * the state. AssertSane holds the rules: the numbers it names stay inside their limits and no
 * label shows a broken number. Cases pairs field names with value names, Key turns a field name
 * into its storage key, and Write turns a value name into the actual store call. Two further tests
 * pin how the level follows from the experience.
 */
using System.Text.RegularExpressions;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Tests.Shell.Support;

namespace HundredDays.Game.Tests.Reliability;

/// <summary>
/// Whatever a save holds, the game starts, plays and reads sanely: every stored field against a
/// negative, zero, huge, NaN, infinite, wrongly typed and text value.
/// </summary>
public sealed partial class StoredValueTests
{
    private static readonly string[] FloatKeys = ["money", "experience", "productBonus", "assistantBonus", "deviceBonus"];

    private static readonly string[] IntKeys =
    [
        "workLevel", "liveLevel", "autoClickLevel", "autoLiveLevel", "mainTapPower", "liveTapPower", "printerIndex",
        "piggyBank", "hg", "ml", "qs", "videoMoneyCount", "musicOn", "soundOn", "sceneId", "clothingId",
    ];

    private static readonly string[] Values = ["negative", "zero", "huge", "NaN", "+Inf", "-Inf", "wrong type", "text"];

    /// <summary>
    /// Crosses 22 fields (5 floats, 16 ints and lastPlayDate) with 8 values, which makes 176 cases.
    /// lastPlayDate is in neither array, so the theory passes isFloat as false for it and it gets
    /// the int form of negative, zero and huge.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var field in FloatKeys.Concat(IntKeys).Append("lastPlayDate"))
        {
            foreach (var value in Values)
            {
                data.Add(field, value);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_screen_opens_and_reads_sanely_from_any_stored_value(string field, string value)
    {
        var game = PlayedGame.Start((prefs, keys) => Write(prefs, Key(keys, field), FloatKeys.Contains(field), value));

        AssertSane(game);
        game.TapPlayArea(fixedSteps: 2);
        game.TapPlayArea(fixedSteps: 2);
        game.Click("SettingsButton");
        game.Host.Step(3);
        AssertSane(game);

        // What Load repaired is in the store too, so the next start finds it in range already.
        foreach (var key in FloatKeys)
        {
            var stored = game.Game.Prefs.GetFloat(Key(game.Game.Keys, key), 0f);
            Assert.True(float.IsFinite(stored), $"{key} stored as {stored}");
        }
    }

    [Fact]
    public void A_huge_experience_is_a_day_in_a_moment_and_not_an_endless_count()
    {
        var game = PlayedGame.Start((prefs, keys) => prefs.SetFloat(keys.experience, float.MaxValue));

        Assert.Equal(GameData.experienceLimit, GameData.experience);
        var level = GameData.PlayerLevel();
        // The limit stands for 10,000 level-ups, so the level itself is 10,001, the same as for
        // 1e9 in the theory below.
        Assert.Equal(10_000, level - 1);
        Assert.Equal(0f, GameData.levelProgress);
        AssertSane(game);
    }

    /// <summary>
    /// Level n starts at 10 * (n - 1)^2 experience: 10 for level 2, 40 for level 3, 98,010 for
    /// level 100. Progress is what lies above that start, so 39.5 is level 2 with 39.5 - 10 = 29.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0f)]
    [InlineData(9.99f, 1, 9.99f)]
    [InlineData(10f, 2, 0f)]
    [InlineData(39.5f, 2, 29.5f)]
    [InlineData(40f, 3, 0f)]
    [InlineData(98010f, 100, 0f)]
    [InlineData(1e9f, 10001, 0f)]
    public void The_level_is_solved_from_the_total(float experience, int level, float progress)
    {
        GameData.experience = experience;
        Assert.Equal(level, GameData.PlayerLevel());
        Assert.Equal(progress, GameData.levelProgress, 3);
    }

    private static void AssertSane(PlayedGame game)
    {
        Assert.InRange(GameData.money, 0f, GameData.moneyLimit);
        Assert.InRange(GameData.experience, 0f, GameData.experienceLimit);
        Assert.InRange(GameData.workLevel, 0, GameData.upgradeLevelLimit);
        Assert.InRange(GameData.liveLevel, 0, GameData.upgradeLevelLimit);
        Assert.InRange(GameData.autoClickLevel, 0, GameData.autoLevelMax);
        Assert.InRange(GameData.autoLiveLevel, 0, GameData.autoLevelMax);
        Assert.InRange(GameData.mainTapPower, 1, GameData.tapPowerMax);
        Assert.InRange(GameData.liveTapPower, 1, GameData.tapPowerMax);
        Assert.InRange(GameData.printerIndex, -1, PrinterTable.Count - 1);
        Assert.InRange(GameData.piggyBank, 0, GameData.piggyBankCap);
        Assert.InRange(GameData.videoMoneyCount, 0, GameData.videoMoneyDailyLimit);
        foreach (var stat in new[] { GameData.hg, GameData.ml, GameData.qs })
        {
            Assert.InRange(stat, -GameData.statLimit, GameData.statLimit + 10);
        }

        foreach (var bonus in new[] { GameData.productBonus, GameData.assistantBonus, GameData.deviceBonus })
        {
            Assert.InRange(bonus, 0f, GameData.bonusLimit);
        }

        Assert.True(GameData.WorkCost() > 0f);
        foreach (var scene in game.Host.Host.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                // Inactive objects are included so that text on panels that are still closed is
                // checked as well.
                foreach (var label in root.GetComponentsInChildren<Text>(includeInactive: true))
                {
                    Assert.False(Insane().IsMatch(label.text), $"{label.name} reads '{label.text}'");
                }
            }
        }
    }

    // NaN, infinities, int's ends and numbers too long for any chip.
    [GeneratedRegex(@"NaN|Infinity|∞|2147483648|2147483647|\d{14,}")]
    private static partial Regex Insane();

    /// <summary>
    /// Looks the property up by name, so the names in the arrays must match StorageKeys exactly; a
    /// misspelt one gives a null property and throws here.
    /// </summary>
    private static string Key(StorageKeys keys, string field) =>
        (string)typeof(StorageKeys).GetProperty(field)!.GetValue(keys)!;

    /// <summary>
    /// The arms with "when isFloat" come first and an int field falls through to the plain arm
    /// below: "negative" is -1e30 for money but int.MinValue for hg. NaN and the infinities have
    /// only a float form, so for an int field they are of the wrong type too. An unknown name ends
    /// in the default arm and is written as text.
    /// </summary>
    private static void Write(IPreferences prefs, string key, bool isFloat, string value)
    {
        switch (value)
        {
            case "negative" when isFloat: prefs.SetFloat(key, -1e30f); break;
            case "negative": prefs.SetInt(key, int.MinValue); break;
            case "zero" when isFloat: prefs.SetFloat(key, 0f); break;
            case "zero": prefs.SetInt(key, 0); break;
            case "huge" when isFloat: prefs.SetFloat(key, float.MaxValue); break;
            case "huge": prefs.SetInt(key, int.MaxValue); break;
            case "NaN": prefs.SetFloat(key, float.NaN); break;
            case "+Inf": prefs.SetFloat(key, float.PositiveInfinity); break;
            case "-Inf": prefs.SetFloat(key, float.NegativeInfinity); break;
            case "wrong type" when isFloat: prefs.SetInt(key, 7); break;
            case "wrong type": prefs.SetFloat(key, 7.5f); break;
            default: prefs.SetString(key, "12abc"); break;
        }
    }
}
