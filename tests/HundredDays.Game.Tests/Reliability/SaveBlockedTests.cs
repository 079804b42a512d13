/*
 * Plays the game over a SQLite save while a second connection holds that file's write lock. The
 * test takes the lock, taps, expects a flush to fail and the warning to show, taps again, then
 * lets go and expects the next flush to succeed. The save is reopened at the end to check that all
 * ten taps reached it.
 */
using HundredDays.Engine.Storage;
using HundredDays.Game.Core;
using HundredDays.Game.Tests.Shell.Support;
using Microsoft.Data.Sqlite;

namespace HundredDays.Game.Tests.Reliability;

/// <summary>Another program holds the save's write lock: play goes on, the player is told, and nothing is lost once it lets go.</summary>
public sealed class SaveBlockedTests
{
    private static readonly SqliteStoreOptions Quick = new()
    {
        RetryDelay = TimeSpan.FromMilliseconds(20),
        IdleCheckpointDelay = TimeSpan.FromMilliseconds(20),
    };

    [Fact]
    public void Taps_go_on_and_the_player_is_told_while_the_save_is_held_and_all_of_them_are_saved_after()
    {
        var folder = StoredGame.NewFolder((store, k) => store.SetFloat(k.money, 500f));
        using (var game = StoredGame.Open(folder, Quick))
        {
            Assert.True(game.Store.Flush(TimeSpan.FromSeconds(10)));
            using var other = new SqliteConnection($"Data Source={game.Db};Pooling=False");
            other.Open();
            // BEGIN IMMEDIATE takes the write lock at once instead of waiting for the first write.
            // Setting value to itself changes no data, so the later ROLLBACK leaves the save as it
            // was.
            Execute(other, "BEGIN IMMEDIATE; UPDATE prefs SET value = value WHERE key = 'money';");

            Tap(game, 5);
            Assert.False(game.Store.Flush(TimeSpan.FromSeconds(3)));
            game.Host.Step();
            Assert.True(game.Host.Find("SaveWarning").activeSelf);
            Assert.Equal("Progress can't be saved right now", game.Host.Label("SaveWarning"));

            // The game manager's loops still run: more taps count while the lock is held.
            Tap(game, 5);
            Assert.Equal(10f, GameData.experience);

            Execute(other, "ROLLBACK;");
            Assert.True(game.Store.Flush(TimeSpan.FromSeconds(10)));
            game.Host.Step();
            Assert.False(game.Host.Find("SaveWarning").activeSelf);
        }

        // Read only after the using block has closed the game's store. Ten taps earn 1 experience
        // each from 0, and the tenth reaches the 10 that day 2 needs, so hg has risen once, to 1.
        var (money, experience, hg) = StoredGame.Read(folder, s => (s.GetFloat(GameData.Keys.money), s.GetFloat(GameData.Keys.experience), s.GetInt(GameData.Keys.hg)));
        Assert.Equal(10f, experience);
        Assert.Equal(500f - (10 * GameData.workCostBase), money);
        Assert.Equal(1, hg);
        Directory.Delete(folder, recursive: true);
    }

    private static void Tap(StoredGame game, int taps)
    {
        for (var i = 0; i < taps; i++)
        {
            game.Host.PointerDown(PlayedGame.PlayArea);
            game.Host.StepFixed();
            game.Host.PointerUp(PlayedGame.PlayArea);
            game.Host.StepFixed(2);
        }
    }

    private static void Execute(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
