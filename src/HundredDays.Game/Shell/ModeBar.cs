using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;

namespace HundredDays.Game.Shell;

/// <summary>
/// The mode buttons: choosing a mode shows exactly its panel, switches the other mode panels off
/// and tells the game manager. Modes join with <see cref="Add"/> as their panels are built.
/// </summary>
public sealed class ModeBar : Component
{
    public GameManager? gameManager;

    /// <summary>The look of the chosen mode's button; the others keep the sprite they were built with.</summary>
    public Sprite? selectedSprite;

    private readonly List<Entry> entries = [];

    public void Add(GameStatus status, GameObject panel, Button button)
    {
        entries.Add(new Entry(status, panel, button, (button.targetGraphic as Image)?.sprite));
        button.onClick.AddListener(() => Select(status));
        Highlight(GameManager.gameStatus);
    }

    public void Select(GameStatus status)
    {
        if (!entries.Exists(e => e.Status == status))
        {
            return;
        }

        foreach (var e in entries)
        {
            e.Panel.SetActive(e.Status == status);
        }

        gameManager?.ToStatus((int)status);
        Highlight(status);
    }

    // The mode is set when the game manager wakes, after the buttons were added.
    protected override void Start() => Highlight(GameManager.gameStatus);

    private void Highlight(GameStatus status)
    {
        foreach (var e in entries)
        {
            if (e.Button.targetGraphic is Image image && selectedSprite is not null)
            {
                image.sprite = e.Status == status ? selectedSprite : e.NormalSprite;
            }
        }
    }

    private sealed record Entry(GameStatus Status, GameObject Panel, Button Button, Sprite? NormalSprite);
}
