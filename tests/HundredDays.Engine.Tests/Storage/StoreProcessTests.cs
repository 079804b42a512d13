/*
 * Runs the store against a child process, driven through StoreProbe. In the kill test the child
 * reports each step on its output, WriteJournal collects the reports, and the reopened file is
 * checked against them. The lock test tries both directions: a child refused while this process
 * holds the store, then this process refused while a child does.
 */
using HundredDays.Engine.Storage;

namespace HundredDays.Engine.Tests.Storage;

/// <summary>The store seen from other processes: one killed mid-write, one opening the same file.</summary>
public sealed class StoreProcessTests
{
    public static TheoryData<int> Kills => new(Enumerable.Range(1, 12));

    [Theory]
    [MemberData(nameof(Kills))]
    public async Task A_process_killed_mid_writing_keeps_whole_batches_in_order_and_all_it_saved(int seed)
    {
        using var folder = new TempFolder();
        // The seed fixes the number of batches, from 1 to 399, so a failing case can be run again
        // with the same count.
        var killAfter = new Random(seed).Next(1, 400);
        var journal = new WriteJournal();
        var closed = 0;

        using (var probe = StoreProbe.Write(folder.Db))
        {
            while (closed < killAfter)
            {
                var line = await probe.ReadLine();
                journal.Add(line);
                // The journal has no case for commit lines, so the loop counts them itself.
                closed += line.StartsWith("commit ", StringComparison.Ordinal) ? 1 : 0;
            }

            // Lines written before the kill but not yet read still count: a late "saved" line
            // raises what the store must hold.
            foreach (var line in await probe.KillAndDrain())
            {
                journal.Add(line);
            }
        }

        using var store = new SqlitePreferences(folder.Db);
        Assert.Null(store.RecoveredFrom);
        journal.AssertKeptBy(store);
    }

    [Fact]
    public async Task A_second_process_on_the_same_file_is_refused_with_a_clear_message()
    {
        using var folder = new TempFolder();
        using (var first = new SqlitePreferences(folder.Db))
        {
            first.SetInt("money", 500);
            using var second = StoreProbe.Hold(folder.Db);
            var errors = await second.Finish();

            Assert.NotEqual(0, second.Process.ExitCode);
            Assert.Contains(nameof(PreferencesLockedException), errors, StringComparison.Ordinal);
            Assert.Contains($"'{folder.Db}' is already open in another process", errors, StringComparison.Ordinal);
            Assert.Equal(500, first.GetInt("money"));
        }

        // Once the first has closed, a new process gets the store.
        using var third = StoreProbe.Hold(folder.Db);
        // Waiting for this line makes sure the child already holds the store before this process
        // tries to open it.
        Assert.Equal("ready $", await third.ReadLine());
        Assert.Throws<PreferencesLockedException>(() => new SqlitePreferences(folder.Db));
        // The child keeps the store until its input closes, then must end with exit code 0.
        third.Process.StandardInput.Close();
        await third.Finish();
        Assert.Equal(0, third.Process.ExitCode);
    }
}
