using HundredDays.Engine.Host;
using Microsoft.Extensions.Logging;

namespace HundredDays;

/// <summary>The scenes the window can open, by name.</summary>
internal static class Scenes
{
    public static void RegisterAll(GameHost host)
    {
        host.Scenes.Register(StartScreen.SceneName, StartScreen.Build);
        host.Scenes.Register(Gallery.GalleryScene.Name, Gallery.GalleryScene.Build);

        // The game itself: its art, effect templates and the game scene.
        Game.Startup.GameBootstrap.Register(host);
    }

    /// <summary>The asked-for scene when it is registered; else the start screen.</summary>
    public static string Pick(GameHost host, string wanted, ILogger log)
    {
        if (host.Scenes.IsRegistered(wanted))
        {
            return wanted;
        }

        log.LogInformation("window: no scene named {Scene}; showing the start screen", wanted);
        return StartScreen.SceneName;
    }
}
