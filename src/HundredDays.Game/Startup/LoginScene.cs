using HundredDays.Engine.Content;
using HundredDays.Engine.Host;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Startup;

/// <summary>
/// The scene the game opens on: the title over a dusk sky of flat bands, the login button and the
/// loading bar, both switched off until <see cref="LoginPanel"/> decides. Nothing in it is a
/// generated picture, so it is up at once, and the art is drawn while its bar fills.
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

        // Dusk: bands that warm towards the horizon, a setting sun on it, then the dark hills.
        var sky = canvas.AddChild("Dusk");
        sky.transform.Stretch();
        for (var i = 0; i < 6; i++)
        {
            sky.Panel($"Band{i}", 0f, Horizon + 40f + ((5 - i) * 80f), Canvas.ReferenceWidth, 80f, color: look.Accent.WithAlpha(0.05f + (i * 0.07f))).raycastTarget = false;
        }

        // The sun's half disc, cut into thin rows: a curve from plain rectangles.
        var sun = sky.AddChild("Sun");
        sun.transform.Stretch();
        const float row = 5f;
        for (var y = 0f; y < SunRadius; y += row)
        {
            var half = MathF.Sqrt((SunRadius * SunRadius) - ((y + (row / 2f)) * (y + (row / 2f))));
            sun.Panel("Row", 0f, Horizon + y + (row / 2f), 2f * half, row, color: look.Gold.WithAlpha(0.9f)).raycastTarget = false;
        }

        var hills = sky.Panel("Hills", 0f, (Horizon - (Canvas.ReferenceHeight / 2f)) / 2f, Canvas.ReferenceWidth, Horizon + (Canvas.ReferenceHeight / 2f), color: look.PanelDark);
        hills.raycastTarget = false;
        sky.Panel("HillsNear", 0f, -850f, Canvas.ReferenceWidth, 220f, color: LoginLook.Darker(look.PanelDark)).raycastTarget = false;

        canvas.Caption("Title", 0f, 560f, 1000f, 160f, GameTexts.Ui("startup.title"), 120, look.Paper, bold: true);
        canvas.Caption("Tagline", 0f, 440f, 1000f, 70f, GameTexts.Ui("startup.tagline"), 46, look.TextMuted);
        canvas.Panel("TitleRule", 0f, 370f, 240f, 8f, color: look.Gold).raycastTarget = false;

        var panel = canvas.AddChild("LoginPanel");
        panel.transform.Stretch();
        var login = panel.AddComponent<LoginPanel>();

        var button = panel.FlatButton(LoginButtonName, 0f, 0f, 620f, 150f, look.Button, GameTexts.Ui("startup.login"), login.OnLoginClick, 56);
        button.gameObject.Caption("Note", 0f, -140f, 900f, 60f, GameTexts.Ui("startup.loginNote"), 34, look.TextMuted);
        button.gameObject.SetActive(false);

        var bar = panel.Node(ProgressName, 0f, 0f, BarWidth + 40f, 200f).gameObject;
        bar.Caption("LoadingText", 0f, 60f, 900f, 70f, GameTexts.Ui("startup.loading"), 40, look.TextMuted);
        bar.Panel("LoadingTrack", 0f, -30f, BarWidth + 16f, 56f, color: LoginLook.Darker(look.PanelDark)).raycastTarget = false;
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
