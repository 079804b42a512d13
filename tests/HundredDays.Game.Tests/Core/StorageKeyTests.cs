/*
 * Protects the names under which the game saves its values. Two values sharing a key would
 * overwrite each other, and a changed name would leave existing saves unread, so the tests check
 * for clashes and pin the formats.
 */
using HundredDays.Game.Core;

namespace HundredDays.Game.Tests.Core;

public class StorageKeyTests
{
    [Fact]
    public void Every_key_the_game_can_write_is_distinct_from_every_other_even_ignoring_case()
    {
        var k = GameData.Keys;
        var s = Game.Stats.StatKeys.Shared;
        var all = new List<string>(k.Fields) { k.firstLoading, k.tutorialDone };
        all.AddRange(s.Singles);
        // Ids up to 99 bring in two-digit numbers, where joined parts can collide: journal entries
        // (1, 11) and (11, 1) would both end in 111 without something between them.
        for (var i = 0; i < 100; i++)
        {
            all.Add(k.PicturesDone(i));
            all.Add(k.CellsRevealed(i));
            all.Add(k.ChapterSection(i));
            all.Add(k.EndingSnapshot(i, k.hg));
            all.Add(k.EndingSnapshot(i, k.ml));
            all.Add(k.EndingSnapshot(i, k.qs));
            all.AddRange(Enum.GetValues<BuyType>().Select(t => k.PurchaseFlag(t, i)));
            all.Add(s.ChapterRead(i));
            all.AddRange(Enumerable.Range(0, 100).Select(section => s.Journal(i, section)));
        }

        Assert.All(all, key => Assert.False(string.IsNullOrWhiteSpace(key)));
        // Groups the keys without regard to case and keeps the groups of two or more, so a failure
        // lists the clashing keys themselves.
        var clashes = all.GroupBy(key => key, StringComparer.OrdinalIgnoreCase).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(clashes);
    }

    /// <summary>
    /// The member name is part of the saved key, so renaming a BuyType member would make items
    /// already bought look unowned.
    /// </summary>
    [Theory]
    [InlineData(BuyType.Clothing, 11, "Clothing11")]
    [InlineData(BuyType.Chapter, 12, "Chapter12")]
    [InlineData(BuyType.LiveProduct, 0, "LiveProduct0")]
    [InlineData(BuyType.StoryEnd, 4, "StoryEnd4")]
    public void A_purchase_flag_is_the_kind_name_then_the_id(BuyType type, int id, string key) =>
        Assert.Equal(key, GameData.Keys.PurchaseFlag(type, id));

    [Fact]
    public void An_ending_snapshot_is_the_ending_flag_followed_by_the_stat_key()
    {
        var k = GameData.Keys;

        Assert.Equal("StoryEnd2" + k.qs, k.EndingSnapshot(2, k.qs));
    }

    /// <summary>
    /// Inserting or reordering members shifts the numbers and fails here. Only 0 to 10 are checked,
    /// so a new kind added at the end passes.
    /// </summary>
    [Fact]
    public void BuyType_values_keep_their_stored_numbers() =>
        Assert.Equal(
            ["LiveProduct", "LiveAssistant", "LiveDeviceChair", "LiveDevicePhone", "LiveDeviceOther", "OnlineReward",
             "Clothing", "Scene", "Printer", "Chapter", "StoryEnd"],
            Enumerable.Range(0, 11).Select(v => ((BuyType)v).ToString()));
}
