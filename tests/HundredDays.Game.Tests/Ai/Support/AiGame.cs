using HundredDays.Engine.Content;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Ui;
using HundredDays.Game.Ai;
using HundredDays.Game.Core;
using HundredDays.Game.Services;
using HundredDays.Game.Tests.Shell.Support;

namespace HundredDays.Game.Tests.Ai.Support;

/// <summary>The real game scene switched to the AI mode with its Print button, and the ways a player prints and collects.</summary>
internal sealed class AiGame
{
    private AiGame(PlayedGame game)
    {
        Game = game;
        Panel = game.Ui.aiPanel!;
    }

    public PlayedGame Game { get; }

    public AIPanel Panel { get; }

    public Engine.Testing.TestHost Host => Game.Host;

    /// <summary>A game whose store <paramref name="seed"/> filled, on the AI screen; <paramref name="drawing"/> as in <see cref="PlayedGame.Start"/>.</summary>
    public static AiGame Start(Action<MemoryPreferences, StorageKeys>? seed = null, PictureDrawing? drawing = null)
    {
        var game = PlayedGame.Start(seed, drawing: drawing);
        game.Click(AiFeature.ModeButton);
        return new AiGame(game);
    }

    /// <summary>Prints as a touch on the play area does: the manager's print, in AI mode.</summary>
    public void Print(int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Game.Manager.PrintTap();
        }
    }

    public void Click(string name) => Game.Click(name);

    public bool Shown(string name) => Game.Controls[name].activeInHierarchy;

    /// <summary>Runs the sponsor break of a video to its end, so its reward is granted.</summary>
    public void WatchVideo()
    {
        Host.Step();
        Assert.NotNull(Host.Host.Scenes.Find(SponsorBreakOverlay.ObjectName));
        Host.StepSeconds(new AdSettings().SponsorBreakSeconds + 0.2f);
        Assert.Null(Host.Host.Scenes.Find(SponsorBreakOverlay.ObjectName));
    }

    /// <summary>The cover opacity the grid's one quad gives each cell, in cell order.</summary>
    public float[] Cover()
    {
        var grid = Panel.pic!.GetComponent<CoverGrid>()!;
        return [.. Enumerable.Range(0, grid.Side * grid.Side).Select(grid.CoverAt)];
    }

    public Sprite Picture(int printer, int index) => Panel.pics[printer].contents[index];

    public string Text(Text? label) => label!.text;
}
