using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;

namespace HundredDays.Game.Ui;

/// <summary>
/// The mode buttons: choosing a mode shows exactly its panel, switches the other mode panels off
/// and tells the game manager. Modes join with <see cref="Add"/> as their panels are built.
/// </summary>
public sealed class ModeBar : Component
{
    public GameManager? gameManager;

    /// <summary>Tint of the chosen mode's button; the others keep their own look.</summary>
    public ColorF selectedTint = new(1f, 0.82f, 0.55f, 1f);

    private readonly List<Entry> entries = [];

    public IReadOnlyList<Entry> Entries => entries;

    public void Add(GameStatus status, GameObject panel, Button button)
    {
        entries.Add(new Entry(status, panel, button));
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

    private void Highlight(GameStatus status)
    {
        foreach (var e in entries)
        {
            var graphic = e.Button.targetGraphic;
            if (graphic is not null)
            {
                graphic.color = e.Status == status ? selectedTint : ColorF.White;
            }
        }
    }

    public sealed record Entry(GameStatus Status, GameObject Panel, Button Button);
}
