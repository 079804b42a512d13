using HundredDays.Engine.Scene;
using HundredDays.Game.Shell;
using HundredDays.Game.Startup;
using HundredDays.Game.Tests.Startup.Support;

namespace HundredDays.Game.Tests.Startup;

public class LoginPanelTests
{
    [Fact]
    public void The_service_is_started_with_the_client_options_of_the_settings_and_its_logging_off()
    {
        var run = LoginRun.Start();

        var options = Assert.Single(run.Sdk.Inits);
        Assert.Equal("test-client", options.ClientId);
        Assert.Equal("test-client-token-5e2a", options.ClientToken);
        Assert.Equal("GB", options.Region);
        Assert.Equal("en-GB", options.PreferredLanguage);
        Assert.False(options.EnableLog);
        Assert.DoesNotContain("test-client-token-5e2a", options.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("found", LoginState.Loading, null)]
    [InlineData("none", LoginState.AwaitingLogin, null)]
    [InlineData("fails", LoginState.AwaitingLogin, LoginPanel.CheckFailedLogPrefix + "the profile is locked")]
    public void The_account_check_loads_the_game_or_offers_the_button(string answer, LoginState expected, string? logLine)
    {
        var run = LoginRun.Start();
        Assert.Equal(LoginState.Checking, run.Panel.State);
        Assert.False(run.Button.activeSelf);
        Assert.False(run.Bar.activeSelf);

        switch (answer)
        {
            case "found":
                run.Sdk.FindAccount();
                break;
            case "none":
                run.Sdk.FindNone();
                break;
            default:
                run.Sdk.FailCheck(new IOException("the profile is locked"));
                break;
        }

        run.Host.Step();

        Assert.Equal(expected, run.Panel.State);
        Assert.Equal(expected == LoginState.AwaitingLogin, run.Button.activeSelf);
        Assert.Equal(expected == LoginState.Loading, run.Bar.activeSelf);
        Assert.Equal(logLine is null ? [] : [logLine], run.Log.Messages.Where(m => m.StartsWith("Login:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_signed_in_account_never_shows_the_button_and_the_bar_fills_from_0()
    {
        var run = LoginRun.Start();
        run.Sdk.FindAccount();
        var fills = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            run.Host.Step();
            Assert.False(run.Button.activeSelf);
            fills.Add(run.Fill.fillAmount);
        }

        Assert.Equal(1f / 60f, fills[0], 1e-4f);
        Assert.True(fills.Zip(fills.Skip(1)).All(p => p.Second > p.First), "the bar only fills");
    }

    [Fact]
    public void An_instant_load_still_eases_from_0_and_lets_the_game_in_after_about_4_6_seconds_at_60_fps()
    {
        var run = LoginRun.Start();
        run.Sdk.FindAccount();
        var frames = 0;
        while (!run.InGame && frames < 1000)
        {
            run.Host.Step();
            frames++;
        }

        // ln 100 time constants of 1 s: the bar reaches 0.99, and the scene comes in the frame after.
        Assert.InRange(frames / 60f, 4.55f, 4.65f);
        Assert.NotNull(run.Host.Host.Scenes.Find("GameRoot"));
    }

    [Theory]
    [InlineData(1.0, true, 0.45f)]
    [InlineData(3.0, true, 0.45f)]
    [InlineData(0.5, true, 0.225f)]
    [InlineData(1.0, false, 1f)]
    public void One_long_frame_moves_the_bar_by_its_length_and_a_second_or_more_jumps_to_the_target(double seconds, bool heldAtHalf, float shown)
    {
        var gate = new TaskCompletionSource();
        var run = LoginRun.Start(heldAtHalf
            ? host => host.Scenes.Register(GameScene.Name, s => _ = new GameObject("GameRoot", s), progress =>
            {
                progress.Report(0.5f);
                return gate.Task;
            })
            : null);
        run.Sdk.FindAccount();
        run.Host.Frame(0);

        run.Host.Frame(seconds);

        Assert.Equal(shown, run.Panel.shownProgress, 1e-5f);
        Assert.Equal(shown, run.Fill.fillAmount, 1e-5f);
        Assert.Equal(shown >= LoginPanel.ActivateAt, run.Panel.loadOperation!.allowSceneActivation);
        run.Host.Step();
        Assert.Equal(!heldAtHalf, run.InGame);
    }

    [Theory]
    [InlineData(true, LoginPanel.CancelledLogLine)]
    [InlineData(false, "Login: failed: System.IO.IOException: the profile folder is read-only")]
    public void A_cancelled_and_a_failed_login_both_bring_the_button_back_with_their_own_log_line(bool cancel, string line)
    {
        var run = LoginRun.Start();
        run.ClickLoginWithNoAccount();
        Assert.Equal(LoginState.LoggingIn, run.Panel.State);
        Assert.False(run.Button.activeSelf);
        Assert.Equal([["profile.basic"]], run.Sdk.Logins);

        if (cancel)
        {
            run.Sdk.CancelLogin();
        }
        else
        {
            run.Sdk.FailLogin(new IOException("the profile folder is read-only"));
        }

        run.Host.Step();

        Assert.Equal(LoginState.AwaitingLogin, run.Panel.State);
        Assert.True(run.Button.activeSelf);
        Assert.False(run.Bar.activeSelf);
        var logged = Assert.Single(run.Log.Messages, m => m.StartsWith("Login:", StringComparison.Ordinal));
        Assert.StartsWith(line, logged, StringComparison.Ordinal);

        // The player tries again with the button.
        run.Host.Click(run.Button);
        Assert.Equal(2, run.Sdk.Logins.Count);
    }

    [Fact]
    public void A_login_logs_the_union_id_loads_the_game_and_writes_no_secret_to_the_log()
    {
        var run = LoginRun.Start();
        run.ClickLoginWithNoAccount();
        run.Sdk.SucceedLogin();
        run.Host.Step();

        Assert.Equal(LoginState.Loading, run.Panel.State);
        Assert.True(run.Bar.activeSelf);
        Assert.Contains(LoginPanel.SignedInLogPrefix + "union-robin", run.Log.Messages);
        run.Host.StepSeconds(5f);
        Assert.True(run.InGame);
        Assert.DoesNotContain(run.Log.Messages, m => m.Contains(ControllableLoginSdk.Robin.AccessToken, StringComparison.Ordinal)
            || m.Contains(LoginRun.Settings.ClientToken, StringComparison.Ordinal));
    }
}
