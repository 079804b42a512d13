using HundredDays.Engine.Host;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Services;
using HundredDays.Game.Ui;

namespace HundredDays.Game.Scenes;

/// <summary>
/// The game scene, built in code: the game manager and the video service, then the canvas with
/// the UI manager, the mode panels, the bottom bar and the popups in drawing order.
/// Everything is built switched off and wired first, so that every component is created with its
/// fields already set; the game manager wakes first and loads the game state before any panel draws.
/// </summary>
public static class GameScene
{
    public const string Name = "game";

    /// <summary>Registers the scene and the effect templates on <paramref name="host"/>.</summary>
    public static void Register(GameHost host, GameArt art)
    {
        host.Templates.Register(GameTexts.Resource("rewardFx"), parent => RewardFxTemplate.Build(parent, art));
        host.Templates.Register(GameTexts.Resource("expFx"), parent => ExpFxTemplate.Build(parent, art));
        host.Templates.Register(GameTexts.Resource("moneyFx"), parent => MoneyFxTemplate.Build(parent, art));
        host.Scenes.Register(Name, scene => Build(scene, art));
    }

    public static void Build(Scene scene, GameArt art)
    {
        var managerObject = new GameObject("GameManager", scene);
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<GameManager>();
        managerObject.AddComponent<RewardedVideoService>();

        var canvas = scene.Canvas("Canvas").gameObject;
        canvas.SetActive(false);
        var ui = canvas.AddComponent<UIManager>();
        var popups = canvas.AddComponent<PopupStack>();
        var keys = canvas.AddComponent<KeyboardShortcuts>();
        keys.popups = popups;
        // The tables hold every picture, but each is drawn only when first shown.
        ui.allScene = [.. Enumerable.Range(1, GameArt.SceneCount).Select(art.Scene)];
        ui.allClothing = [.. Enumerable.Range(1, GameArt.ClothingCount).Select(art.Clothing)];

        var main = MainScreen.Build(canvas, art, out var tapHint);
        ui.mainPanel = main;
        ui.mainClickTip = tapHint;
        popups.Add(main.clothingPanel!, () => main.clothingPanel!.SetActive(false));
        popups.Add(main.scenePanel!, () => main.scenePanel!.SetActive(false));

        var bar = BottomBar.Build(canvas, art, out var modes);
        modes.gameManager = manager;
        var mainButton = BottomBar.Entry(bar, "MainButton", 0, IconKind.ModeMain, GameTexts.Ui("modes.main"), art, null);
        modes.Add(GameStatus.Main, main.gameObject, mainButton);

        var reward = canvas.AddChild("RewardParent");
        UiBuilder.Place(reward, 0f, 120f, 0f, 0f);
        ui.rewardParent = reward.transform;

        StoryEndPopup.Build(canvas, art, ui, popups);
        GameObject? settings = null;
        var confirm = ResetConfirmPopup.Build(canvas, art, popups, () =>
        {
            settings?.SetActive(false);
            ui.ResetGame();
        });
        settings = SettingsPopup.Build(canvas, art, manager, popups, confirm);
        confirm.transform.SetAsLastSibling();
        BottomBar.Entry(bar, "SettingsButton", BottomBar.Slots - 1, IconKind.Settings, GameTexts.Ui("modes.settings"), art, () => settings.SetActive(true));
        ResetDialog.Build(canvas, art, ui, popups);
        ui.Loading = LoadingScreen.Build(canvas, art, popups);
        ui.msgObj = MessagePopup.Build(canvas, art);

        // The manager first: it loads the game state that every panel draws from.
        managerObject.SetActive(true);
        canvas.SetActive(true);
    }
}
