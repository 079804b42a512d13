using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;
using HundredDays.Windowing;
using Silk.NET.OpenGL;

namespace HundredDays.Rendering;

/// <summary>
/// Executes the engine's draw list in the window: canvas units (y up) become framebuffer pixels
/// (y down) through the letterbox, and everything is clipped to the canvas so nothing spills onto
/// the bars. Rectangles and text come from one atlas, so runs of them go out in one draw call.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly GL gl;
    private readonly FontSet fonts;
    private readonly TextureCache textures;
    private readonly ShaderLibrary shaders;
    private readonly GlyphAtlas atlas;
    private readonly SpriteBatch batch;
    private readonly uint white;
    private readonly Stack<(int X, int Y, int W, int H)> clips = new();
    private DrawRecording? recording;

    public unsafe DrawListRenderer(GL gl, FontSet fonts, ShaderLibrary shaders)
    {
        this.gl = gl;
        this.fonts = fonts;
        this.shaders = shaders;
        textures = new TextureCache(gl);
        atlas = new GlyphAtlas(gl);
        batch = new SpriteBatch(gl, shaders.Batch, atlas);
        // A material quad without a picture samples plain white across its whole 0..1 range.
        white = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, white);
        var pixel = 0xFFFFFFFFu;
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, &pixel);
        TextureCache.Parameters(gl);
    }

    /// <summary>Bytes of CPU pixels the uploaded pictures still hold, and bytes their textures and the glyph atlas's take.</summary>
    public (long PicturePixels, long Textures, long Glyphs) Bytes => (textures.CpuBytes, textures.GpuBytes, atlas.Size * (long)atlas.Size);

    /// <summary>What the renderer sends from now on is also written to this recording.</summary>
    public DrawRecording? Recording
    {
        get => recording;
        set
        {
            recording = value;
            textures.Recording = value;
        }
    }

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls => batch.DrawCalls;

    /// <summary>
    /// Clears the framebuffer to the bars' black and draws the list into the letterbox; a
    /// <paramref name="preload"/> picture goes to the GPU now, ahead of the frame that shows it.
    /// </summary>
    public void Draw(DrawList list, Letterbox box, int framebufferWidth, int framebufferHeight, PixelImage? preload = null)
    {
        batch.Begin(framebufferWidth, framebufferHeight);
        recording?.Begin(framebufferWidth, framebufferHeight);
        batch.ClearClip();
        gl.ClearColor(0f, 0f, 0f, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit);

        var (vx, vy, vw, vh) = box.Viewport;
        clips.Clear();
        var canvas = Round(vx, vy, vw, vh);
        clips.Push(canvas);
        SetClip(canvas);
        var commands = list.Commands;
        // Every glyph the frame shows is in the atlas before its first draw: a glyph sent to the
        // atlas after a draw that samples it makes the driver finish that draw first, glyph by glyph.
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i].Kind == DrawKind.Text && !string.IsNullOrEmpty(commands[i].Text))
            {
                PlaceGlyphs(commands[i], box);
            }
        }

        for (var i = 0; i < commands.Count; i++)
        {
            Execute(commands[i], box);
        }

        if (preload is not null)
        {
            // Uploaded, and sampled once by a quad nobody sees, so the driver has it ready too.
            var texture = textures.Get(preload);
            batch.Quad(texture.Id, 0f, 0f, 2f, 2f, 0f, 0f, 1f, 1f, 0u);
            recording?.Quad(texture.Id, 0f, 0f, 2f, 2f, 0f, 0f, 1f, 1f, 0u);
        }

        batch.Flush();
        batch.ClearClip();
        textures.EndFrame();
        recording?.End();
    }

    public void Dispose()
    {
        batch.Dispose();
        atlas.Dispose();
        textures.Dispose();
        gl.DeleteTexture(white);
    }

    private void Execute(in DrawCommand c, Letterbox box)
    {
        switch (c.Kind)
        {
            case DrawKind.Rect:
                {
                    var (x, y, w, h) = box.ToWindow(c.Rect);
                    var (u0, v0, u1, v1) = atlas.White;
                    var rgba = SpriteBatch.Pack(c.Color);
                    batch.Quad(atlas.Texture, x, y, x + w, y + h, u0, v0, u1, v1, rgba, opaque: true);
                    recording?.Quad(DrawRecording.AtlasWhite, x, y, x + w, y + h, u0, v0, u1, v1, rgba);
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
                    SetClip(next);
                    break;
                }

            case DrawKind.ClipPop:
                {
                    // The canvas clip at the bottom is never popped, whatever the list says.
                    if (clips.Count > 1)
                    {
                        clips.Pop();
                    }

                    SetClip(clips.Peek());
                    break;
                }
        }
    }

    private void SetClip((int X, int Y, int W, int H) clip)
    {
        batch.SetClip(clip.X, clip.Y, clip.W, clip.H);
        recording?.Clip(clip.X, clip.Y, clip.W, clip.H);
    }

    private void DrawSprite(in DrawCommand c, Sprite sprite, Letterbox box)
    {
        var texture = textures.Get(sprite.Image);
        var (x, y, w, h) = box.ToWindow(c.Rect);
        var source = SourceOf(c, sprite);
        var tint = SpriteBatch.Pack(c.Color);
        if (c.Sliced && sprite.IsSliced)
        {
            DrawNineSlice(texture, source, sprite.Border, new RectF(x, y, w, h), c.SliceScale * box.Scale, tint);
        }
        else
        {
            Blit(texture, source, new RectF(x, y, w, h), tint);
        }
    }

    /// <summary>The command's source rectangle, or the sprite's whole region when the command gives none.</summary>
    private static RectF SourceOf(in DrawCommand c, Sprite sprite) =>
        c.Source.Width > 0 && c.Source.Height > 0
            ? c.Source
            : new RectF(sprite.Region.X, sprite.Region.Y, sprite.Region.Width, sprite.Region.Height);

    /// <summary>The <paramref name="source"/> pixels of a texture (y down) into a framebuffer rectangle (y down).</summary>
    private void Blit(GlTexture texture, RectF source, RectF dest, uint tint, bool mayBeOpaque = true)
    {
        float tw = texture.Width, th = texture.Height;
        batch.Quad(texture.Id, dest.X, dest.Y, dest.XMax, dest.YMax, source.X / tw, source.Y / th, source.XMax / tw, source.YMax / th, tint, mayBeOpaque && texture.Opaque);
        recording?.Quad(texture.Id, dest.X, dest.Y, dest.XMax, dest.YMax, source.X / tw, source.Y / th, source.XMax / tw, source.YMax / th, tint);
    }

    /// <summary>
    /// Nine pieces, corners kept at border size times <paramref name="pixelScale"/>, edges stretched
    /// one way and the middle both ways. Borders that would overlap are shrunk together.
    /// </summary>
    private void DrawNineSlice(GlTexture texture, RectF src, SliceBorder border, RectF dst, float pixelScale, uint tint)
    {
        float l = border.Left * pixelScale, r = border.Right * pixelScale, t = border.Top * pixelScale, b = border.Bottom * pixelScale;
        var fitX = l + r > dst.Width && l + r > 0 ? dst.Width / (l + r) : 1f;
        var fitY = t + b > dst.Height && t + b > 0 ? dst.Height / (t + b) : 1f;
        l *= fitX;
        r *= fitX;
        t *= fitY;
        b *= fitY;

        ReadOnlySpan<float> sx = [src.X, src.X + border.Left, src.XMax - border.Right, src.XMax];
        ReadOnlySpan<float> sy = [src.Y, src.Y + border.Top, src.YMax - border.Bottom, src.YMax];
        ReadOnlySpan<float> dx = [dst.X, dst.X + l, dst.XMax - r, dst.XMax];
        ReadOnlySpan<float> dy = [dst.Y, dst.Y + t, dst.YMax - b, dst.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var s = new RectF(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var d = new RectF(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (s.Width > 0 && s.Height > 0 && d.Width > 0 && d.Height > 0)
                {
                    Blit(texture, s, d, tint);
                }
            }
        }
    }

    /// <summary>
    /// One run of text: the engine puts the box's bottom one descent below the baseline. Glyphs are
    /// rasterised at the size they are drawn and set on whole pixels, while the pen keeps the exact
    /// advances the layout measured with.
    /// </summary>
    /// <summary>The face and the whole-pixel size a text command's glyphs are drawn at.</summary>
    private (FontFace Face, float PixelsPerEm, int Size) TextFace(in DrawCommand c, Letterbox box)
    {
        var pixelsPerEm = c.FontSize * box.Scale;
        return (fonts.For(c.Bold), pixelsPerEm, Math.Max(1, (int)MathF.Round(pixelsPerEm)));
    }

    private void PlaceGlyphs(in DrawCommand c, Letterbox box)
    {
        var (face, _, size) = TextFace(c, box);
        var rest = c.Text.AsSpan();
        while (!rest.IsEmpty)
        {
            _ = atlas.Get(face, size, FontFace.NextCodepoint(ref rest));
        }
    }

    private void DrawText(in DrawCommand c, Letterbox box)
    {
        var (face, pixelsPerEm, size) = TextFace(c, box);
        var origin = box.ToWindow(new Vector2(c.Rect.X, c.Rect.Y + fonts.Descent(c.FontSize)));
        var baseline = MathF.Round(origin.Y);
        var unitsToPixels = pixelsPerEm / face.Metrics.UnitsPerEm;
        var tint = SpriteBatch.Pack(c.Color);
        var pen = origin.X;
        recording?.Text(face, pixelsPerEm, pen, baseline, tint, c.Text!);
        var rest = c.Text.AsSpan();
        while (!rest.IsEmpty)
        {
            var codepoint = FontFace.NextCodepoint(ref rest);
            var glyph = atlas.Get(face, size, codepoint);
            if (glyph.Width > 0)
            {
                var x = MathF.Round(pen) + glyph.OffsetX;
                var y = baseline + glyph.OffsetY;
                var texel = 1f / atlas.Size;
                batch.Quad(
                    atlas.Texture,
                    x,
                    y,
                    x + glyph.Width,
                    y + glyph.Height,
                    glyph.X * texel,
                    glyph.Y * texel,
                    (glyph.X + glyph.Width) * texel,
                    (glyph.Y + glyph.Height) * texel,
                    tint);
            }

            pen += face.Advance(codepoint) * unitsToPixels;
        }
    }

    private void DrawQuad(in DrawCommand c, Letterbox box)
    {
        var (x, y, w, h) = box.ToWindow(c.Rect);
        var dest = new RectF(x, y, w, h);
        var tint = SpriteBatch.Pack(c.Color);
        GlTexture texture;
        RectF source;
        // A material's own texture wins; else the quad shows the sprite of the image it belongs to.
        if ((c.Material?.Texture ?? c.Sprite) is { } sprite)
        {
            texture = textures.Get(sprite.Image);
            source = ReferenceEquals(sprite, c.Sprite) ? SourceOf(c, sprite) : new RectF(sprite.Region.X, sprite.Region.Y, sprite.Region.Width, sprite.Region.Height);
        }
        else
        {
            texture = new GlTexture(white, 1, 1);
            source = new RectF(0, 0, 1, 1);
        }

        var program = c.Material is null ? null : shaders.Find(c.Material);
        if (program is null)
        {
            Blit(texture, source, dest, tint);
            return;
        }

        var uv = new Vector4(source.X / texture.Width, source.Y / texture.Height, source.XMax / texture.Width, source.YMax / texture.Height);
        batch.UseProgram(program);
        ShaderLibrary.Apply(program, c.Material!, uv);
        recording?.Program(c.Material, uv);
        // A material's program decides its own alpha, whatever the picture under it.
        Blit(texture, source, dest, tint, mayBeOpaque: false);
        batch.UseProgram(shaders.Batch);
        recording?.Program(null);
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
