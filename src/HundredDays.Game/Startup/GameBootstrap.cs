using HundredDays.Engine.Host;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Timing;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Startup;

/// <summary>
/// Puts the game onto a host: the game state over its store and calendar, the generated art, the
/// effect templates, the game scene and, for the window, the login scene in front of it. Each
/// returns the name of the scene to open first.
/// </summary>
public static class GameBootstrap
{
    public static string Install(GameHost host, IPreferences prefs, ILocalDate date, GameArt? art = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        InstallState(host, prefs, date);
        return Register(host, art);
    }

    /// <summary>
    /// For the window: the login scene, which the game opens on, and the game scene that it loads,
    /// prepared in the background by <paramref name="loader"/> (which also puts the game state on
    /// the store once the store is open). Returns the login scene's name.
    /// </summary>
    public static string RegisterWithLogin(GameHost host, GameLoader loader)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(loader);
        var art = loader.Art;
        host.Services.Set(art);
        host.Scenes.Register(GameScene.Name, scene => GameScene.Build(scene, art), loader.Prepare);
        LoginScene.Register(host);
        return LoginScene.Name;
    }

    /// <summary>
    /// The game state over its store and calendar, with the host's sound for its purchase sounds;
    /// the host then closes that store's batches.
    /// </summary>
    public static void InstallState(GameHost host, IPreferences prefs, ILocalDate date)
    {
        ArgumentNullException.ThrowIfNull(host);
        GameData.Install(prefs, date, host.Sound);
        host.Store = prefs;
    }

    /// <summary>
    /// The same for a host whose game state is already installed (the window installs it with its
    /// store); the host then closes that store's batches.
    /// </summary>
    public static string Register(GameHost host, GameArt? art = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Store ??= GameData.Preferences;
        art ??= host.Services.Get<GameArt>() ?? new GameArt();
        host.Services.Set(art);
        GameScene.Register(host, art);
        return GameScene.Name;
    }
}
