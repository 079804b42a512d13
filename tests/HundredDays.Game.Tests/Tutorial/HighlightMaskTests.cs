/*
 * Checks a dimming image over the whole canvas and the holes that registered targets cut into it,
 * by raycasting at canvas points and by reading back what it writes to its shader material. Tests
 * that need a scene build their own MaskFixture, so no registration carries over from one to the
 * next. A change to the targets, colour or smoothness reaches the material on a later host step,
 * which is why most tests step between acting and asserting. TutorialHighlight is tested as the
 * component that registers and removes a target for its own object.
 */
using System.Numerics;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Tests.Tutorial.Support;
using HundredDays.Game.Tutorial;
using Microsoft.Extensions.Logging;

namespace HundredDays.Game.Tests.Tutorial;

/// <summary>The dimming with its holes: which touches it takes, when it rebuilds the shader's values and what it writes there.</summary>
public class HighlightMaskTests
{
    /// <summary>
    /// The hole covers exactly the fixture's button, so a touch that passes the dimming there has
    /// the button to land on.
    /// </summary>
    private static readonly RectF Hole = MaskFixture.ButtonRect;

    [Fact]
    public void Without_targets_the_dimming_takes_every_touch()
    {
        var f = new MaskFixture();

        Assert.False(f.TouchReaches(Hole.Center));
        // Near two opposite corners and at the centre of the 1080 x 1920 canvas, the dimming
        // itself must be the object hit.
        foreach (var point in new Vector2[] { new(1f, 1f), new(540f, 960f), new(1079f, 1919f) })
        {
            Assert.Same(f.Fade.gameObject, f.Host.Host.EventSystem.Raycast(point));
        }
    }

    /// <summary>
    /// The rows with both shares at 0 or at 1 are the hole's corners, so a touch exactly on an edge
    /// counts as inside.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(1f, 1f, true)]
    [InlineData(-0.005f, 0.5f, false)]
    [InlineData(1.005f, 0.5f, false)]
    [InlineData(0.5f, -0.01f, false)]
    [InlineData(0.5f, 1.01f, false)]
    public void A_touch_in_the_hole_reaches_the_button_and_one_just_outside_does_not(float u, float v, bool reaches)
    {
        var f = new MaskFixture();
        f.Fade.AddTarget(new ScreenRectTarget(Hole, autoUpdate: false));

        // u and v are shares of the hole; the rows outside are one canvas unit past an edge.
        var point = new Vector2(Hole.X + (u * Hole.Width), Hole.Y + (v * Hole.Height));

        Assert.Equal(reaches, f.TouchReaches(point));
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("move the target", true)]
    [InlineData("register a target", true)]
    [InlineData("remove the target", true)]
    [InlineData("fade the colour", true)]
    [InlineData("same smoothness", false)]
    [InlineData("new smoothness", true)]
    public void The_shader_values_are_rebuilt_only_on_frames_that_changed_something(string change, bool rebuilt)
    {
        var f = new MaskFixture();
        var node = f.Canvas.Node("Target", 0f, 0f, 100f, 100f);
        // With autoUpdate on, moving the node is enough; the test never tells the dimming about
        // the move.
        var target = new RectTransformTarget(node, autoUpdate: true);
        f.Fade.AddTarget(target);
        // Adding the target causes a rebuild of its own. This step uses it up before the material
        // is marked, otherwise even the "nothing" case would count as rebuilt.
        f.Host.Step();
        f.MarkMaterial();

        switch (change)
        {
            case "move the target":
                node.anchoredPosition += new Vector2(0f, 40f);
                break;
            case "register a target":
                f.Fade.AddTarget(new ScreenRectTarget(Hole, autoUpdate: false));
                break;
            case "remove the target":
                f.Fade.RemoveTarget(target);
                break;
            case "fade the colour":
                // The tween changes the colour only as the host advances, so the step after the
                // switch is what makes this case differ from "nothing".
                f.Fade.DOFade(0.5f, 0.1f);
                break;
            case "same smoothness":
                // The self-assignment is deliberate: it runs the setter with an equal value, which
                // must not cause a rebuild.
                f.Fade.smoothness = f.Fade.smoothness;
                break;
            case "new smoothness":
                f.Fade.smoothness = 0.3f;
                break;
        }

        f.Host.Step();

        Assert.Equal(rebuilt, f.Rebuilt);
    }

    [Fact]
    public void Registering_a_target_twice_keeps_one_entry_and_one_subscription()
    {
        var f = new MaskFixture();
        var target = new ScreenRectTarget(Hole, autoUpdate: false);
        f.Fade.AddTarget(target);
        f.Fade.AddTarget(target);
        Assert.Single(f.Fade.targets);

        // Had the second registration subscribed again, one removal would leave a listener behind.
        f.Fade.RemoveTarget(target);
        // The removal itself calls for a rebuild, so it is stepped through first; after that, only
        // a leftover listener could set dirty when the rectangle changes.
        f.Host.Step();
        Assert.Empty(f.Fade.targets);
        target.SetRect(new RectF(0f, 0f, 10f, 10f));
        Assert.False(f.Fade.dirty);

        // Adding null and removing a target that is no longer registered must both do nothing, not
        // even mark a rebuild.
        f.Fade.AddTarget(null);
        f.Fade.RemoveTarget(target);
        Assert.False(f.Fade.dirty);
    }

    /// <summary>
    /// The tolerance grows with the values: a change of about 0.0001 is ignored at 1000, while
    /// 0.0000002 counts at 0.02. Around zero a purely relative tolerance would shrink to nothing,
    /// so the last two rows show that a tiny absolute one remains, lying between 5e-45 and 1.5e-44.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.02f, false)]
    [InlineData(0.02f, 0.020000001f, false)]
    [InlineData(0.02f, 0.0200002f, true)]
    [InlineData(1000f, 1000.0001f, false)]
    [InlineData(1000f, 1000.01f, true)]
    [InlineData(0f, 5e-45f, false)]
    [InlineData(0f, 1.5e-44f, true)]
    public void Smoothness_marks_a_rebuild_only_beyond_float_tolerance(float from, float to, bool rebuild)
    {
        var f = new MaskFixture();
        f.Fade.smoothness = from;
        // Settles the first assignment, so that the flag read at the end can come only from the
        // second.
        f.Host.Step();
        Assert.False(f.Fade.dirty);

        f.Fade.smoothness = to;

        Assert.Equal(rebuild, f.Fade.dirty);
    }

    [Fact]
    public void A_removed_target_frees_its_slot_the_rest_move_down_and_free_slots_are_zero()
    {
        var f = new MaskFixture();
        // The three rectangles are the lower left quarter, the upper right quarter and a centred
        // one of the same size. Their hole vectors all differ, so the assertion below can tell
        // which target sits in which slot.
        var a = new ScreenRectTarget(new RectF(0f, 0f, 540f, 960f), false);
        var b = new ScreenRectTarget(new RectF(540f, 960f, 540f, 960f), false);
        var c = new ScreenRectTarget(new RectF(270f, 480f, 540f, 960f), false);
        f.Fade.AddTarget(a);
        f.Fade.AddTarget(b);
        f.Fade.AddTarget(c);
        f.Host.Step();
        Assert.Equal(3, f.Material.GetInt(TutorialFadeImage.HoleCountProperty));

        // Removing the middle target shows the shift: c moves from slot 1 + 1 to slot 1, and its
        // old slot must be cleared rather than keep stale corners.
        f.Fade.RemoveTarget(b);
        f.Host.Step();

        Assert.Equal(2, f.Material.GetInt(TutorialFadeImage.HoleCountProperty));
        Assert.Equal(
            [new Vector4(0f, 0f, 0.5f, 0.5f), new Vector4(0.25f, 0.25f, 0.75f, 0.75f), Vector4.Zero, Vector4.Zero, Vector4.Zero],
            f.Material.GetVectorArray(TutorialFadeImage.HolesProperty)!);
        // The material holds the image's own array, not a copy, so writing to holeVectors also
        // changes what the material returns.
        Assert.Same(f.Fade.holeVectors, f.Material.GetVectorArray(TutorialFadeImage.HolesProperty));
    }

    [Theory]
    [InlineData(0f, 0f, 1080f, 1920f, 0f, 0f, 1f, 1f)]
    [InlineData(540f, 960f, 540f, 960f, 0.5f, 0.5f, 1f, 1f)]
    [InlineData(-108f, 1728f, 216f, 384f, -0.1f, 0.9f, 0.1f, 1.1f)]
    public void A_target_maps_into_the_image_from_its_lower_left_corner(float x, float y, float w, float h, float x0, float y0, float x1, float y1)
    {
        // A hole vector holds the lower left and upper right corners as shares of this rectangle.
        // In the third row x runs from -108 / 1080 = -0.1 to (-108 + 216) / 1080 = 0.1, so a
        // target that hangs over the edge is not clamped.
        var own = new RectF(0f, 0f, 1080f, 1920f);

        var v = TutorialFadeImage.ToHoleVector(new RectF(x, y, w, h), own);

        Assert.Equal(new Vector4(x0, y0, x1, y1), v, new ToleranceComparer(1e-5f));
    }

    [Fact]
    public void More_than_five_targets_log_an_error_at_each_rebuild_and_only_the_first_five_get_holes()
    {
        var f = new MaskFixture();
        // The targets stand side by side, 100 units wide, starting at x = 0, 100, ... 500.
        var targets = Enumerable.Range(0, 6).Select(i => new ScreenRectTarget(new RectF(i * 100f, 0f, 100f, 192f), false)).ToList();
        targets.ForEach(f.Fade.AddTarget);
        f.Host.Step();
        // Nothing has changed since the last step, so the rebuild has to be requested to get the
        // second error.
        f.Fade.MarkDirty();
        f.Host.Step();

        var errors = f.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains("5", errors[0], StringComparison.Ordinal);
        Assert.Equal(6, f.Material.GetInt(TutorialFadeImage.HoleCountProperty));
        // The last slot belongs to the fifth target, whose left edge is 4 x 100 = 400 units in.
        Assert.Equal(400f / 1080f, f.Fade.holeVectors[4].X, 1e-5f);

        // The sixth one still takes no touches, like any registered target.
        Assert.Null(f.Host.Host.EventSystem.Raycast(new Vector2(550f, 10f)));
    }

    [Fact]
    public void A_highlight_keeps_its_hole_while_it_is_on_and_its_object_is_shown()
    {
        var f = new MaskFixture();
        var highlight = f.Button.gameObject.AddComponent<TutorialHighlight>();
        // No step has run yet: adding the component is enough to find the dimming and register the
        // target.
        Assert.Same(f.Fade, highlight.tutorialFade);
        var target = Assert.IsType<RectTransformTarget>(Assert.Single(f.Fade.targets));
        Assert.Equal(Hole, target.GetRect());
        Assert.True(f.TouchReaches(Hole.Center));

        // The steps run in order on one highlight, each starting from the state the previous one
        // left. Enabling it a second time checks that no duplicate is registered, and destroying
        // the object must take the hole away as well.
        var steps = new (Action Do, int Holes)[]
        {
            (() => f.Button.gameObject.SetActive(false), 0),
            (() => f.Button.gameObject.SetActive(true), 1),
            (() => highlight.enabled = false, 0),
            (() => highlight.enabled = true, 1),
            (() => highlight.enabled = true, 1),
            (() => f.Button.gameObject.Destroy(), 0),
        };
        foreach (var (act, holes) in steps)
        {
            act();
            f.Host.Step();
            Assert.Equal(holes, f.Fade.targets.Count);
            // The highlight keeps one target object for its whole life and only adds it to or
            // removes it from the dimming.
            Assert.Same(target, highlight.GetTarget());
        }
    }

    [Fact]
    public void A_renderer_is_followed_through_the_canvas_and_without_a_camera_its_hole_is_empty()
    {
        var f = new MaskFixture();
        var sprite = f.Canvas.Node("World", -340f, -760f, 120f, 80f).gameObject.AddComponent<SpriteRenderer>();
        sprite.gameObject.AddComponent<TutorialHighlight>();

        var target = Assert.IsType<RendererTarget>(Assert.Single(f.Fade.targets));
        // The node's centre lies at (540 - 340, 960 - 760) = (200, 200); half its size of 120 x 80
        // taken off gives the corner (140, 160).
        Assert.Equal(new RectF(140f, 160f, 120f, 80f), target.GetRect());
        sprite.transform.anchoredPosition += new Vector2(10f, 0f);
        f.Host.Step();
        Assert.Equal(new RectF(150f, 160f, 120f, 80f), target.GetRect());

        // A dimming outside any canvas, or a canvas without a camera, has nothing to see it through.
        var loose = f.Host.Create("Loose").AddComponent<TutorialFadeImage>();
        Assert.Equal(default, new RendererTarget(sprite, loose, false).GetRect());
        loose.gameObject.Destroy();
        f.Canvas.GetComponent<Canvas>()!.worldCamera = null;
        Assert.Equal(default, new RendererTarget(sprite, f.Fade, false).GetRect());

        // A renderer without a dimming to register with gets no target at all.
        f.Fade.gameObject.SetActive(false);
        f.Host.Step();
        // The loose dimming is destroyed and the fixture's is inactive, so this highlight has none
        // to find.
        var alone = f.Host.Create("Alone");
        alone.AddComponent<SpriteRenderer>();
        var highlight = alone.AddComponent<TutorialHighlight>();
        Assert.Null(highlight.tutorialFade);
        Assert.Null(highlight.GetTarget());
    }

    [Fact]
    public void LocalToWorldRect_places_by_the_world_position_and_scales_by_the_overall_scale()
    {
        var f = new MaskFixture();
        var parent = f.Canvas.Node("Scaled", 100f, -200f, 400f, 400f);
        // The scale differs per axis, so swapping the axes or using a single factor would give a
        // wrong rectangle.
        parent.localScale = new Vector3(2f, 0.5f, 1f);
        var child = parent.gameObject.Node("Child", 50f, 40f, 60f, 30f);

        var r = HighlightGeometry.LocalToWorldRect(child, child.rect);

        // The child's pivot sits at (540 + 100 + 2 x 50, 960 - 200 + 0.5 x 40).
        Assert.Equal(new RectF(740f - 60f, 780f - 7.5f, 120f, 15f), r);
        // The result must also agree with the engine's own world rectangle, not just with the
        // numbers worked out by hand.
        Assert.Equal(child.worldRect, r);
    }

    [Fact]
    public void The_dimming_is_one_quad_of_the_mask_shader_over_the_whole_canvas_with_its_holes()
    {
        var f = new MaskFixture();
        f.Fade.AddTarget(new ScreenRectTarget(Hole, false));
        f.Fade.smoothness = 0.05f;
        f.Host.Step();

        // Single fails on a second command from the same owner, so the holes cannot come from
        // extra quads.
        var quad = Assert.Single(f.Host.Host.DrawList.Commands, c => c.OwnerName == "Fade");
        Assert.Equal(DrawKind.Quad, quad.Kind);
        Assert.Equal(new RectF(0f, 0f, 1080f, 1920f), quad.Rect);
        var m = quad.Material!;
        Assert.Equal(TutorialFadeImage.ShaderName, m.ShaderName);
        // The draw command carries the image's own material, so the values read below are the ones
        // used for drawing.
        Assert.Same(m, f.Fade.material);
        Assert.Equal(1, m.GetInt(TutorialFadeImage.HoleCountProperty));
        Assert.Equal(0.05f, m.GetFloat(TutorialFadeImage.SmoothnessProperty));
        // The aspect is width over height, here 0.5625.
        Assert.Equal(1080f / 1920f, m.GetFloat(TutorialFadeImage.AspectProperty));
        Assert.Equal(TutorialFadeImage.ToHoleVector(Hole, quad.Rect), m.GetVectorArray(TutorialFadeImage.HolesProperty)![0]);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) <= tolerance;

        /// <summary>
        /// Closeness within a tolerance is not transitive, so no finer hash could promise equal
        /// codes for vectors that count as equal; a constant one does.
        /// </summary>
        public int GetHashCode(Vector4 obj) => 0;
    }
}
