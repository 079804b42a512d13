namespace HundredDays.Game.Shell;

/// <summary>
/// The canvas's layers, drawn and hit-tested in this order, lowest first. A feature puts each of
/// its objects into the layer it belongs to, so what covers what never depends on which feature was
/// built first.
/// </summary>
public enum CanvasLayer
{
    /// <summary>The mode screens (Main, Live, AI): the scene, the character, the HUD and the tap area.</summary>
    PlayArea,

    /// <summary>Screens opened over a mode that leave the bottom bar in reach (lists, the reader).</summary>
    Panels,

    /// <summary>The bottom bar with the mode buttons and the settings entry.</summary>
    Bars,

    /// <summary>Dialogs over a dimmed screen, and the floating rewards under them; the latest opened is on top.</summary>
    Popups,

    /// <summary>Above everything: the short message, the intro, the sponsor break, the tutorial's dimming.</summary>
    Overlay,
}
