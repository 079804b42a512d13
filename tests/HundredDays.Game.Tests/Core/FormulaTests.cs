/*
 * Checks the number formulas of GameData: costs, experience, levels, income, intervals, unlock
 * levels and money texts. A test writes the static fields a formula reads and then calls it,
 * without playing or saving anything. Those fields and the chosen culture are shared by all tests,
 * so the constructor starts a fresh game first. Results that come out of float arithmetic are
 * compared to a few decimals only.
 */
using System.Globalization;
using HundredDays.Game.Core;
using HundredDays.Game.Tests.Core.Support;

namespace HundredDays.Game.Tests.Core;

public class FormulaTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every data row begins from a fresh game.
    /// </summary>
    public FormulaTests() => FreshGame.Start();

    /// <summary>
    /// The rows fit cost 2 + 3 x level, experience 1 + 0.1 x level and upgrade price 100 + 50 x
    /// level. At level 10 that makes 32, 2 and 600.
    /// </summary>
    [Theory]
    [InlineData(0, 2f, 1f, 100)]
    [InlineData(1, 5f, 1.1f, 150)]
    [InlineData(10, 32f, 2f, 600)]
    public void Work_cost_experience_and_upgrade_price_grow_with_work_level(int level, float cost, float exp, int upgrade)
    {
        GameData.workLevel = level;

        Assert.Equal(cost, GameData.WorkCost(), 4);
        Assert.Equal(exp, GameData.WorkExp(), 4);
        Assert.Equal(upgrade, GameData.WorkUpgradeCost());
    }

    /// <summary>
    /// The argument is added to the current level: level 3 looking 10 ahead is level 13, so 1 + 1.3
    /// = 2.3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(0, 1, 1.1f)]
    [InlineData(3, 10, 2.3f)]
    public void WorkExpAt_looks_ahead_from_the_current_level(int level, int n, float expected)
    {
        GameData.workLevel = level;

        Assert.Equal(expected, GameData.WorkExpAt(n), 4);
    }

    /// <summary>
    /// Level L begins at 10 x (L - 1)² experience, and the progress is what lies beyond that start.
    /// For 98000 the level is 99, which begins at 10 x 98² = 96040, leaving 1960; level 100 begins
    /// at 98010.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0f)]
    [InlineData(9.99f, 1, 9.99f)]
    [InlineData(10f, 2, 0f)] // exactly at a threshold counts as the next level
    [InlineData(39.99f, 2, 29.99f)]
    [InlineData(40f, 3, 0f)]
    [InlineData(90f, 4, 0f)]
    [InlineData(98000f, 99, 1960f)]
    [InlineData(98010f, 100, 0f)]
    public void PlayerLevel_needs_ten_times_the_square_of_the_levels_gained(float experience, int level, float progress)
    {
        GameData.experience = experience;

        Assert.Equal(level, GameData.PlayerLevel());
        Assert.Equal(progress, GameData.levelProgress, 2);
    }

    /// <summary>
    /// The price is 100 + 50 x level, so level 7 costs 100 + 350 = 450.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 150)]
    [InlineData(7, 450)]
    public void Live_upgrade_price_follows_live_level(int level, int price)
    {
        GameData.liveLevel = level;

        Assert.Equal(price, GameData.LiveUpgradeCost());
    }

    /// <summary>
    /// The base is 1 + 0.2 x level. Assistant and device bonuses are added to each other before
    /// they multiply, and any seconds left, 1 as well as 180, triple the result.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 0f, 0, 1f)]
    [InlineData(0, 0f, 0f, 0f, 1, 3f)]
    [InlineData(1, 0f, 0f, 0f, 0, 1.2f)]
    [InlineData(5, 2f, 0.5f, 0.5f, 0, 8f)] // (2 + 2) x (1.5 + 0.5)
    [InlineData(5, 2f, 0.5f, 0.5f, 180, 24f)]
    [InlineData(2, 0.5f, 0.2f, 0f, 0, 2.28f)] // products add before assistants multiply
    public void LiveIncome_adds_products_multiplies_assistants_and_devices_and_triples(
        int liveLevel, float product, float assistant, float device, int tripleLeft, float expected)
    {
        GameData.liveLevel = liveLevel;
        GameData.productBonus = product;
        GameData.assistantBonus = assistant;
        GameData.deviceBonus = device;
        GameData.tripleSecondsLeft = tripleLeft;

        Assert.Equal(expected, GameData.LiveIncome(), 4);
    }

    [Fact]
    public void LiveBaseIncomeAt_leaves_out_bonuses_and_the_triple_factor()
    {
        // With the bonuses and the tripling the income would be (1.8 + 3) x 2 x 3 = 28.8, so any
        // of them leaking into the base value would show.
        GameData.liveLevel = 4;
        GameData.productBonus = 3f;
        GameData.assistantBonus = 1f;
        GameData.tripleSecondsLeft = 10;

        Assert.Equal(1.8f, GameData.LiveBaseIncomeAt(0), 4);
        Assert.Equal(2.0f, GameData.LiveBaseIncomeAt(1), 4);
        Assert.Equal(3.8f, GameData.LiveBaseIncomeAt(10), 4);
    }

    /// <summary>
    /// Level 0 or below has no interval yet and gives 0, while the next one is 3. Clicks lose 0.2
    /// per level down to 1.2 at level 10. Live loses 0.1 per level to 2.2 at level 9, then 0.2 in
    /// the last step to 2. Levels above 10 read as 10.
    /// </summary>
    [Theory]
    [InlineData(-1, 0f, 3f, 0f, 3f)]
    [InlineData(0, 0f, 3f, 0f, 3f)]
    [InlineData(1, 3f, 2.8f, 3f, 2.9f)]
    [InlineData(2, 2.8f, 2.6f, 2.9f, 2.8f)]
    [InlineData(5, 2.2f, 2f, 2.6f, 2.5f)]
    [InlineData(8, 1.6f, 1.4f, 2.3f, 2.2f)]
    [InlineData(9, 1.4f, 1.2f, 2.2f, 2f)]
    [InlineData(10, 1.2f, 1.2f, 2f, 2f)]
    [InlineData(11, 1.2f, 1.2f, 2f, 2f)]
    public void Automatic_intervals_shorten_per_level_and_stop_at_the_top(
        int level, float click, float nextClick, float live, float nextLive)
    {
        GameData.autoClickLevel = level;
        GameData.autoLiveLevel = level;

        Assert.Equal(click, GameData.AutoClickInterval(), 4);
        Assert.Equal(nextClick, GameData.NextAutoClickInterval(), 4);
        Assert.Equal(live, GameData.AutoLiveInterval(), 4);
        Assert.Equal(nextLive, GameData.NextAutoLiveInterval(), 4);
    }

    /// <summary>
    /// Starts at 2000 and adds 500 per claim already made: 2000 + 19 x 500 = 11500.
    /// </summary>
    [Theory]
    [InlineData(0, 2000)]
    [InlineData(1, 2500)]
    [InlineData(19, 11500)]
    public void Video_money_rises_with_each_claim_of_the_day(int claims, int amount)
    {
        GameData.videoMoneyCount = claims;

        Assert.Equal(amount, GameData.VideoMoneyAmount());
    }

    /// <summary>
    /// The rows rise by 4 levels per chapter up to chapter 5, by 3 up to chapter 19 and by 2 after
    /// that. For example 21 + 13 x 3 = 60 at chapter 19, and 62 + 14 x 2 = 90 at chapter 34.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 6)]
    [InlineData(5, 18)]
    [InlineData(6, 21)]
    [InlineData(19, 60)]
    [InlineData(20, 62)]
    [InlineData(34, 90)]
    public void Chapters_unlock_on_three_slopes(int chapter, int level) =>
        Assert.Equal(level, GameData.ChapterUnlockLevel(chapter));

    /// <summary>
    /// Each chapter adds 20 to the 200 of the first: 200 + 33 x 20 = 860.
    /// </summary>
    [Theory]
    [InlineData(1, 200)]
    [InlineData(34, 860)]
    public void Chapter_money_rises_per_chapter(int chapter, int money) =>
        Assert.Equal(money, GameData.ChapterMoney(chapter));

    /// <summary>
    /// Below 10000 up to two decimals are shown and trailing zeros are left out. A minus sign
    /// stands after the dollar sign.
    /// </summary>
    [Theory]
    [InlineData(0f, "$0")]
    [InlineData(2.5f, "$2.5")]
    [InlineData(-4f, "$-4")]
    [InlineData(999f, "$999")]
    [InlineData(9999.99f, "$9,999.99")]
    [InlineData(10000f, "$10,000")]
    [InlineData(20005.7f, "$20,005")] // from 10000 the cents are dropped
    [InlineData(997000f, "$997,000")]
    [InlineData(1234567f, "$1,234,567")]
    [InlineData(3e9f, "$3,000,000,000")] // past the 32-bit range of w x 10000
    public void FormatMoney_reads_as_the_whole_amount_in_thousands(float money, string text) =>
        Assert.Equal(text, GameData.FormatMoney(money));

    /// <summary>Separators as German writes them: a point between thousands, a comma before decimals.</summary>
    [Theory]
    [InlineData(2.5f, "$2,5")]
    [InlineData(9999.99f, "$9.999,99")]
    [InlineData(10000f, "$10.000")]
    [InlineData(20005.7f, "$20.005")]
    [InlineData(997000f, "$997.000")]
    [InlineData(3e9f, "$3.000.000.000")]
    public void FormatMoney_groups_in_the_players_culture(float money, string text)
    {
        GameData.UseCulture(Numbers(".", ","));

        Assert.Equal(text, GameData.FormatMoney(money));
        Assert.Equal("1,25", GameData.FormatDecimal(1.25f));
    }

    /// <summary>
    /// The invariant culture is read-only, so its separators can be changed only on a clone.
    /// Building the culture here also keeps the test independent of the machine's culture data.
    /// </summary>
    private static CultureInfo Numbers(string group, string point)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberGroupSeparator = group;
        culture.NumberFormat.NumberDecimalSeparator = point;
        return culture;
    }

    // The texts are kept and handed out again while an amount repeats; they must follow it both
    // ways, and a change of the player's separators must not hand out the old ones.
    [Fact]
    public void Money_and_decimal_texts_follow_the_amount_back_and_forth()
    {
        // Zero and negative zero compare as equal but read differently, so a kept text must not be
        // reused between them on the strength of == alone.
        float[] amounts = [5f, 7f, 5f, 0f, -0f, 0f, 12345f, 5f, 2.5f, 2.5f];
        Assert.Equal(
            ["$5", "$7", "$5", "$0", "$-0", "$0", "$12,345", "$5", "$2.5", "$2.5"],
            amounts.Select(GameData.FormatMoney));
        Assert.Equal(["5", "7", "5", "0", "-0", "0", "12,345", "5", "2.5", "2.5"], amounts.Select(GameData.FormatDecimal));

        GameData.UseCulture(Numbers(".", ","));

        // 2.5 was also the last amount formatted before the switch, so a text kept from then would
        // come out here with the old point.
        Assert.Equal(["$2,5", "$12.345"], new[] { 2.5f, 12345f }.Select(GameData.FormatMoney));
        Assert.Equal("2,5", GameData.FormatDecimal(2.5f));
    }
}
