using System.Numerics;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Timing;
using HundredDays.Engine.Ui;
using HundredDays.Game.Art;
using HundredDays.Game.Services;
using HundredDays.Game.Shell;
using HundredDays.Game.Startup;

namespace HundredDays.Desktop.Tests.Support;

/// <summary>
/// Where the game scene (or the login scene) puts a named control for a given save, worked out headless with the same
/// engine and layout the window runs, so that an input script clicks where a player would see the
/// control however the screens are arranged. The save is copied first, so the window's own run starts
/// from the untouched folder.
/// </summary>
internal static class SceneLayout
{
    private static readonly Lock Gate = new();
    private static GameArt? art;

    /// <summary>The centre of control <paramref name="name"/>, as an offset from the canvas centre, y up.</summary>
    public static Vector2 FromCentre(string dataDir, string name)
    {
        lock (Gate)
        {
            art ??= new GameArt();
            var copy = Directory.CreateTempSubdirectory("hd-layout-").FullName;
            try
            {
                var save = Path.Combine(dataDir, "prefs.db");
                if (File.Exists(save))
                {
                    File.Copy(save, Path.Combine(copy, "prefs.db"));
                }

                using var prefs = SqlitePreferences.InFolder(copy);
                var host = new TestHost();
                var scene = GameBootstrap.Install(host.Host, prefs, new SystemLocalDate(), art);
                host.Host.Scenes.LoadScene(scene);
                host.Step();
                var control = host.Host.Scenes.FindFirstObjectOfType<ControlRegistry>()![name];
                ShowWithAncestors(control);
                LayoutPass.Run(host.Host.Scenes.LoadedScenes);
                return control.transform.worldRect.Center - new Vector2(Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f);
            }
            finally
            {
                Directory.Delete(copy, recursive: true);
            }
        }
    }

    /// <summary>
    /// The centre of <paramref name="name"/> in the login scene for a player with no account: the
    /// login button, or a control of the name dialog (opened by pressing the button first).
    /// </summary>
    public static Vector2 LoginFromCentre(string name)
    {
        var host = new TestHost();
        host.Host.Services.Set<ILoginSdk>(new DesktopLoginSdk(host.Host, new LocalProfileStore(null)));
        LoginScene.Register(host.Host);
        host.Host.Scenes.LoadScene(LoginScene.Name);
        host.Step();
        if (host.Host.Scenes.Find(name) is null)
        {
            host.Click(host.Find(LoginScene.LoginButtonName));
        }

        var control = host.Find(name);
        ShowWithAncestors(control);
        LayoutPass.Run(host.Host.Scenes.LoadedScenes);
        return control.transform.worldRect.Center - new Vector2(Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f);
    }

    // A control inside a closed popup is laid out only once the popup opens.
    private static void ShowWithAncestors(GameObject control)
    {
        for (var at = control; at is not null; at = at.parent)
        {
            at.SetActive(true);
        }
    }
}
