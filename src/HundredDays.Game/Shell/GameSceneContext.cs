using HundredDays.Engine.Host;
using HundredDays.Engine.Scene;
using HundredDays.Game.Art;
using HundredDays.Game.Core;

namespace HundredDays.Game.Shell;

/// <summary>
/// What a feature's build entry gets: the canvas with its layers, the art, the scene's shared
/// components (the UI manager, the popup stack, the bottom bar, the game manager) and the registry of
/// named controls. Everything here exists before the first feature builds. The order of the features
/// still matters where one reaches into another: the Main screen comes before the features that add
/// entries to its side columns, and the tutorial comes last, since it finds every other feature's
/// controls.
/// </summary>
public sealed class GameSceneContext
{
    private readonly GameObject[] layers;

    internal GameSceneContext(Scene scene, GameObject canvas, GameObject[] layers, GameArt art, UIManager ui, PopupStack popups, BottomBar bar, GameManager manager, ControlRegistry controls)
    {
        Scene = scene;
        Canvas = canvas;
        this.layers = layers;
        Art = art;
        Ui = ui;
        Popups = popups;
        Bar = bar;
        Manager = manager;
        Controls = controls;
    }

    public Scene Scene { get; }

    public GameHost Host => Scene.Host;

    /// <summary>The canvas object; features build into its layers, never straight under it.</summary>
    public GameObject Canvas { get; }

    public GameArt Art { get; }

    public UIManager Ui { get; }

    public PopupStack Popups { get; }

    public BottomBar Bar { get; }

    public GameManager Manager { get; }

    public ControlRegistry Controls { get; }

    /// <summary>The object under which everything of <paramref name="layer"/> is built.</summary>
    public GameObject Layer(CanvasLayer layer) => layers[(int)layer];
}
