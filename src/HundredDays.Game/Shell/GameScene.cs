using HundredDays.Engine.Host;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Ai;
using HundredDays.Game.Art;
using HundredDays.Game.Bonus;
using HundredDays.Game.Core;
using HundredDays.Game.Live;
using HundredDays.Game.Main;
using HundredDays.Game.Saves;
using HundredDays.Game.Services;
using HundredDays.Game.Settings;
using HundredDays.Game.Startup;
using HundredDays.Game.Stats;
using HundredDays.Game.Story;
using HundredDays.Game.Tutorial;

namespace HundredDays.Game.Shell;

/// <summary>
/// The game scene, built in code: the game manager and the video service, then the canvas with its
/// layers and the shared components, then one build call per feature. Everything is built switched
/// off and wired first, so that every component is created with its fields already set; the game
/// manager wakes first and loads the game state before any panel draws.
/// </summary>
public static class GameScene
{
    public const string Name = "game";

    public static void Register(GameHost host, GameArt art) => host.Scenes.Register(Name, scene => Build(scene, art));

    public static void Build(Scene scene, GameArt art)
    {
        var ctx = Shared(scene, art);
        ShellFeature.Build(ctx);
        MainFeature.Build(ctx);
        LiveFeature.Build(ctx);
        AiFeature.Build(ctx);
        StoryFeature.Build(ctx);
        SettingsFeature.Build(ctx);
        BonusFeature.Build(ctx);
        StartupFeature.Build(ctx);
        SavesFeature.Build(ctx);
        StatsFeature.Build(ctx);

        // Last: it wires itself to the groups and buttons of every other feature.
        TutorialFeature.Build(ctx);

        // The manager first: it loads the game state that every panel draws from.
        ctx.Manager.gameObject.SetActive(true);
        ctx.Canvas.SetActive(true);
    }

    /// <summary>The parts every feature builds on: the manager, the canvas and its layers, the bar and the registries.</summary>
    private static GameSceneContext Shared(Scene scene, GameArt art)
    {
        var managerObject = new GameObject("GameManager", scene);
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<GameManager>();
        managerObject.AddComponent<RewardedVideoService>();

        var canvas = scene.Canvas("Canvas").gameObject;
        canvas.SetActive(false);
        var ui = canvas.AddComponent<UIManager>();
        var popups = canvas.AddComponent<PopupStack>();
        var controls = canvas.AddComponent<ControlRegistry>();
        var keys = canvas.AddComponent<KeyboardShortcuts>();
        keys.popups = popups;
        keys.controls = controls;

        var layers = Enum.GetValues<CanvasLayer>().Select(layer =>
        {
            var node = canvas.AddChild(layer.ToString());
            node.transform.Stretch();
            return node;
        }).ToArray();
        var bar = BottomBar.Build(layers[(int)CanvasLayer.Bars], art, manager);
        return new GameSceneContext(scene, canvas, layers, art, ui, popups, bar, manager, controls);
    }
}
