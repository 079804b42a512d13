using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;
using HundredDays.Windowing;
using Raylib_cs;

namespace HundredDays.Rendering;

/// <summary>
/// Executes the engine's draw list in the window: canvas units (y up) become window pixels (y down)
/// through the letterbox, and everything is clipped to the canvas so nothing spills onto the bars.
/// </summary>
internal sealed class DrawListRenderer(FontSet fonts, TextureCache textures, ShaderLibrary shaders)
{
    private readonly Stack<(int X, int Y, int W, int H)> clips = new();

    public static readonly Color Bars = new(0, 0, 0, 255);

    public void Draw(DrawList list, Letterbox box)
    {
        var (vx, vy, vw, vh) = box.Viewport;
        clips.Clear();
        var canvas = Round(vx, vy, vw, vh);
        clips.Push(canvas);
        Raylib.BeginScissorMode(canvas.X, canvas.Y, canvas.W, canvas.H);
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            Execute(commands[i], box);
        }

        Raylib.EndScissorMode();
        textures.EndFrame();
    }

    private void Execute(in DrawCommand c, Letterbox box)
    {
        switch (c.Kind)
        {
            case DrawKind.Rect:
                {
                    var (x, y, w, h) = box.ToWindow(c.Rect);
                    Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), c.Color.ToRaylib());
                    break;
                }

            case DrawKind.Sprite when c.Sprite is { } sprite:
                DrawSprite(c, sprite, box);
                break;

            case DrawKind.Text when !string.IsNullOrEmpty(c.Text):
                DrawText(c, box);
                break;

            case DrawKind.Quad:
                DrawQuad(c, box);
                break;

            case DrawKind.ClipPush:
                {
                    var (x, y, w, h) = box.ToWindow(c.Rect);
                    var next = Intersect(clips.Peek(), Round(x, y, w, h));
                    clips.Push(next);
                    Raylib.BeginScissorMode(next.X, next.Y, next.W, next.H);
                    break;
                }

            case DrawKind.ClipPop:
                {
                    // The canvas clip at the bottom is never popped, whatever the list says.
                    if (clips.Count > 1)
                    {
                        clips.Pop();
                    }

                    var top = clips.Peek();
                    Raylib.BeginScissorMode(top.X, top.Y, top.W, top.H);
                    break;
                }
        }
    }

    private void DrawSprite(in DrawCommand c, Sprite sprite, Letterbox box)
    {
        var texture = textures.Get(sprite.Image);
        var (x, y, w, h) = box.ToWindow(c.Rect);
        var source = SourceOf(c, sprite);
        var tint = c.Color.ToRaylib();
        if (c.Sliced && sprite.IsSliced)
        {
            DrawNineSlice(texture, source, sprite.Border, new Rectangle(x, y, w, h), c.SliceScale * box.Scale, tint);
        }
        else
        {
            Raylib.DrawTexturePro(texture, source, new Rectangle(x, y, w, h), Vector2.Zero, 0f, tint);
        }
    }

    /// <summary>The command's source rectangle, or the sprite's whole region when the command gives none.</summary>
    private static Rectangle SourceOf(in DrawCommand c, Sprite sprite) =>
        c.Source.Width > 0 && c.Source.Height > 0
            ? new Rectangle(c.Source.X, c.Source.Y, c.Source.Width, c.Source.Height)
            : new Rectangle(sprite.Region.X, sprite.Region.Y, sprite.Region.Width, sprite.Region.Height);

    /// <summary>
    /// Nine pieces, corners kept at border size times <paramref name="pixelScale"/>, edges stretched
    /// one way and the middle both ways. Borders that would overlap are shrunk together.
    /// </summary>
    private static void DrawNineSlice(Texture2D texture, Rectangle src, SliceBorder border, Rectangle dst, float pixelScale, Color tint)
    {
        float l = border.Left * pixelScale, r = border.Right * pixelScale, t = border.Top * pixelScale, b = border.Bottom * pixelScale;
        var fitX = l + r > dst.Width && l + r > 0 ? dst.Width / (l + r) : 1f;
        var fitY = t + b > dst.Height && t + b > 0 ? dst.Height / (t + b) : 1f;
        l *= fitX;
        r *= fitX;
        t *= fitY;
        b *= fitY;

        ReadOnlySpan<float> sx = [src.X, src.X + border.Left, src.X + src.Width - border.Right, src.X + src.Width];
        ReadOnlySpan<float> sy = [src.Y, src.Y + border.Top, src.Y + src.Height - border.Bottom, src.Y + src.Height];
        ReadOnlySpan<float> dx = [dst.X, dst.X + l, dst.X + dst.Width - r, dst.X + dst.Width];
        ReadOnlySpan<float> dy = [dst.Y, dst.Y + t, dst.Y + dst.Height - b, dst.Y + dst.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var s = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var d = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (s.Width > 0 && s.Height > 0 && d.Width > 0 && d.Height > 0)
                {
                    Raylib.DrawTexturePro(texture, s, d, Vector2.Zero, 0f, tint);
                }
            }
        }
    }

    private void DrawText(in DrawCommand c, Letterbox box)
    {
        var font = fonts.For(c.Bold);
        // The engine puts the box's bottom one descent below the baseline; Raylib draws from the
        // face's ascender line, which sits one ascent above the baseline.
        var baseline = c.Rect.Y + fonts.Descent(c.FontSize);
        var top = box.ToWindow(new Vector2(c.Rect.X, baseline + (c.FontSize * font.Metrics.AscentPerEm)));
        var size = font.RaylibSize(c.FontSize) * box.Scale;
        Raylib.DrawTextEx(font.Font, c.Text!, top, size, font.Spacing(c.FontSize) * box.Scale, c.Color.ToRaylib());
    }

    private void DrawQuad(in DrawCommand c, Letterbox box)
    {
        var (x, y, w, h) = box.ToWindow(c.Rect);
        var dest = new Rectangle(x, y, w, h);
        var tint = c.Color.ToRaylib();
        Texture2D texture;
        Rectangle source;
        // A material's own texture wins; else the quad shows the sprite of the image it belongs to.
        if ((c.Material?.Texture ?? c.Sprite) is { } sprite)
        {
            texture = textures.Get(sprite.Image);
            source = ReferenceEquals(sprite, c.Sprite) ? SourceOf(c, sprite) : new Rectangle(sprite.Region.X, sprite.Region.Y, sprite.Region.Width, sprite.Region.Height);
        }
        else
        {
            texture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            source = new Rectangle(0, 0, 1, 1);
        }

        var uv = new Vector4(source.X / texture.Width, source.Y / texture.Height, (source.X + source.Width) / texture.Width, (source.Y + source.Height) / texture.Height);
        var shaded = c.Material is not null && shaders.Begin(c.Material, uv);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
        if (shaded)
        {
            ShaderLibrary.End();
        }
    }

    private static (int X, int Y, int W, int H) Round(float x, float y, float w, float h)
    {
        var x0 = (int)MathF.Round(x);
        var y0 = (int)MathF.Round(y);
        return (x0, y0, Math.Max(0, (int)MathF.Round(x + w) - x0), Math.Max(0, (int)MathF.Round(y + h) - y0));
    }

    private static (int X, int Y, int W, int H) Intersect((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b)
    {
        var x0 = Math.Max(a.X, b.X);
        var y0 = Math.Max(a.Y, b.Y);
        var x1 = Math.Min(a.X + a.W, b.X + b.W);
        var y1 = Math.Min(a.Y + a.H, b.Y + b.H);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
