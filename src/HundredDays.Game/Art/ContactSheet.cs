/*
 * Gathers the game's sprites into titled sections and paints them on one large image, which can be
 * written as a PNG. Write calls Build, which passes the result of Lay to Draw. Lay makes the
 * images and works out all positions first, because the sheet's height is known only once the last
 * row is placed; Draw then paints from those positions without moving anything. The two share the
 * spacing constants and text sizes, so a change to spacing in one has to be matched in the other.
 */
using HundredDays.Engine.Content;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

/// <summary>
/// One labelled PNG with every sprite of the game, pictures as thumbnails, for looking at the art
/// as a whole. Nine-slice pieces are shown at their own size and stretched.
/// </summary>
public static class ContactSheet
{
    private const int SheetWidth = 2560;
    private const int Margin = 40;
    private const int Gap = 24;
    private const int LabelSize = 2;
    /// <summary>
    /// Covers the 8 pixels Draw leaves between image and label, the label itself and 2 pixels to
    /// spare. Raise it if that offset grows, or labels will run into the next row.
    /// </summary>
    private const int LabelHeight = (PixelFont.GlyphHeight * LabelSize) + 10;

    private static readonly Color32 Back = new(244, 238, 246);
    private static readonly Color32 CellBack = new(228, 220, 236);
    private static readonly Color32 Ink = new(59, 45, 82);

    public static void Write(string path) => PngEncoder.Write(path, Build(new GameArt()));

    public static PixelImage Build(GameArt art) => Draw(Lay(art));

    /// <summary>Where every sprite goes on the sheet: each one a labelled cell, under its section's title.</summary>
    public static SheetLayout Lay(GameArt art)
    {
        // Outfits and scenes are numbered from 1, printers, pictures and intros from 0, so the
        // ranges start differently.
        var sections = new List<(string Title, List<(string Label, PixelImage Image)> Items)>
        {
            ("OUTFITS 1-12", Enumerable.Range(1, GameArt.ClothingCount).Select(i => Fit($"CLOTHING {i}", art.Clothing(i), 180, 270)).ToList()),
            ("SCENES 1-12", Enumerable.Range(1, GameArt.SceneCount).Select(i => Fit($"SCENE {i}", art.Scene(i), 180, 320)).ToList()),
            ("PRINTERS", Enumerable.Range(0, GameArt.PrinterCount).Select(i => Fit($"PRINTER {i}", art.Printer(i), 200, 200)).ToList()),
        };

        for (var p = 0; p < GameArt.PrinterCount; p++)
        {
            // A for loop shares one p across its passes, so the lambda captures a copy that
            // belongs to this pass.
            var printer = p;
            sections.Add(($"PICTURES OF PRINTER {p}", Enumerable.Range(0, art.PictureCount(p))
                .Select(j => ($"{printer}-{j}", art.PictureThumbnail(printer, j).Image)).ToList()));
        }

        sections.Add(("ICONS", Enum.GetValues<IconKind>().Select(k => (k.ToString(), art.Icon(k).Image)).ToList()));
        var kit = new List<(string, PixelImage)>();
        foreach (var sprite in art.Ui.All)
        {
            kit.Add((sprite.Name.Replace("ui-", string.Empty, StringComparison.Ordinal), sprite.Image));
            if (sprite.IsSliced)
            {
                // A sliced sprite appears a second time, stretched to 300 wide. Sources taller
                // than 60 are shown 150 high, others 40, so that bars and buttons don't turn into
                // tall panels.
                kit.Add((sprite.Name.Replace("ui-", string.Empty, StringComparison.Ordinal) + " 9S", NineSlice(sprite, 300, sprite.Height > 60 ? 150 : 40)));
            }
        }

        sections.Add(("UI KIT", kit));
        sections.Add(("INTRO AND POINTERS",
        [
            .. Enumerable.Range(0, GameArt.IntroCount).Select(i => Fit($"INTRO {i}", art.Intro(i), 480, 270)),
            ("FINGER", art.TutorialFinger.Image),
            ("PRINTER HEAD", art.PrinterHead.Image),
        ]));

        // Lay the cells out in rows first to learn the height of the sheet.
        var placed = new List<(int X, int Y, string Text, PixelImage? Image)>();
        var y = Margin;
        foreach (var (title, items) in sections)
        {
            placed.Add((Margin, y, title, null));
            // The 3 is the text scale Draw uses for titles, and must stay equal to it.
            y += (PixelFont.GlyphHeight * 3) + 16;
            var x = Margin;
            var rowHeight = 0;
            foreach (var (label, image) in items)
            {
                // A label wider than its picture widens the cell, so that neighbouring labels
                // don't overlap.
                var cellW = Math.Max(image.Width, PixelFont.Measure(label, LabelSize));
                // Starts a new row when the cell would cross the right margin at 2520. The second
                // test leaves an overwide cell at the start of its row, where wrapping would only
                // add an empty one. Cells 180 wide advance by 204, so twelve fit in a row.
                if (x + cellW > SheetWidth - Margin && x > Margin)
                {
                    x = Margin;
                    y += rowHeight + Gap;
                    rowHeight = 0;
                }

                placed.Add((x, y, label, image));
                x += cellW + Gap;
                rowHeight = Math.Max(rowHeight, image.Height + LabelHeight);
            }

            // Closes the last row, which the loop leaves open. A section without items adds only
            // its title and this gap.
            y += rowHeight + (Gap * 2);
        }

        return new SheetLayout(SheetWidth, y + Margin, placed);
    }

    /// <summary>The colour behind a cell's picture, so an empty cell is one of this colour only.</summary>
    public static Color32 CellBackground => CellBack;

    private static PixelImage Draw(SheetLayout layout)
    {
        var sheet = new PixelImage(layout.Width, layout.Height);
        Fill(sheet, 0, 0, sheet.Width, sheet.Height, Back);
        foreach (var (px, py, text, image) in layout.Items)
        {
            if (image is null)
            {
                PixelFont.Draw(sheet, px, py, text, Ink, 3);
                continue;
            }

            // The backing goes down first and shows as a 4-pixel rim. Lay's positions are the
            // image's corner, so the rim reaches into the gap between cells.
            Fill(sheet, px - 4, py - 4, image.Width + 8, image.Height + 8, CellBack);
            Resample.Blit(image, sheet, px, py);
            PixelFont.Draw(sheet, px, py + image.Height + 8, text, Ink, LabelSize);
        }

        return sheet;
    }

    private static (string, PixelImage) Fit(string label, Sprite sprite, int maxW, int maxH)
    {
        // The smaller ratio keeps the proportions and fits both sides: 400 x 200 in a 200 x 200
        // box becomes 200 x 100. Small sprites are enlarged too, and neither side drops below one
        // pixel.
        var k = MathF.Min((float)maxW / sprite.Width, (float)maxH / sprite.Height);
        return (label, Resample.Resize(sprite, Math.Max(1, (int)(sprite.Width * k)), Math.Max(1, (int)(sprite.Height * k))));
    }

    /// <summary>The sprite stretched to w x h the way the UI draws it: corners kept, edges and middle stretched.</summary>
    public static PixelImage NineSlice(Sprite sprite, int w, int h)
    {
        var src = sprite.Image;
        var b = sprite.Border;
        var dst = new PixelImage(w, h);
        for (var y = 0; y < h; y++)
        {
            var sy = Map(y, h, sprite.Height, b.Top, b.Bottom);
            for (var x = 0; x < w; x++)
            {
                var sx = Map(x, w, sprite.Width, b.Left, b.Right);
                // Works backwards from each target pixel to one source pixel, so nothing is left
                // unfilled or blended. The region's offset is added because Map counts from the
                // sprite's own corner, not the image's.
                dst.SetPixel(x, y, src.GetPixel(sprite.Region.X + sx, sprite.Region.Y + sy));
            }
        }

        return dst;
    }

    /// <summary>
    /// Finds the source index for position v along one axis. With size 300, source 60 and borders
    /// of 10, v = 5 stays 5, v = 295 becomes 55, counted from the far end, and v = 150 becomes 10 +
    /// 140 * 40 / 280 = 30.
    /// </summary>
    private static int Map(int v, int size, int srcSize, int lo, int hi)
    {
        if (v < lo)
        {
            return v;
        }

        if (v >= size - hi)
        {
            return srcSize - (size - v);
        }

        var mid = size - lo - hi;
        var srcMid = srcSize - lo - hi;
        // The cap keeps a rounded-up result from stepping into the far border.
        return lo + Math.Min(srcMid - 1, (int)((v - lo) * (float)srcMid / Math.Max(mid, 1)));
    }

    /// <summary>
    /// Clips the rectangle to the image, so one that hangs over an edge is cut and an empty one
    /// paints nothing.
    /// </summary>
    private static void Fill(PixelImage image, int x, int y, int w, int h, Color32 c)
    {
        for (var yy = Math.Max(0, y); yy < Math.Min(image.Height, y + h); yy++)
        {
            for (var xx = Math.Max(0, x); xx < Math.Min(image.Width, x + w); xx++)
            {
                image.SetPixel(xx, yy, c);
            }
        }
    }
}

/// <summary>The size of a contact sheet and what stands where on it: titles (no image) and sprite cells.</summary>
public sealed record SheetLayout(int Width, int Height, IReadOnlyList<(int X, int Y, string Text, PixelImage? Image)> Items)
{
    /// <summary>
    /// Leaves out the titles, which is why the image here is not nullable. The filter runs anew
    /// each time the result is enumerated.
    /// </summary>
    public IEnumerable<(int X, int Y, string Text, PixelImage Image)> Cells =>
        Items.Where(i => i.Image is not null).Select(i => (i.X, i.Y, i.Text, i.Image!));
}
