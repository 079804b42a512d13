/*
 * Drives the export and import buttons of the settings screen against a SQLite save in a temporary
 * folder, and checks the note, the store and the files that result. A test first calls Open, which
 * starts the game with a fixed clock and opens the settings; it then clicks and calls Settle, so
 * that queued writes are done before anything is compared. MakeBad builds the files that an import
 * must refuse, mostly through Copy, which writes a good store copy with one thing spoiled. The
 * last test blocks the backups folder instead and watches the popup.
 */
using HundredDays.Engine.Storage;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Core;
using HundredDays.Game.Saves;
using HundredDays.Game.Shell;
using HundredDays.Game.Stats;
using HundredDays.Game.Tests.Reliability;
using Microsoft.Data.Sqlite;

namespace HundredDays.Game.Tests.Saves;

/// <summary>
/// Moving a save from inside the game, over a real SQLite save: an export and its import bring the
/// progress back key for key, a bad file is refused with its own reason before anything is
/// touched, and a backup that cannot be written is said once while play goes on.
/// </summary>
public sealed class SaveTransferTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    /// <summary>
    /// A clock that stands still makes the stamp in file names predictable: this moment becomes
    /// 20260314T093000Z in the export and in the backup.
    /// </summary>
    private static readonly FixedClock Time = new(new DateTimeOffset(2026, 3, 14, 9, 30, 0, TimeSpan.Zero));

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own folder with
    /// this progress. Experience 250 is 10 * 5^2, the exact start of day 6, which the import prompt
    /// and PlayerLevel are checked against.
    /// </summary>
    private readonly string folder = StoredGame.NewFolder((prefs, keys) =>
    {
        prefs.SetFloat(keys.experience, 250f);
        prefs.SetFloat(keys.money, 4321f);
        prefs.SetInt(keys.workLevel, 7);
        prefs.SetInt(keys.PurchaseFlag(BuyType.Clothing, 5), 1);
    });

    /// <summary>
    /// Null until Open runs and again once a test has disposed the game itself, which is why
    /// Dispose accepts null while the Game property does not.
    /// </summary>
    private StoredGame? game;

    public void Dispose() => game?.Dispose();

    private StoredGame Game => game!;

    private SaveActions Actions => Game.Host.Host.Scenes.FindFirstObjectOfType<SaveActions>()!;

    private SaveTransfer Transfer => Game.Host.Host.Services.Get<SaveTransfer>()!;

    private string Note => Actions.note!.text;

    /// <summary>
    /// The SaveTransfer with the fixed clock must be set before a button is clicked, or the file
    /// names would not match. Running the check inline gives a finished task, so its result doesn't
    /// depend on thread timing. The settings are opened last because the tests click the buttons
    /// there.
    /// </summary>
    private StoredGame Open(SqliteStoreOptions? options = null)
    {
        game = StoredGame.Open(folder, options);
        Game.Host.Host.Services.Set(new SaveTransfer(folder, Time));
        Actions.runInBackground = check => Task.FromResult(check());
        Game.Host.Click(Game.Host.Find("SettingsButton"));
        return Game;
    }

    [Fact]
    public void An_export_and_its_import_bring_the_progress_back_key_for_key()
    {
        Open();
        Game.Host.StepSeconds(1.5f);
        // Copied into a dictionary of its own, so that the reset and the import further down can't
        // change what they are compared with.
        var exported = new Dictionary<string, PreferenceValue>(Game.Store.Values);
        Click("ExportButton");
        Settle();

        var path = Path.Combine(folder, "exports", "hundred-days-20260314T093000Z.db");
        Assert.Contains(path, Note, StringComparison.Ordinal);
        Assert.Equal(exported, StoreCopy.Read(path));

        // Wiping the progress first makes the import prove itself: without it the later checks
        // would pass even if the import did nothing.
        GameData.ResetAll();
        Game.Host.Step();
        Assert.Equal(0f, GameData.experience);

        Click("ImportButton");
        Assert.True(Game.Host.Find(SavesFeature.ConfirmName).activeSelf);
        Assert.Contains("Day 6", Actions.confirmText!.text, StringComparison.Ordinal);
        Click("ImportConfirmButton");
        Settle();

        // Comparing the whole dictionary also catches keys that the reset left behind and the
        // import should have removed. The lines after it check that the running game and its money
        // label follow the store, without a restart.
        Assert.Equal(exported, new Dictionary<string, PreferenceValue>(Game.Store.Values));
        Assert.Equal((250f, 4321f, 7), (GameData.experience, GameData.money, GameData.workLevel));
        var ui = Game.Host.Host.Scenes.FindFirstObjectOfType<UIManager>()!;
        Assert.Equal(GameData.FormatMoney(4321f), ui.mainPanel!.moneyText!.text);
        Assert.Equal(6, GameData.PlayerLevel());
        Assert.Equal(GameTexts.Ui("saves.imported"), Game.Host.Label("MessagePopup"));

        // The save the import replaced is kept: the start over's first morning.
        var kept = StoreCopy.Read(Path.Combine(folder, "backups", "prefs-before-import-20260314T093000Z.db"));
        Assert.Equal(0f, kept[GameData.Keys.experience].Float);
    }

    /// <summary>
    /// Each row pairs a case of MakeBad with a fragment that the note must contain. Some numbers
    /// come from game tables: 7 is PrinterTable.Count, one past the last index, and 2000000 is
    /// twice GameData.statLimit. If those change, the texts here must change with them.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "cut short", "the file is cut short" },
        { "another program's database", "made by another program" },
        { "a newer version", "newer version of Hundred Days" },
        { "money below zero", "'money' is -5, outside" },
        { "money not a number", "'money' is NaN" },
        { "tap power as text", "'mainTapPower' holds a text where the game keeps a whole number" },
        { "printer past the last", "'printerIndex' is 7, outside" },
        { "an ending's stat too big", "'StoryEnd1hg' is 2000000, outside" },
        { "a counter below zero", "'picturesDone_3' is -1, outside" },
        { "music too loud", "'musicVolume' is 2, outside" },
        { "a journal choice past the buttons", "'journal_4_2' is 100, outside" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_its_own_reason_before_anything_is_touched(string bad, string reason)
    {
        // Made before the game opens, so the file already lies in the exports folder when the
        // import button looks there.
        var path = MakeBad(bad);
        Open();
        Game.Host.Step();
        var before = new Dictionary<string, PreferenceValue>(Game.Store.Values);

        Click("ImportButton");
        Settle();

        Assert.Contains(reason, Note, StringComparison.Ordinal);
        Assert.StartsWith(Path.GetFileName(path), Note, StringComparison.Ordinal);
        Assert.False(Game.Host.Find(SavesFeature.ConfirmName).activeSelf);
        Assert.Equal(before, new Dictionary<string, PreferenceValue>(Game.Store.Values));
        // The backup of the current save belongs to the import proper, so a file refused by the
        // check must not even create the folder.
        Assert.False(Directory.Exists(Path.Combine(folder, "backups")));
        Assert.Equal(4321f, GameData.money);
    }

    [Fact]
    public void With_nothing_to_import_the_note_says_where_to_put_a_save()
    {
        Open();

        Click("ImportButton");

        Assert.Contains(Path.Combine(folder, "exports"), Note, StringComparison.Ordinal);
        Assert.False(Game.Host.Find(SavesFeature.ConfirmName).activeSelf);
    }

    [Fact]
    public void A_backup_that_cannot_be_written_is_said_once_and_play_goes_on()
    {
        // A plain file stands where the parent folder should be, so the backups folder can't be
        // created and each backup attempt fails.
        var blocker = Path.Combine(folder, "in-the-way");
        File.WriteAllText(blocker, "a file where the backups folder should be");
        // The zero interval lets the second tap bring a second attempt without a wait; the test
        // needs two failures to show that only the first is announced.
        Open(new SqliteStoreOptions { Backups = new StoreBackups(Path.Combine(blocker, "backups")) { Interval = TimeSpan.Zero } });
        var message = Game.Host.Host.Scenes.FindFirstObjectOfType<UIManager>()!.msgObj!.gameObject;

        Tap();
        Assert.True(Game.Store.WaitForBackupAttempts(1, Patience));
        Game.Host.Step();
        Assert.True(message.activeSelf);
        Assert.Equal(GameTexts.Ui("saves.backupFailed"), Game.Host.Label("MessagePopup"));

        // Gives the first popup time to close, so that a visible one after the second failure
        // could only be a new one.
        Game.Host.StepSeconds(2.5f);
        Tap();
        Assert.True(Game.Store.WaitForBackupAttempts(2, Patience));
        Game.Host.Step();
        Assert.False(message.activeSelf);

        // Taken before Dispose, because that installs an empty in-memory store into GameData.
        // Setting the field to null then keeps the class's own Dispose from disposing the same
        // game twice.
        var money = GameData.money;
        Game.Dispose();
        game = null;
        Assert.Equal(money, StoredGame.Read(folder, store => store.GetFloat(GameData.Keys.money)));
    }

    /// <summary>Lets the writer finish what the actions queued, then the frame that brings their answers back.</summary>
    private void Settle()
    {
        Assert.True(Game.Store.Flush(Patience));
        Game.Host.Step();
        Game.Host.Step();
    }

    private void Click(string name) => Game.Host.Click(Game.Host.Find(name));

    private void Tap()
    {
        Game.Host.PointerDown(Shell.Support.PlayedGame.PlayArea);
        Game.Host.StepFixed();
        Game.Host.PointerUp(Shell.Support.PlayedGame.PlayArea);
        Game.Host.StepFixed();
    }

    private string MakeBad(string bad)
    {
        var path = Path.Combine(folder, "exports", "bad.db");
        var k = GameData.Keys;
        var s = StatKeys.Shared;
        switch (bad)
        {
            case "cut short":
                // 400 rows of 40 characters hold at least 16,000 bytes, so cutting at 3,000 surely
                // loses data while the start of the file still looks like a database. With too few
                // rows the slice itself would throw.
                Copy(path, values => Fill(values, 400));
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..3000]);
                break;
            case "another program's database":
                // SQLite creates a missing database file but not a missing folder, and nothing has
                // made exports yet in this case.
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // The table and key names match the game's own, so having a prefs table with money
                // in it must not be enough to be accepted.
                Sql(path, "CREATE TABLE prefs (key TEXT, value); INSERT INTO prefs VALUES ('money', 1e9);");
                break;
            case "a newer version":
                Copy(path, values => values[k.money] = PreferenceValue.Of(1f));
                Sql(path, "PRAGMA user_version = 2;");
                break;
            case "money below zero":
                Copy(path, values => values[k.money] = PreferenceValue.Of(-5f));
                break;
            case "money not a number":
                Copy(path, values => values[k.money] = PreferenceValue.Of(float.NaN));
                break;
            case "tap power as text":
                Copy(path, values => values[k.mainTapPower] = PreferenceValue.Of("ten"));
                break;
            case "printer past the last":
                Copy(path, values => values[k.printerIndex] = PreferenceValue.Of(PrinterTable.Count));
                break;
            case "an ending's stat too big":
                Copy(path, values => values[k.EndingSnapshot(1, k.hg)] = PreferenceValue.Of(2 * GameData.statLimit));
                break;
            case "a counter below zero":
                Copy(path, values => values[k.PicturesDone(3)] = PreferenceValue.Of(-1));
                break;
            case "music too loud":
                Copy(path, values => values[s.musicVolume] = PreferenceValue.Of(2f));
                break;
            case "a journal choice past the buttons":
                Copy(path, values => values[s.Journal(4, 2)] = PreferenceValue.Of(100));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(bad), bad, null);
        }

        return path;
    }

    /// <summary>A store copy written the game's way, of a save that is good but for what <paramref name="spoil"/> does.</summary>
    private static void Copy(string path, Action<Dictionary<string, PreferenceValue>> spoil)
    {
        var values = new Dictionary<string, PreferenceValue> { [GameData.Keys.money] = PreferenceValue.Of(10f) };
        spoil(values);
        var source = Directory.CreateTempSubdirectory("hd-source-").FullName;
        // The store lives in a separate folder, so building the bad file never touches the save
        // under test. BackupTo is only queued; the flush makes the writer finish it, which is why
        // the task can be checked right after without awaiting it.
        using var store = SqlitePreferences.InFolder(source);
        store.ReplaceAll(values);
        var copied = store.BackupTo(path);
        Assert.True(store.Flush(Patience));
        Assert.True(copied.IsCompletedSuccessfully);
    }

    private static void Fill(Dictionary<string, PreferenceValue> values, int rows)
    {
        for (var i = 0; i < rows; i++)
        {
            values["other" + i] = PreferenceValue.Of(new string('x', 40));
        }
    }

    private static void Sql(string db, string sql)
    {
        // Without pooling, disposing the connection really closes the file, so no handle is left
        // on it when the game reads it.
        using var connection = new SqliteConnection($"Data Source={db};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
