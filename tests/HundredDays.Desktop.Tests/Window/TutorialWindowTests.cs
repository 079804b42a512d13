using System.Globalization;
using System.Numerics;
using System.Text.Json;
using HundredDays.Desktop.Tests.Support;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Storage;
using HundredDays.Game.Startup;
using HundredDays.Windowing;

using static HundredDays.Desktop.Tests.Support.Scripted;

namespace HundredDays.Desktop.Tests.Window;

/// <summary>
/// The tutorial in the real window: a new player signs in from a fresh data folder, sees the intro
/// and is walked through the first four days with clicks only, every position taken from the
/// scene for the save of the moment. Each launch goes through the login scene, and the scripts
/// count frames from the game scene's first one. A run ends on each highlighted step and leaves
/// its screenshot (artifacts/screenshots/tutorial-*.png), checked for a clear hole over its button
/// and dimming just beside it, at the default 540 x 960 and in a wider window that letterboxes the
/// canvas.
/// </summary>
[Collection(WindowCollection.Name)]
public class TutorialWindowTests
{
    private static readonly Vector2 PlayArea = new(0f, -200f);

    [Theory]
    [InlineData(540, 960, "tutorial")]
    [InlineData(800, 900, "tutorial-wide")]
    public void A_new_player_is_walked_through_the_first_four_days_with_clicks_only(int width, int height, string prefix)
    {
        var play = new Play(prefix, width, height);

        // Sign-in, the intro, and on day 1 ten work taps. The two more are swallowed by the dimming of day 2.
        var run = play.Run("day2-upgrade", 470, s => s.SignIn("Robin").Click(380, "BeginButton").Taps(390, 12, PlayArea));
        play.AssertHighlighted(run, "MainUpgradeButton");
        using (var dump = run.Dump())
        {
            Assert.Equal("Day 2", dump.Label("DayText"));
            Assert.Equal("$480", dump.Label("MoneyText"));
        }

        // Clicks and keys outside the hole change nothing; then the upgrade button opens its panel.
        run = play.Run("day2-buy", 100, s => s
            .Click(10, "MainAutoButton").Click(16, "SettingsButton").Taps(22, 3, PlayArea)
            .Key(30, "Space").Key(34, "Escape")
            .Click(40, "MainUpgradeButton").Key(50, "Escape"));
        play.AssertHighlighted(run, "UpgradeNormalButton");
        using (var dump = run.Dump())
        {
            Assert.False(Active(dump, "AutoClickPanel"));
            Assert.False(Active(dump, "SettingsPanel"));
            Assert.True(Active(dump, "UpgradePanel"), "Escape does not close the panel the hole is in");
            Assert.Equal("$480", dump.Label("MoneyText"));
            Assert.Equal("EXP 0 / 30", dump.Label("ExpSliderText"));
        }

        var close = play.Branch().Run("day2-close", 80, s => s.Click(10, "MainUpgradeButton").Click(20, "UpgradeNormalButton"));
        play.AssertHighlighted(close, "UpgradeCloseButton");

        // Bought, closed, and 28 work taps to the third day (the last two swallowed again).
        run = play.Run("day3-live", 150, s => s
            .Click(10, "MainUpgradeButton").Click(20, "UpgradeNormalButton").Click(30, "UpgradeCloseButton")
            .Taps(40, 30, PlayArea));
        play.AssertHighlighted(run, "LiveButton");
        using (var dump = run.Dump())
        {
            Assert.Equal("Day 3", dump.Label("DayText"));
            Assert.Equal("$240", dump.Label("MoneyText"));
            Assert.True(Active(dump, "MainSideLeft"), "the left column comes with the Work and Live buttons");
            Assert.False(Active(dump, "MainSideRight"));
        }

        // The Live income counts from the start of each run: three taps in this one show the Live upgrade.
        run = play.Run("day3-live-upgrade", 80, s => s.Click(10, "LiveButton").Taps(20, 3, PlayArea));
        play.AssertHighlighted(run, "LiveUpgradeButton");

        run = play.Run("day3-live-buy", 80, s => s.Click(10, "LiveButton").Taps(20, 3, PlayArea).Click(30, "LiveUpgradeButton"));
        play.AssertHighlighted(run, "LiveUpgradeNormalButton");

        close = play.Branch().Run("day3-live-close", 80, s => s
            .Click(10, "LiveButton").Taps(20, 3, PlayArea).Click(30, "LiveUpgradeButton").Click(40, "LiveUpgradeNormalButton"));
        play.AssertHighlighted(close, "LiveUpgradeCloseButton");

        // Bought and closed; then streaming for the money the fourth day's work costs, and the work.
        run = play.Run("day4-ai", 420, s => s
            .Click(10, "LiveButton").Taps(20, 3, PlayArea).Click(30, "LiveUpgradeButton").Click(40, "LiveUpgradeNormalButton").Click(50, "LiveUpgradeCloseButton")
            .Taps(60, 80, PlayArea).Click(224, "MainButton").Taps(232, 50, PlayArea));
        play.AssertHighlighted(run, "AIBtn");
        using (var dump = run.Dump())
        {
            Assert.Equal("Day 4", dump.Label("DayText"));
            Assert.Equal("$20", dump.Label("MoneyText"));
            Assert.True(Active(dump, "MainSideRight"));
        }

        using (var prefs = SqlitePreferences.InFolder(play.Data))
        {
            Assert.Equal(1, prefs.GetInt("workLevel"));
            Assert.Equal(1, prefs.GetInt("liveLevel"));
            Assert.Equal(1, prefs.GetInt("tutorialDone"));
        }

        // Done: the next start dims nothing and every control is there.
        run = play.Run("done", 40, s => s.Click(10, "AIBtn"));
        using (var dump = run.Dump())
        {
            Assert.False(Active(dump, "TutorialBG"));
            Assert.True(Active(dump, "AIPanel"));
            foreach (var group in new[] { "main_left", "main_right", "BarFixed" })
            {
                Assert.True(Active(dump, group), group);
            }
        }
    }

    /// <summary>A player's data folder and window size, and the runs played on them one after the other.</summary>
    private sealed class Play
    {
        private readonly string prefix;
        private readonly int width;
        private readonly int height;

        public Play(string prefix, int width, int height)
            : this(prefix, width, height, Directory.CreateTempSubdirectory("hd-window-tutorial-").FullName)
        {
            if ((width, height) != (540, 960))
            {
                new WindowPlacement(40, 30, width, height).Save(Path.Combine(Data, WindowPlacement.FileName));
            }
        }

        private Play(string prefix, int width, int height, string data)
        {
            this.prefix = prefix;
            this.width = width;
            this.height = height;
            Data = data;
            Box = Letterbox.Fit(width, height);
        }

        public string Data { get; }

        public Letterbox Box { get; }

        /// <summary>A copy of the folder as it is now, for a run that must not move the player on.</summary>
        public Play Branch()
        {
            var copy = Directory.CreateTempSubdirectory("hd-window-tutorial-branch-").FullName;
            foreach (var file in Directory.GetFiles(Data))
            {
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            }

            return new Play(prefix, width, height, copy);
        }

        /// <summary>A launch that quits <paramref name="frames"/> frames into the game scene, the frame of its screenshot.</summary>
        public WindowRun Run(string name, int frames, Func<Script, Script> write)
        {
            var script = write(new Script(this));
            var path = Path.Combine(Data, "input.txt");
            File.WriteAllLines(path, [.. script.BeforeGame, "scene game", .. script.Lines, $"frame {frames.ToString(CultureInfo.InvariantCulture)} quit"]);
            var run = WindowRun.Start($"{prefix}-{name}", ["--scene", "login", "--frames", "3000", "--frame-time", "0.0166667", "--input-script", path], Data);
            Assert.True(run.ExitCode == 0, run.ToString());
            return run;
        }

        /// <summary>
        /// The screen is dimmed with its one hole over <paramref name="button"/>: the screenshot is
        /// bright on the button's left half and dark just left of the hole's soft edge (the finger
        /// is always on the right), and only that button has touches let through.
        /// </summary>
        public void AssertHighlighted(WindowRun run, string button)
        {
            using var dump = run.Dump();
            Assert.True(Active(dump, "TutorialBG"), $"{run.Name}: the screen is dimmed");
            var rect = Rect(dump, button);
            var shot = run.Screenshot();
            Assert.Equal((width, height), (shot.Width, shot.Height));

            var inside = new RectF(rect.X + 8f, rect.Y + (rect.Height * 0.25f), (rect.Width / 2f) - 8f, rect.Height * 0.5f);
            var outside = new RectF(rect.X - 64f, inside.Y, 20f, inside.Height);
            var bright = Bright(shot, inside);
            var beside = Bright(shot, outside);
            Assert.True(bright > 0.4, $"{run.Name}: the hole over {button} is clear ({bright:P0} bright)");
            Assert.True(beside < 0.03, $"{run.Name}: the screen beside {button} is dimmed ({beside:P0} bright)");
        }

        private double Bright(PngImage shot, RectF canvasRect)
        {
            var (x, y, w, h) = Box.ToWindow(canvasRect);
            var (x0, y0, x1, y1) = ((int)MathF.Ceiling(x), (int)MathF.Ceiling(y), (int)(x + w), (int)(y + h));
            var count = 0;
            var bright = 0;
            for (var py = y0; py < y1; py++)
            {
                for (var px = x0; px < x1; px++)
                {
                    var (r, g, b, _) = shot[px, py];
                    count++;
                    bright += Math.Max(r, Math.Max(g, b)) >= 110 ? 1 : 0;
                }
            }

            return count == 0 ? 0 : (double)bright / count;
        }

        private static RectF Rect(JsonDocument dump, string name)
        {
            var r = (dump.FindObject(name) ?? throw new InvalidOperationException($"{name} is not in the dump")).GetProperty("rect");
            return new RectF(r.GetProperty("x").GetSingle(), r.GetProperty("y").GetSingle(), r.GetProperty("width").GetSingle(), r.GetProperty("height").GetSingle());
        }

        /// <summary>An input script whose clicks land on named controls where the scene puts them for the save of now.</summary>
        public sealed class Script(Play play)
        {
            private readonly Dictionary<string, Vector2> places = [];

            public List<string> Lines { get; } = [];

            /// <summary>What happens in the login scene, counted from the window's first frame.</summary>
            public List<string> BeforeGame { get; } = [];

            /// <summary>The first launch: the login button, a typed name and Enter in the name dialog.</summary>
            public Script SignIn(string name)
            {
                var p = play.Box.ToWindow(new Vector2(540f, 960f) + SceneLayout.LoginFromCentre(LoginScene.LoginButtonName));
                BeforeGame.Add(string.Create(CultureInfo.InvariantCulture, $"frame 5 click {p.X:0} {p.Y:0}"));
                BeforeGame.Add($"frame 9 text {name}");
                BeforeGame.Add("frame 11 key Enter");
                return this;
            }

            public Script Click(int frame, string control)
            {
                if (!places.TryGetValue(control, out var at))
                {
                    at = places[control] = SceneLayout.FromCentre(play.Data, control);
                }

                return Click(frame, at);
            }

            public Script Click(int frame, Vector2 fromCentre)
            {
                var p = play.Box.ToWindow(new Vector2(540f + fromCentre.X, 960f + fromCentre.Y));
                Lines.Add(string.Create(CultureInfo.InvariantCulture, $"frame {frame} click {p.X:0} {p.Y:0}"));
                return this;
            }

            /// <summary><paramref name="count"/> taps, one every other frame from <paramref name="frame"/>.</summary>
            public Script Taps(int frame, int count, Vector2 fromCentre)
            {
                for (var i = 0; i < count; i++)
                {
                    Click(frame + (2 * i), fromCentre);
                }

                return this;
            }

            public Script Key(int frame, string key)
            {
                Lines.Add(string.Create(CultureInfo.InvariantCulture, $"frame {frame} key {key}"));
                return this;
            }
        }
    }
}
