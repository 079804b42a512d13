using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Ui;

namespace HundredDays.Game.Ai;

/// <summary>
/// One white cell over the picture being printed. It is a real image with its own colour and its own
/// fade, laid out by the picture's grid, but it paints nothing itself: every colour it takes goes to
/// its <see cref="CoverGrid"/>, which draws all the cells of the picture as one quad.
/// </summary>
public sealed class CoverCell : Image
{
    private CoverGrid? grid;
    private int index;

    public override ColorF color
    {
        get => base.color;
        set
        {
            base.color = value;
            grid?.SetCover(index, value.A);
        }
    }

    /// <summary>Cell <paramref name="cellIndex"/> of <paramref name="owner"/>, in the colour <paramref name="start"/>.</summary>
    public void Join(CoverGrid? owner, int cellIndex, ColorF start)
    {
        grid = owner;
        index = cellIndex;
        color = start;
    }

    public override void Draw(DrawContext context)
    {
        // Drawn by the grid's one quad.
    }
}
