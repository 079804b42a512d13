/*
 * Checks how buttons answer clicks and how their look follows their state. Each test builds
 * widgets on the fixture's live canvas, sends clicks or pointer events through the test host, and
 * reads the recorder or the target graphic's tint and sprite. Widgets are often stacked on
 * purpose, because a click is resolved by position and the topmost one that blocks it wins. Canvas
 * groups above a button can disable it or let clicks pass through it.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Tests.Support;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;

namespace HundredDays.Engine.Tests.Ui;

public class ButtonTests
{
    private readonly UiFixture ui = new();
    private readonly EventRecorder log = new();

    private TestHost Host => ui.Host;

    [Fact]
    public void A_click_runs_the_listeners_in_the_order_they_were_added_and_removed_ones_no_more()
    {
        var button = ui.Canvas.Button("ok", 0, 0, 200, 100, onClick: log.Recorder("first"));
        // Kept in a variable because RemoveListener below needs the same delegate that was added.
        var second = log.Recorder("second");
        button.onClick.AddListener(second);
        button.onClick.AddListener(log.Recorder("third"));

        Host.Click(button.gameObject);
        button.onClick.RemoveListener(second);
        Host.Click(button.gameObject);
        button.onClick.RemoveAllListeners();
        // No listeners are left, so this click adds nothing: the five entries are three from the
        // first click and two from the second.
        Host.Click(button.gameObject);

        Assert.Equal(["first", "second", "third", "first", "third"], log.Entries);
    }

    [Fact]
    public void A_listener_that_adds_another_during_a_click_does_not_run_it_in_the_same_click()
    {
        var button = ui.Canvas.Button("ok", 0, 0, 200, 100);
        button.onClick.AddListener(() =>
        {
            log.Record("outer");
            // Runs while the click is still calling its listeners, so the list changes under the
            // call. The new listener must wait for a later click.
            button.onClick.AddListener(log.Recorder("added"));
        });

        Host.Click(button.gameObject);
        Assert.Equal(["outer"], log.Entries);
    }

    [Fact]
    public void A_disabled_button_calls_nothing_shows_it_and_keeps_the_click_from_what_lies_below()
    {
        var below = ui.Canvas.Button("below", 0, 0, 400, 400, onClick: log.Recorder("below"));
        // A child of the larger button, so it lies on top of it. Were the disabled button skipped
        // by the click, "below" would be recorded.
        var button = below.Button("ok", 0, 0, 200, 100, onClick: log.Recorder("ok"));
        button.interactable = false;

        Host.Click(button.gameObject);

        Assert.Empty(log.Entries);
        Assert.Equal(ColorBlock.Default.disabledColor, button.targetGraphic!.stateTint);
        button.interactable = true;
        Assert.Equal(ColorF.White, button.targetGraphic.stateTint);
        Host.Click(button.gameObject);
        Assert.Equal(["ok"], log.Entries);
    }

    [Fact]
    public void A_graphic_that_stops_being_the_target_loses_the_state_look()
    {
        var button = ui.Canvas.Button("ok", 0, 0, 200, 100, Sprite("normal"));
        button.spriteState = new SpriteState(null, Sprite("disabled"));
        var own = (Image)button.targetGraphic!;
        var other = button.Panel("other", 0, 0, 50, 50);
        // Disabled while its own image is still the target, so that image holds the disabled
        // sprite when the target changes.
        button.interactable = false;

        // This one assignment must clear the state from the old graphic and put it on the new one;
        // the button stays disabled throughout and no frame runs in between.
        button.targetGraphic = other;

        Assert.Equal(ColorF.White, own.stateTint);
        Assert.Null(own.overrideSprite);
        Assert.Equal("disabled", ((Image)button.targetGraphic).activeSprite?.Name);
    }

    [Fact]
    public void A_disabled_sprite_replaces_the_tint_while_disabled_and_goes_when_enabled_again()
    {
        var normal = Sprite("normal");
        var disabled = Sprite("disabled");
        var button = ui.Canvas.Button("ok", 0, 0, 200, 100, normal);
        button.spriteState = new SpriteState(null, disabled);
        var image = (Image)button.targetGraphic!;

        button.interactable = false;
        Assert.Same(disabled, image.activeSprite);
        // White means untinted: with a disabled sprite set, the disabled colour is not laid over
        // it as well.
        Assert.Equal(ColorF.White, image.stateTint);

        button.interactable = true;
        Assert.Same(normal, image.activeSprite);
    }

    [Fact]
    public void The_pressed_look_lasts_while_the_pointer_is_held()
    {
        var button = ui.Canvas.Button("ok", 0, 0, 200, 100);
        var centre = button.transform.worldRect.Center;

        Host.PointerDown(centre);
        // The press is read after a frame has run, and the pointer stays down until the release
        // below.
        Host.Step();
        Assert.True(button.isPressed);
        Assert.Equal(ColorBlock.Default.pressedColor, button.targetGraphic!.stateTint);

        Host.PointerUp(centre);
        Host.Step();
        Assert.False(button.isPressed);
        Assert.Equal(ColorBlock.Default.normalColor, button.targetGraphic.stateTint);
    }

    [Fact]
    public void A_canvas_group_that_is_not_interactable_disables_the_buttons_below_it()
    {
        var panel = ui.Canvas.Panel("panel", 0, 0, 600, 600);
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var button = panel.Button("ok", 0, 0, 200, 100, onClick: log.Recorder("ok"));

        // The button's own interactable flag is not touched. IsInteractable also takes the group
        // on its parent into account, and the tint follows that result.
        group.interactable = false;
        Host.Click(button.gameObject);
        Assert.Empty(log.Entries);
        Assert.False(button.IsInteractable());
        Assert.Equal(ColorBlock.Default.disabledColor, button.targetGraphic!.stateTint);

        group.interactable = true;
        Host.Click(button.gameObject);
        Assert.Equal(["ok"], log.Entries);
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_raycasts_lets_clicks_through_to_what_lies_below()
    {
        var below = ui.Canvas.Button("below", 0, 0, 600, 600, onClick: log.Recorder("below"));
        // Added after the other button, so the overlay and its own button lie on top of it.
        var overlay = ui.Canvas.Panel("overlay", 0, 0, 1080, 1920);
        var group = overlay.gameObject.AddComponent<CanvasGroup>();
        overlay.Button("over", 0, 0, 600, 600, onClick: log.Recorder("over"));

        // Set on the overlay's group, yet it also opens the button inside the overlay, so the
        // first click falls through both.
        group.blocksRaycasts = false;
        Host.Click(below.gameObject);
        group.blocksRaycasts = true;
        // Aimed at the same object as before, but the click goes by position, and the button on
        // top now takes it.
        Host.Click(below.gameObject);

        Assert.Equal(["below", "over"], log.Entries);
    }

    /// <summary>
    /// The tests tell sprites apart by name or by reference, so the pixels do not matter and a tiny
    /// image will do.
    /// </summary>
    private static Sprite Sprite(string name) => new(name, new PixelImage(4, 4));
}
