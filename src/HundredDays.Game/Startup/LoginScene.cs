using HundredDays.Engine.Content;
using HundredDays.Engine.Host;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Startup;

/// <summary>
/// The scene the game opens on: the title over a dusk sky, the login button and the loading bar,
/// both switched off until <see cref="LoginPanel"/> decides. It is drawn from three tiny pictures
/// only, so it is up at once, and the game's art is drawn while its bar fills.
/// </summary>
public static class LoginScene
{
    public const string Name = "login";
    public const string LoginButtonName = "LoginButton";
    public const string ProgressName = "LoadingBar";
    public const string ProgressFillName = "LoadingFill";

    public const float BarWidth = 760f;

    /// <summary>Where the sky meets the hills, in canvas units from the centre.</summary>
    private const float Horizon = -560f;

    private const float SunRadius = 230f;

    public static void Register(GameHost host) => host.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var look = LoginLook.Colors;
        var canvas = scene.Canvas("LoginCanvas").gameObject;
        canvas.SetActive(false);
        canvas.Panel("Sky", 0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight, color: look.Background);

        // Dusk: the sky warms towards the horizon, the sun sets on it in a soft glow, and two rounded
        // hills hide its lower half.
        var sky = canvas.AddChild("Dusk");
        sky.transform.Stretch();
        var glowHeight = 900f;
        sky.Panel("Warmth", 0f, Horizon + (glowHeight / 2f), Canvas.ReferenceWidth, glowHeight, LoginSprites.Rise, look.Accent.WithAlpha(0.55f)).raycastTarget = false;
        sky.Panel("SunGlow", 0f, Horizon, SunRadius * 3.4f, SunRadius * 3.4f, LoginSprites.Disc, look.Gold.WithAlpha(0.12f)).raycastTarget = false;
        sky.Panel("SunHalo", 0f, Horizon, SunRadius * 2.5f, SunRadius * 2.5f, LoginSprites.Disc, look.Gold.WithAlpha(0.18f)).raycastTarget = false;
        sky.Panel("Sun", 0f, Horizon, SunRadius * 2f, SunRadius * 2f, LoginSprites.Disc, look.Gold).raycastTarget = false;

        var far = look.PanelDark;
        var near = LoginLook.Darker(look.PanelDark);
        sky.Panel("HillFar", -260f, Horizon - 150f, 1500f, 420f, LoginSprites.Disc, far).raycastTarget = false;
        sky.Panel("HillNear", 420f, Horizon - 230f, 1400f, 440f, LoginSprites.Disc, near).raycastTarget = false;
        var ground = (Horizon - 160f + (-Canvas.ReferenceHeight / 2f)) / 2f;
        sky.Panel("Ground", 0f, ground, Canvas.ReferenceWidth, Horizon - 160f + (Canvas.ReferenceHeight / 2f), color: near).raycastTarget = false;

        canvas.Caption("Title", 0f, 560f, 1000f, 160f, GameTexts.Ui("startup.title"), 120, look.Paper, bold: true);
        canvas.Caption("Tagline", 0f, 440f, 1000f, 70f, GameTexts.Ui("startup.tagline"), 46, look.TextMuted);
        canvas.Rounded("TitleRule", 0f, 370f, 240f, 10f, look.Gold);

        var panel = canvas.AddChild("LoginPanel");
        panel.transform.Stretch();
        var login = panel.AddComponent<LoginPanel>();

        var button = panel.FlatButton(LoginButtonName, 0f, 0f, 620f, 150f, look.Button, GameTexts.Ui("startup.login"), login.OnLoginClick, 56);
        button.gameObject.Caption("Note", 0f, -140f, 900f, 60f, GameTexts.Ui("startup.loginNote"), 34, look.TextMuted);
        button.gameObject.SetActive(false);

        var bar = panel.Node(ProgressName, 0f, 0f, BarWidth + 40f, 200f).gameObject;
        bar.Caption("LoadingText", 0f, 60f, 900f, 70f, GameTexts.Ui("startup.loading"), 40, look.TextMuted);
        bar.Rounded("LoadingTrack", 0f, -30f, BarWidth + 24f, 64f, LoginLook.Darker(look.PanelDark));
        var fill = bar.Panel(ProgressFillName, 0f, -30f, BarWidth, 40f, color: look.Gold);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        bar.SetActive(false);

        login.loginBtn = button.gameObject;
        login.progressObj = bar;
        login.progressImage = fill;
        canvas.SetActive(true);
    }
}
