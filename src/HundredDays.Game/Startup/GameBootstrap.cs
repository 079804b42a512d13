using HundredDays.Engine.Host;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Timing;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Startup;

/// <summary>
/// Puts the game onto a host: the game state over its store and calendar, the generated art, the
/// effect templates and the game scene. Returns the name of the scene to open first.
/// </summary>
public static class GameBootstrap
{
    public static string Install(GameHost host, IPreferences prefs, ILocalDate date, GameArt? art = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        GameData.Install(prefs, date, host.Sound);
        host.Store = prefs;
        return Register(host, art);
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
