using System.Numerics;
using HundredDays.Engine.Input;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Services;
using HundredDays.Game.Story;
using HundredDays.Game.Tutorial;

namespace HundredDays.Game.Shell;

/// <summary>
/// Keys that stand for clicks. Each one clicks its button through the same hit test a click at the
/// button's centre goes through, so a key never acts through a popup, a dimming or anything else
/// that covers its button, and a button that is not on screen does nothing: 1, 2 and 3 the mode
/// buttons, U the current mode's upgrade entry, S the Story entry, W the wardrobe, Tab the statistics
/// (where the settings button could be clicked), Space and Enter the reader's page. Space taps the
/// play area the way a finger would, through the same touch path, when nothing covers its middle.
/// Escape leaves a sponsor break (without its reward) before anything else, and otherwise closes the
/// topmost popup. Neither Space nor Escape acts while the tutorial dims the screen; the other keys
/// reach the button in its hole, as a click does. While a text field has the keyboard, letters and
/// digits type instead.
/// </summary>
public sealed class KeyboardShortcuts : Component
{
    /// <summary>A finger of its own, so the key never fights the mouse for finger 0.</summary>
    public const int KeyFinger = 7;

    /// <summary>The middle of the play area, clear of the HUD, in canvas units.</summary>
    public static readonly Vector2 PlayAreaPoint = new(540f, 760f);

    /// <summary>The button each key clicks; U depends on the mode, below.</summary>
    public static readonly (Key Key, string Control)[] Buttons =
    [
        (Key.Digit1, "MainButton"),
        (Key.Digit2, "LiveButton"),
        (Key.Digit3, "AIBtn"),
        (Key.S, StoryFeature.EntryName),
        (Key.W, "ClothingButton"),
    ];

    /// <summary>The canvas point Space taps.</summary>
    public Vector2 tapPoint = PlayAreaPoint;

    public PopupStack? popups;
    public ControlRegistry? controls;

    /// <summary>What Tab opens: the statistics page.</summary>
    public GameObject? statsPage;

    /// <summary>The entry that U clicks in each mode: the mode's upgrade, or the printer shop.</summary>
    public static string UpgradeEntry(GameStatus mode) => mode switch
    {
        GameStatus.Live => "LiveUpgradeButton",
        GameStatus.AI => "PrinterShopButton",
        _ => "MainUpgradeButton",
    };

    protected override void Update()
    {
        // While the tutorial dims the screen only the button in its hole may act; Escape would
        // close the panel the hole is cut in, and leave the dimming with nothing to press.
        if (Input.GetKeyDown(Key.Escape) && !Dimmed())
        {
            if (FindFirstObjectOfType<SponsorBreakOverlay>() is { IsOpen: true } sponsorBreak)
            {
                sponsorBreak.Close();
            }
            else
            {
                popups?.CloseTopmost();
            }
        }

        var page = Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) ? ReaderPage() : null;
        if (Input.GetKeyDown(Key.Enter) && page is not null)
        {
            Host.EventSystem.ClickThroughHitTest(page);
        }

        if (Input.GetKeyDown(Key.Space) && !Dimmed() && !(page is not null && Host.EventSystem.ClickThroughHitTest(page)) && Host.EventSystem.Raycast(tapPoint) is null)
        {
            // Down and up before the next frame: the next frame sees one began touch.
            Input.SetPointer(KeyFinger, tapPoint, true);
            Input.SetPointer(KeyFinger, tapPoint, false);
        }

        if (InputField.AnyFocused(Host))
        {
            return;
        }

        for (var i = 0; i < Buttons.Length; i++)
        {
            if (Input.GetKeyDown(Buttons[i].Key))
            {
                Click(Buttons[i].Control);
            }
        }

        if (Input.GetKeyDown(Key.U))
        {
            Click(UpgradeEntry(GameManager.gameStatus));
        }

        if (Input.GetKeyDown(Key.Tab) && statsPage is not null && Reachable("SettingsButton"))
        {
            statsPage.SetActive(true);
        }
    }

    // Looked for only when a key asks: a search of the scene is not for every frame.
    private bool Dimmed() => FindFirstObjectOfType<TutorialFadeImage>() is not null;

    private bool Click(string name) => controls is not null && controls.TryGet(name, out var target) && Host.EventSystem.ClickThroughHitTest(target);

    /// <summary>Whether a click at the middle of the named control would reach it, without clicking it.</summary>
    private bool Reachable(string name)
    {
        if (controls is null || !controls.TryGet(name, out var target) || !target.activeInHierarchy)
        {
            return false;
        }

        for (var at = Host.EventSystem.Raycast(target.transform.worldRect.Center); at is not null; at = at.parent)
        {
            if (at == target)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The open reader's page, whose click finishes the typing.</summary>
    private GameObject? ReaderPage() =>
        controls is not null && controls.TryGet(StoryReaderScreen.Name, out var reader) && reader.activeInHierarchy
            ? reader.GetComponent<StoryReadPanel>()?.scrollRect?.transform.parent?.gameObject
            : null;
}
