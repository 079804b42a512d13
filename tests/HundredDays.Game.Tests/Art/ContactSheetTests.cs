/*
 * Checks the contact sheet that shows the game's sprites side by side. The layout from Lay tells
 * where each cell should be, and the image from Build is examined at those places for size, bounds
 * and drawn pixels. The sheet is then written as a PNG to a temporary folder, and its size is read
 * back from the file's header.
 */
using HundredDays.Engine.Content;
using HundredDays.Game.Art;

namespace HundredDays.Game.Tests.Art;

public sealed class ContactSheetTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the folder belongs to one test and Dispose
    /// removes it with its contents.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("hd-contact-sheet-");

    [Fact]
    public void Every_sprite_gets_a_cell_on_the_sheet_with_something_drawn_in_it()
    {
        var art = new GameArt();
        var layout = ContactSheet.Lay(art);
        var sheet = ContactSheet.Build(art);
        var cells = layout.Cells.ToList();

        Assert.Equal((layout.Width, layout.Height), (sheet.Width, sheet.Height));
        var pictures = Enumerable.Range(0, GameArt.PrinterCount).Sum(art.PictureCount);
        // A sliced sprite takes two cells, any other takes one.
        var kit = art.Ui.All.Sum(s => s.IsSliced ? 2 : 1);
        Assert.Equal(GameArt.ClothingCount + GameArt.SceneCount + GameArt.PrinterCount + pictures + Enum.GetValues<IconKind>().Length + kit + GameArt.IntroCount + 2, cells.Count);
        Assert.All(cells, c =>
        {
            // The sum is the cell's right edge, which may touch the sheet's width but not pass it;
            // the next line does the same for the bottom.
            Assert.InRange(c.X + c.Image.Width, 1, sheet.Width);
            Assert.InRange(c.Y + c.Image.Height, 1, sheet.Height);
            Assert.True(HasInk(sheet, c.X, c.Y, c.Image.Width, c.Image.Height), $"the cell of {c.Text} is empty");
        });

        var path = Path.Combine(folder.FullName, "contact-sheet.png");
        PngEncoder.Write(path, sheet);
        Assert.Equal((sheet.Width, sheet.Height), PngSize(path));
    }

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// One pixel that differs from the cell background is enough, and the search stops there. An
    /// area without width or height counts as empty.
    /// </summary>
    private static bool HasInk(PixelImage sheet, int x, int y, int w, int h)
    {
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                if (sheet.GetPixel(i, j) != ContactSheet.CellBackground)
                {
                    return true;
                }
            }
        }

        return false;
    }

    // The width and height stand big-endian right after the signature and the header chunk's name.
    private static (int Width, int Height) PngSize(string path)
    {
        // Eight signature bytes, four of chunk length and four of chunk name put the width at
        // offset 16 and the height at 20.
        var head = File.ReadAllBytes(path).AsSpan(16, 8);
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[4..]));
    }
}
