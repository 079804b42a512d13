using HundredDays.Engine.Host;
using Microsoft.Extensions.Logging;

namespace HundredDays;

/// <summary>The scenes the window can open, by name.</summary>
internal static class Scenes
{
    public static void RegisterAll(GameHost host)
    {
        RegisterTools(host);

        // The game itself: its art, effect templates and the game scene.
        Game.Startup.GameBootstrap.Register(host);
    }

    /// <summary>The same with the login scene in front of the game scene, which <paramref name="loader"/> prepares.</summary>
    public static void RegisterWithLogin(GameHost host, Game.Startup.GameLoader loader)
    {
        RegisterTools(host);
        Game.Startup.GameBootstrap.RegisterWithLogin(host, loader);
    }

    private static void RegisterTools(GameHost host)
    {
        host.Scenes.Register(StartScreen.SceneName, StartScreen.Build);
        host.Scenes.Register(Gallery.GalleryScene.Name, Gallery.GalleryScene.Build);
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
