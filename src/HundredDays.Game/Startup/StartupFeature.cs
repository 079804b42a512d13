using HundredDays.Engine.Content;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Startup;

/// <summary>
/// What a first visit sees over the game scene: the intro (<see cref="FirstLoading"/>), three
/// comic panels that slide in one after another, then "tap to begin". The whole screen is its
/// button, clickable once the intro has ended; the click takes the intro away for good.
/// </summary>
public static class StartupFeature
{
    public const string IntroName = "Loading";
    public const string BeginButtonName = "BeginButton";

    /// <summary>Where the panels come to rest, top to bottom (centre y), and the side each slides in from.</summary>
    public static readonly (float Y, float FromX)[] Panels = [(600f, -1080f), (20f, 1080f), (-560f, -1080f)];

    public static void Build(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var intro = ctx.Layer(CanvasLayer.Overlay).Panel(IntroName, 0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight, color: p.Background).gameObject;
        intro.SetActive(false);
        var loading = intro.AddComponent<FirstLoading>();

        for (var i = 0; i < GameArt.IntroCount; i++)
        {
            var (y, fromX) = Panels[i];
            var picture = intro.Decor($"Intro{i + 1}", fromX, y, 960f, 540f, art.Intro(i));
            loading.images.Add(picture.transform);
        }

        var finish = intro.Line("FinishText", 0f, -880f, 900f, 90f, GameTexts.Ui("startup.finish"), 56, TextAnchor.MiddleCenter, ColorF.White, bold: true);
        loading.finish = finish;

        // Over everything else of the intro, so a click anywhere is a click on it.
        var button = intro.Button(BeginButtonName, 0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight, color: ColorF.Clear);
        button.colors = new ColorBlock(ColorF.White, ColorF.White, ColorF.White);
        var click = button.gameObject.AddComponent<ClickSound>();
        button.onClick.AddListener(click.Click);
        button.onClick.AddListener(Begin);
        ctx.Controls.Add(button);

        void Begin() => intro.SetActive(false);

        // Escape is one more way to begin, once the intro lets the player in.
        ctx.Popups.Add(intro, () =>
        {
            if (!loading.IsClickable)
            {
                return false;
            }

            Begin();
            return true;
        });
        ctx.Ui.Loading = ctx.Controls.Add(intro);
    }
}
