using HundredDays.Engine.Storage;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Tests.Shell.Support;

namespace HundredDays.Game.Tests.Reliability;

/// <summary>
/// A game action reaches the file whole or not at all. The writer is stopped, as by a kill, at
/// every one of the statements that an action sends to the file in turn; the file is reopened
/// each time and must show the action either done or not begun.
/// </summary>
public sealed class AtomicActionTests
{
    private const float StartMoney = 500f;

    // One experience short of day 2: the next work tap costs 2, earns 1 and levels up.
    private const float StartExperience = 9.5f;

    private const int ProductPrice = 120;
    private const float ProductBonus = 0.5f;
    private const int ProductId = 4;

    [Fact]
    public void A_level_up_tap_is_saved_with_its_money_experience_and_stats_or_not_at_all()
    {
        var outcomes = KillAtEveryWrite(
            game => PlayedGameTap(game),
            store =>
            {
                var k = GameData.Keys;
                var money = store.GetFloat(k.money, -1f);
                var experience = store.GetFloat(k.experience, -1f);
                var taps = experience - StartExperience;
                Assert.True(taps is 0f or 1f, $"experience {experience}");
                Assert.Equal(StartMoney, money + (GameData.workCostBase * taps));
                var level = experience >= GameData.levelExpBase ? 2 : 1;
                foreach (var stat in new[] { k.hg, k.ml, k.qs })
                {
                    Assert.Equal(level - 1, store.GetInt(stat, 0));
                }

                return taps == 1f;
            });

        Assert.Contains(false, outcomes);
        Assert.True(outcomes[^1]);
    }

    [Fact]
    public void A_purchase_is_saved_with_its_price_and_its_effect_or_not_at_all()
    {
        var outcomes = KillAtEveryWrite(
            game => game.Host.Click(game.Host.Find("TestBuyButton")),
            store =>
            {
                var k = GameData.Keys;
                var bought = store.GetInt(k.PurchaseFlag(BuyType.LiveProduct, ProductId), 0) == 1;
                var paid = StartMoney - store.GetFloat(k.money, -1f);
                Assert.Equal(bought ? ProductPrice : 0f, paid);
                Assert.Equal(bought ? ProductBonus : 0f, store.GetFloat(k.productBonus, 0f));
                return bought;
            },
            AddBuyButton);

        Assert.Contains(false, outcomes);
        Assert.True(outcomes[^1]);
    }

    /// <summary>
    /// Runs <paramref name="act"/> once for each statement it sends to the file, stopping the writer
    /// at the first, the second, ... until the action gets through whole; checks the reopened file each time.
    /// Returns for every stop whether the file shows the action done.
    /// </summary>
    private static List<bool> KillAtEveryWrite(Action<StoredGame> act, Func<IPreferences, bool> check, Action<StoredGame>? prepare = null)
    {
        var outcomes = new List<bool>();
        for (var stopAt = 1; stopAt < 200; stopAt++)
        {
            var folder = StoredGame.NewFolder((store, k) =>
            {
                store.SetFloat(k.money, StartMoney);
                store.SetFloat(k.experience, StartExperience);
            });
            long? armedAt = null;
            var written = 0L;
            var options = new SqliteStoreOptions
            {
                RawWriteGate = n =>
                {
                    written = n;
                    return armedAt is not { } from || n - from <= stopAt;
                },
            };

            bool wholeRun;
            using (var game = StoredGame.Open(folder, options))
            {
                prepare?.Invoke(game);
                Assert.True(game.Store.Flush(TimeSpan.FromSeconds(10)));
                armedAt = written;
                act(game);
                wholeRun = game.Store.Flush(TimeSpan.FromSeconds(10));
            }

            outcomes.Add(StoredGame.Read(folder, check));
            Directory.Delete(folder, recursive: true);
            if (wholeRun)
            {
                return outcomes;
            }
        }

        throw new Xunit.Sdk.XunitException("the action never got through");
    }

    private static void PlayedGameTap(StoredGame game)
    {
        game.Host.PointerDown(PlayedGame.PlayArea);
        game.Host.StepFixed();
        game.Host.PointerUp(PlayedGame.PlayArea);
        game.Host.StepFixed(2);
    }

    // What a shop item's buy button does: test the price, pay it, record the purchase.
    private static void AddBuyButton(StoredGame game)
    {
        var button = game.Host.Find("Overlay").ClickButton("TestBuyButton", 0f, -300f, 300f, 120f, null!, "buy", () =>
        {
            if (GameData.money >= ProductPrice)
            {
                GameData.AddMoney(-ProductPrice);
                GameData.Buy(ProductId, BuyType.LiveProduct, ProductBonus);
            }
        });
        Assert.NotNull(button.GetComponent<Button>());
        game.Host.Step();
    }
}
