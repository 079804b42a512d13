using HundredDays.Engine.Host;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Timing;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Startup;
using HundredDays.Game.Tests.Core.Support;

namespace HundredDays.Game.Tests.Reliability;

/// <summary>
/// The real game scene on the headless host over a real SQLite file in a folder of its own, as
/// the window runs it: the host closes the store's batches, the writer thread saves them.
/// </summary>
internal sealed class StoredGame : IDisposable
{
    private static readonly GameArt SharedArt = new();

    private StoredGame(string folder, SqlitePreferences store, TestHost host)
    {
        Folder = folder;
        Store = store;
        Host = host;
    }

    public string Folder { get; }

    public string Db => Path.Combine(Folder, SqlitePreferences.FileName);

    public SqlitePreferences Store { get; }

    public TestHost Host { get; }

    /// <summary>A new folder whose store <paramref name="seed"/> fills first, the intro already seen and the tutorial done.</summary>
    public static string NewFolder(Action<IPreferences, StorageKeys> seed)
    {
        var folder = Directory.CreateTempSubdirectory("hd-stored-").FullName;
        using var store = SqlitePreferences.InFolder(folder);
        store.SetInt(GameData.Keys.firstLoading, 1);
        store.SetInt(GameData.Keys.tutorialDone, 1);
        seed(store, GameData.Keys);
        return folder;
    }

    public static StoredGame Open(string folder, SqliteStoreOptions? options = null, HostOptions? hostOptions = null)
    {
        GameData.ClearListeners();
        var store = SqlitePreferences.InFolder(folder, options: options);
        var host = new TestHost(hostOptions ?? new HostOptions { Sound = new RecordingSound(), RandomSeed = 3 });
        var first = GameBootstrap.Install(host.Host, store, new FixedLocalDate(FreshGame.Day), SharedArt);
        host.Host.Scenes.LoadScene(first);
        host.Step();
        return new StoredGame(folder, store, host);
    }

    /// <summary>What the file holds, read by a store of its own once this one is closed.</summary>
    public static T Read<T>(string folder, Func<SqlitePreferences, T> read)
    {
        using var store = SqlitePreferences.InFolder(folder);
        Assert.Null(store.RecoveredFrom);
        return read(store);
    }

    public void Dispose()
    {
        Store.Dispose();
        GameData.Install(new MemoryPreferences(), new FixedLocalDate(FreshGame.Day));
    }
}
