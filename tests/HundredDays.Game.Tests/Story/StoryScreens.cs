using HundredDays.Engine.Storage;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Services;
using HundredDays.Game.Shell;
using HundredDays.Game.Story;
using HundredDays.Game.Tests.Shell.Support;

namespace HundredDays.Game.Tests.Story;

/// <summary>
/// The story screens in the real game scene: a game started at a given day, and short ways to the
/// list, its rows and the reader. Fixture chapters are written in the shipped format: prose, a
/// line "---", one choice a line ("label | reward | requirement"), "---", prose.
/// </summary>
internal sealed class StoryScreens
{
    private StoryScreens(PlayedGame game) => Game = game;

    public PlayedGame Game { get; }

    public StoryReadPanel Reader => Game.Ui.storyReadPanel!;

    public StoryPanel List => Game.Find("StoryPanel").GetComponent<StoryPanel>()!;

    /// <summary>A game at <paramref name="day"/> (the player level), with whatever else <paramref name="seed"/> stores.</summary>
    public static StoryScreens AtDay(int day, Action<MemoryPreferences, StorageKeys>? seed = null) =>
        new(PlayedGame.Start((prefs, keys) =>
        {
            prefs.SetFloat(keys.experience, ExperienceFor(day));
            seed?.Invoke(prefs, keys);
        }));

    /// <summary>Level L needs 10 x (L - 1)^2 experience.</summary>
    public static float ExperienceFor(int level) => 10f * (level - 1) * (level - 1);

    /// <summary>A chapter text from its pieces: sections and blocks alternate, blocks given one choice per entry.</summary>
    public static string Chapter(params object[] pieces) =>
        string.Join("\n---\n", pieces.Select(p => p is string[] choices ? string.Join("\n", choices) : (string)p));

    public void OpenList() => Game.Click(StoryFeature.EntryName);

    public ChapterItem Row(int chapter) => Game.Find("ChapterItem" + chapter).GetComponent<ChapterItem>()!;

    /// <summary>Shows the reader and opens <paramref name="text"/> as chapter <paramref name="chapter"/>, the way a row does.</summary>
    public void Open(string? text, int chapter = 1)
    {
        Reader.loadChapter = c => c == chapter ? text : null;
        Reader.gameObject.SetActive(true);
        Reader.OpenChapter(chapter);
    }

    /// <summary>Finishes the typing and presses choice <paramref name="j"/> (from 0), once a frame has laid the choices out.</summary>
    public void Choose(int j)
    {
        Reader.SkipChapter();
        Game.Host.Step();
        Game.Host.Click(Reader.optionsBtn[j]);
    }

    /// <summary>Finishes the typing and presses the continue button.</summary>
    public void Continue()
    {
        Reader.SkipChapter();
        Game.Host.Step();
        Game.Click("ContinueButton");
    }

    public Button Option(int j) => Reader.optionsBtn[j].GetComponent<Button>()!;

    public string OptionLabel(int j) => Reader.optionsBtn[j].GetComponentInChildren<Text>(includeInactive: true)!.text;

    public bool EndPanelShown => Reader.chapterRewardPanel!.activeInHierarchy;

    /// <summary>Sits through the sponsor break that stands in for a rewarded video, to its reward.</summary>
    public void WatchVideo() => Game.Host.StepSeconds(new AdSettings().SponsorBreakSeconds + 0.5f);

    /// <summary>The stats as one tuple, to compare in one assert.</summary>
    public static (int hg, int ml, int qs) Stats => (GameData.hg, GameData.ml, GameData.qs);
}
