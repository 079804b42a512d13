using System.Globalization;
using System.Numerics;
using System.Text.Json;
using HundredDays.Desktop.Tests.Support;
using HundredDays.Engine.Storage;
using HundredDays.Game.Services;
using HundredDays.Game.Startup;
using HundredDays.Windowing;

using static HundredDays.Desktop.Tests.Support.Scripted;

namespace HundredDays.Desktop.Tests.Window;

/// <summary>
/// Start-up in the real window, from a fresh data folder: the login button, signing in through the
/// name dialog with a typed name, the bar filling while the game loads, a second launch that finds
/// the account, the three intro pictures, and Begin. Screenshots: artifacts/screenshots/login-*.png
/// and intro-*.png. Frames after sign-in are counted from the game scene's first frame ("scene
/// game" in the scripts), since how long the loading takes depends on the machine.
/// </summary>
[Collection(WindowCollection.Name)]
public class StartupWindowTests
{
    [Fact]
    public void A_new_player_signs_in_with_a_typed_name_watches_the_bar_and_the_intro_and_begins()
    {
        var data = Directory.CreateTempSubdirectory("hd-window-startup-").FullName;
        var login = Click(5, SceneLayout.LoginFromCentre(LoginScene.LoginButtonName));

        var run = Run("login-button", data, ["frame 20 quit"]);
        using (var dump = run.Dump())
        {
            Assert.True(Active(dump, LoginScene.LoginButtonName), "no account yet: the button is offered");
            Assert.False(Active(dump, LoginScene.ProgressName));
            Assert.Null(dump.FindObject("GameManager"));
        }

        Assert.True(run.Screenshot().ShareNear(170, 450, 200, 30, (0x6F, 0x86, 0xE0), 30) > 0.5, "the blue Sign in button");

        run = Run("login-name", data, [login, "frame 9 text Robin", "frame 14 quit"]);
        using (var dump = run.Dump())
        {
            Assert.True(Active(dump, NameDialog.ObjectName));
            Assert.Equal("Robin", dump.Label(NameDialog.FieldName));
            Assert.True(dump.FindObject(NameDialog.ConfirmName)!.Value.GetProperty("interactable").GetBoolean());
        }

        Assert.False(File.Exists(Path.Combine(data, LocalProfileStore.FileName)), "nothing is kept before the name is confirmed");

        // Paced at 60 frames a second, so the work behind the bar has a second and a half to show.
        run = Run("login-loading", data, [login, "frame 9 text Robin", "frame 11 key Enter", "frame 100 quit"], "--Window:TargetFps=60");
        using (var dump = run.Dump())
        {
            Assert.Null(dump.FindObject(NameDialog.ObjectName));
            Assert.False(Active(dump, LoginScene.LoginButtonName));
            Assert.True(Active(dump, LoginScene.ProgressName));
            Assert.InRange(Fill(dump), 0.01, 0.99);
        }

        var profile = File.ReadAllText(Path.Combine(data, LocalProfileStore.FileName));
        Assert.Contains("\"Robin\"", profile, StringComparison.Ordinal);
        Assert.DoesNotContain("token", profile, StringComparison.OrdinalIgnoreCase);
        Assert.Single(SignIns(run));

        run = Run("login-again", data, ["frame 30 quit"]);
        using (var dump = run.Dump())
        {
            Assert.False(Active(dump, LoginScene.LoginButtonName), "a second launch finds the account");
            Assert.True(Active(dump, LoginScene.ProgressName));
        }

        Assert.Single(SignIns(run));

        // Each picture has arrived a second (and a frame or two) after its slide began: at 1, 3 and 5 s.
        foreach (var (picture, frame) in new[] { (1, 70), (2, 190), (3, 310) })
        {
            run = Run($"intro-{picture}", data, ["scene game", $"frame {frame} quit"]);
            using var dump = run.Dump();
            Assert.True(Active(dump, StartupFeature.IntroName));
            Assert.Equal(60.0, X(dump, $"Intro{picture}"), 1.0);
            if (picture < 3)
            {
                Assert.True(Math.Abs(X(dump, $"Intro{picture + 1}") - 60.0) > 900, "the next picture waits off screen");
            }

            Assert.False(Active(dump, "FinishText"));
            Assert.True(run.Screenshot().DistinctColours(0, 0, 540, 960) > 400, "a drawn picture, not a flat fill");
        }

        var begin = SceneLayout.FromCentre(data, StartupFeature.BeginButtonName);
        run = Run("intro-begin", data, ["scene game", Click(380, begin), Click(390, new Vector2(0f, -200f)), "frame 420 quit"]);
        using (var dump = run.Dump())
        {
            Assert.False(Active(dump, StartupFeature.IntroName));
            Assert.Equal("EXP 1 / 10", dump.Label("ExpSliderText"));
        }

        using var prefs = SqlitePreferences.InFolder(data);
        Assert.Equal(1, prefs.GetInt("firstLoading"));
        Assert.Equal(1f, prefs.GetFloat("experience"));
    }

    private static WindowRun Run(string name, string data, string[] script, params string[] extra)
    {
        var scriptPath = Path.Combine(data, "input.txt");
        File.WriteAllLines(scriptPath, script);
        var run = WindowRun.Start(name, ["--scene", "login", "--frames", "3000", "--frame-time", "0.0166667", "--input-script", scriptPath, .. extra], data);
        Assert.True(run.ExitCode == 0, run.ToString());
        return run;
    }

    private static string[] SignIns(WindowRun run) =>
        [.. run.Log.Split('\n').Where(l => l.Contains(LoginPanel.SignedInLogPrefix, StringComparison.Ordinal))];

    private static double Fill(JsonDocument dump) => dump.FindObject(LoginScene.ProgressFillName)!.Value.GetProperty("fill").GetDouble();

    private static double X(JsonDocument dump, string name) => dump.FindObject(name)!.Value.GetProperty("rect").GetProperty("x").GetDouble();
}
