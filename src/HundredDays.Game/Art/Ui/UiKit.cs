using HundredDays.Engine.Content;

namespace HundredDays.Game.Art;

/// <summary>
/// The interface pieces. Panels and buttons come coloured and are drawn as nine-slice sprites.
/// Bar fills, circles, knobs and tracks are near-white so that a widget can tint them with a
/// palette colour (the stat bars, the switch's on and off states).
/// </summary>
public sealed class UiKit
{
    internal UiKit(Palette palette)
    {
        Panel = UiPainter.Panel("ui-panel", palette.Panel, 0.10f);
        PanelDark = UiPainter.Panel("ui-panel-dark", palette.PanelDark, 0.07f);
        PanelLight = UiPainter.Panel("ui-panel-light", palette.Paper, 0.0f);
        ButtonNormal = UiPainter.Button("ui-button", palette.Button, pressed: false);
        ButtonPressed = UiPainter.Button("ui-button-pressed", palette.Button, pressed: true);
        ButtonDisabled = UiPainter.Button("ui-button-disabled", palette.Disabled, pressed: false);
        ButtonAccent = UiPainter.Button("ui-button-accent", palette.Accent, pressed: false);
        ButtonGood = UiPainter.Button("ui-button-good", palette.Good, pressed: false);
        Bar = UiPainter.Bar("ui-bar", palette.PanelDark);
        BarFill = UiPainter.BarFill("ui-bar-fill");
        Circle = UiPainter.Circle("ui-circle");
        Ring = UiPainter.Ring("ui-ring");
        Knob = UiPainter.Knob("ui-knob");
        Track = UiPainter.Track("ui-track");
        Shade = UiPainter.Shade("ui-shade", palette.Background);
    }

    public Sprite Panel { get; }

    public Sprite PanelDark { get; }

    /// <summary>A cream card for dark text: the story page and list rows.</summary>
    public Sprite PanelLight { get; }

    public Sprite ButtonNormal { get; }

    public Sprite ButtonPressed { get; }

    public Sprite ButtonDisabled { get; }

    public Sprite ButtonAccent { get; }

    /// <summary>A green button for confirming and collecting.</summary>
    public Sprite ButtonGood { get; }

    public Sprite Bar { get; }

    public Sprite BarFill { get; }

    public Sprite Circle { get; }

    /// <summary>A white ring, spread from the spot of a tap.</summary>
    public Sprite Ring { get; }

    public Sprite Knob { get; }

    public Sprite Track { get; }

    /// <summary>A soft dark square for dimming behind popups; stretch it over the screen.</summary>
    public Sprite Shade { get; }

    public IEnumerable<Sprite> All =>
        [Panel, PanelDark, PanelLight, ButtonNormal, ButtonPressed, ButtonDisabled, ButtonAccent, ButtonGood, Bar, BarFill, Circle, Ring, Knob, Track, Shade];
}
