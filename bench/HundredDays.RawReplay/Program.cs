/*
 * Plays a recording back frame by frame: the top-level code checks the header, opens a window with
 * a GL context, then reads one record per turn, hands its command bytes to Replay.Frame and swaps.
 * Replay decodes the bytes with Reader and gathers rectangles and glyphs into one vertex array,
 * which Flush draws. Waiting quads share one texture and one program, so a change of either, or of
 * the scissor, flushes first. The context must be current before Replay is built, because its
 * constructor already creates GL objects.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using SDL;
using Silk.NET.OpenGL;
using StbTrueTypeSharp;
using static SDL.SDL3;

// The yardstick for the game's memory in play: the frames the game recorded with --record-draws,
// drawn again through the same window library (SDL3, an OpenGL 3.3 core context, 540 x 960) with
// the same pictures, fonts and shaders, paced to 60 fps, and nothing else: no scene, no engine, no
// store, no sound. What it costs is the floor of drawing those frames. Each picture is read from
// its file into one scratch buffer and uploaded; the texture is the only copy kept. Glyphs are
// rasterised at the size they are drawn and sent straight into one coverage texture.
// At the end it prints its peak and current resident set in the line format of the bare window.
// Usage: RawReplay DIR
if (args is not [var folder])
{
    Console.Error.WriteLine("usage: RawReplay DIR (a folder the game wrote with --record-draws)");
    return 2;
}

using var frames = new BinaryReader(new FileStream(Path.Combine(folder, "frames.bin"), FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16));
// The header is the four bytes HDRW and then the int 1. A file with fewer than four bytes gives a
// short array, which fails the comparison before ReadInt32 runs.
if (!frames.ReadBytes(4).AsSpan().SequenceEqual("HDRW"u8) || frames.ReadInt32() != 1)
{
    Console.Error.WriteLine($"raw-replay: {folder}/frames.bin is not a recording this program reads");
    return 2;
}

unsafe
{
    // Set before SDL_Init, which would otherwise install handlers that turn an interrupt into a
    // quit event, and the loop below drops its events.
    SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
    if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
    {
        Console.Error.WriteLine($"raw-replay: no display ({SDL_GetError()})");
        return 1;
    }

    // These attributes must be set before the window is created, as they choose its pixel format.
    // Depth and stencil are zero because quads are simply painted over each other in recorded
    // order.
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
    var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
    var window = SDL_CreateWindow("raw replay", 540, 960, flags);
    // A failed window gives a null context too, so one check covers both failures.
    var context = window == null ? null : SDL_GL_CreateContext(window);
    if (context == null)
    {
        Console.Error.WriteLine($"raw-replay: no OpenGL 3.3 ({SDL_GetError()})");
        return 1;
    }

    SDL_GL_MakeCurrent(window, context);
    SDL_GL_SetSwapInterval(1);
    SDL_ShowWindow(window);
    SDL_SyncWindow(window);
    // Function addresses are looked up through SDL, which needs the context made current above.
    var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    var replay = new Replay(gl, folder);
    var clock = Stopwatch.StartNew();
    var frame = 0;
    // The block and its length live outside the loop so that a later record can draw them again.
    byte[] block = [];
    var length = 0;
    while (true)
    {
        SDL_Event e;
        // Events are taken and dropped, a request to close the window included; the loop runs on
        // until the recording ends.
        while (SDL_PollEvent(&e))
        {
        }

        // The base stream gives -1 at the end, where the reader's own ReadByte would throw.
        // BinaryReader holds no bytes back here, so both can read the stream in turn.
        var kind = frames.BaseStream.ReadByte();
        if (kind < 0)
        {
            break;
        }

        // An F record brings a new block: its length, then its bytes. Another kind has no payload
        // and draws the last block again; before the first F that block is empty.
        if (kind == 'F')
        {
            length = frames.ReadInt32();
            if (block.Length < length)
            {
                // At least doubles, so slowly growing frames do not reallocate each time: 1000
                // bytes with 1100 needed become 2000. The block can therefore be longer than the
                // frame, hence the slice by length.
                block = new byte[Math.Max(length, block.Length * 2)];
            }

            frames.BaseStream.ReadExactly(block, 0, length);
        }

        replay.Frame(block.AsSpan(0, length));
        SDL_GL_SwapWindow(window);
        frame++;

        // Paced as the game and the bare window pace themselves.
        var next = frame / 60.0;
        // Deadlines count from the clock's start and not from the previous frame, so one late
        // frame does not push back the rest: frame 90 is due at 1.5 s.
        var left = next - clock.Elapsed.TotalSeconds;
        if (left > 0.001)
        {
            // Sleeps until 1 ms before the deadline and leaves the rest to the spin below; with 5
            // ms left the delay is 4,000,000 ns.
            SDL_DelayPrecise((ulong)((left - 0.001) * 1e9));
        }

        while (clock.Elapsed.TotalSeconds < next)
        {
            Thread.SpinWait(20);
        }
    }

    // Read while the context and textures still exist, so their memory is in the figures. These
    // files exist on Linux only.
    var status = File.ReadAllLines("/proc/self/status");
    var rollup = File.ReadAllLines("/proc/self/smaps_rollup");
    // Takes the first line that starts with the name, cuts the name off and reads the number
    // before the unit: 204800 kB gives 200. A missing name throws.
    double Mb(string[] lines, string name) => long.Parse(lines.First(l => l.StartsWith(name, StringComparison.Ordinal))[name.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
    var anonymous = Mb(rollup, "Anonymous:");
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"raw-replay: frames {frame}, textures {replay.Textures} ({replay.TextureBytes / 1048576.0:F1} MB), glyphs {replay.Glyphs}, draw calls of the last frame {replay.DrawCalls}"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"raw-replay: peak resident {Mb(status, "VmHWM:"):F1} MB, resident {Mb(status, "VmRSS:"):F1} MB ({anonymous:F1} MB anonymous, {Mb(rollup, "Rss:") - anonymous:F1} MB of files)"));
    SDL_GL_DestroyContext(context);
    SDL_DestroyWindow(window);
    SDL_Quit();
    return 0;
}

/// <summary>Draws recorded frames: the commands of the game's DrawRecording, read in its order.</summary>
internal sealed unsafe class Replay
{
    private const int MaxQuads = 2048;
    // The game's atlas policy: a quarter of the largest size first, grown once when full.
    private const int AtlasStartSize = 1024;
    private const int AtlasMaxSize = 2048;

    private readonly GL gl;
    private readonly string folder;
    /// <summary>
    /// Four corners of five floats for each quad: 40,960 floats, or 163,840 bytes, the size the GL
    /// buffer is given too.
    /// </summary>
    private readonly float[] vertices = new float[MaxQuads * 4 * 5];
    private readonly uint vbo;
    private readonly uint atlas;
    private readonly uint plainWhite;
    private readonly uint batchProgram;
    private readonly string vertexSource;
    private readonly Dictionary<string, uint> programs = [];
    /// <summary>
    /// Keyed by the recording's own ids. The size is kept to tell whether a new upload can reuse
    /// the texture.
    /// </summary>
    private readonly Dictionary<int, (uint Id, int Width, int Height)> textures = [];
    /// <summary>
    /// X and Y are the place in the atlas, Ox and Oy the offset from pen and baseline to the
    /// bitmap's top left corner. A width of 0 marks a glyph with nothing to draw.
    /// </summary>
    private readonly Dictionary<(int Face, int Size, int Codepoint), (int X, int Y, int W, int H, int Ox, int Oy)> glyphs = [];
    /// <summary>
    /// A font that fails to load stays as null, so the later ones keep the indices the recording
    /// uses.
    /// </summary>
    private readonly List<StbTrueType.stbtt_fontinfo?> faces = [];
    private byte[] scratch = [];
    private int quads;
    private uint texture;
    private uint program;
    private float viewportWidth;
    private float viewportHeight;
    /// <summary>
    /// The next free place in the atlas: glyphs go left to right along a shelf, and the next shelf
    /// starts below the tallest of them.
    /// </summary>
    private int shelfX;
    private int shelfY;
    private int shelfHeight;
    private int atlasSize;

    public Replay(GL gl, string folder)
    {
        this.gl = gl;
        this.folder = folder;
        // Read before the first Build, which links this one vertex shader into each program.
        vertexSource = File.ReadAllText(Path.Combine(folder, "batch.vs"));
        batchProgram = Build(File.ReadAllText(Path.Combine(folder, "batch.fs")));
        program = batchProgram;
        // A core profile draws nothing without a vertex array. It stays bound, and it remembers
        // the index buffer and the attribute layout set below.
        var vao = gl.GenVertexArray();
        gl.BindVertexArray(vao);
        vbo = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        // Only reserves the storage; Flush fills as much of it as a batch needs.
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices.Length * sizeof(float)), null, BufferUsageARB.StreamDraw);
        var ebo = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        var indices = new uint[MaxQuads * 6];
        for (uint q = 0, v = 0; q < indices.Length; q += 6, v += 4)
        {
            // Two triangles per quad over corners 0, 1, 2 and 2, 3, 0; the second quad uses 4, 5,
            // 6 and 6, 7, 4. The pattern never changes, so it is uploaded once.
            indices[q] = v;
            indices[q + 1] = v + 1;
            indices[q + 2] = v + 2;
            indices[q + 3] = v + 2;
            indices[q + 4] = v + 3;
            indices[q + 5] = v;
        }

        fixed (uint* data = indices)
        {
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(uint)), data, BufferUsageARB.StaticDraw);
        }

        // x, y, u, v as floats, then the colour's four bytes in the fifth float's place.
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 20, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, 20, (void*)8);
        gl.EnableVertexAttribArray(2);
        // Normalised, so a colour byte of 255 reaches the shader as 1.0.
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, 20, (void*)16);

        atlas = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, atlas);
        Parameters();
        // The atlas has one channel. The swizzle makes it read as white with the coverage as
        // alpha, so glyphs go through the same program as four-channel pictures.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleR, (int)GLEnum.One);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleG, (int)GLEnum.One);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleB, (int)GLEnum.One);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleA, (int)GLEnum.Red);
        AllocateAtlas(AtlasStartSize);
        plainWhite = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, plainWhite);
        var white = 0xFFFFFFFFu;
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, &white);
        Parameters();
        // Fonts are numbered from 0 without gaps; the first missing number ends the search.
        for (var i = 0; File.Exists(Path.Combine(folder, $"font{i}.ttf")); i++)
        {
            var data = File.ReadAllBytes(Path.Combine(folder, $"font{i}.ttf"));
            var info = new StbTrueType.stbtt_fontinfo();
            // stb_truetype reads the file where it lies: pinned for the program's life.
            var at = GCHandle.Alloc(data, GCHandleType.Pinned);
            faces.Add(StbTrueType.stbtt_InitFont(info, (byte*)at.AddrOfPinnedObject(), 0) != 0 ? info : null);
        }
    }

    public int Textures => textures.Count;

    /// <summary>
    /// Four bytes a pixel, widened to long before multiplying. The atlas and the white texture are
    /// not counted.
    /// </summary>
    public long TextureBytes => textures.Values.Sum(t => (long)t.Width * t.Height * 4);

    public int Glyphs => glyphs.Count;

    public int DrawCalls { get; private set; }

    /// <summary>
    /// Runs one block of commands. Textures, glyphs and the chosen program carry over to the next
    /// call, but the closing Flush leaves no quads waiting across the swap.
    /// </summary>
    public void Frame(ReadOnlySpan<byte> commands)
    {
        var r = new Reader(commands);
        DrawCalls = 0;
        while (!r.Done)
        {
            switch (r.Byte())
            {
                case 1:
                    viewportWidth = r.Int();
                    viewportHeight = r.Int();
                    gl.Viewport(0, 0, (uint)viewportWidth, (uint)viewportHeight);
                    gl.Disable(EnableCap.ScissorTest);
                    gl.Enable(EnableCap.Blend);
                    gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
                    gl.ClearColor(0f, 0f, 0f, 1f);
                    gl.Clear(ClearBufferMask.ColorBufferBit);
                    break;
                case 2:
                    {
                        Flush();
                        int x = r.Int(), y = r.Int(), w = r.Int(), h = r.Int();
                        gl.Enable(EnableCap.ScissorTest);
                        // The recording measures y from the top and GL from the bottom: in a 960
                        // high viewport, y 100 with height 200 becomes 660. Negative sizes become
                        // 0, as the cast to uint would make them huge.
                        gl.Scissor(x, (int)viewportHeight - y - h, (uint)Math.Max(0, w), (uint)Math.Max(0, h));
                        break;
                    }

                case 3:
                    Flush();
                    gl.Disable(EnableCap.ScissorTest);
                    break;
                case 4:
                    {
                        var id = r.Int();
                        // Id -1 means the atlas, for plain rectangles; an id without a texture
                        // draws with the white pixel.
                        var tex = id == -1 ? atlas : textures.TryGetValue(id, out var t) ? t.Id : plainWhite;
                        float x0 = r.Float(), y0 = r.Float(), x1 = r.Float(), y1 = r.Float(), u0 = r.Float(), v0 = r.Float(), u1 = r.Float(), v1 = r.Float();
                        if (id == -1)
                        {
                            // The middle of this atlas's own white block, whatever size the game's was.
                            (u0, v0, u1, v1) = (1.5f / atlasSize, 1.5f / atlasSize, 2.5f / atlasSize, 2.5f / atlasSize);
                        }

                        Quad(tex, x0, y0, x1, y1, u0, v0, u1, v1, r.UInt());
                        break;
                    }

                case 5:
                    // C# evaluates arguments from left to right, so these reads take the fields in
                    // their recorded order; reordering the parameters would break the decoding.
                    Text(r.Byte(), r.Float(), r.Float(), r.Float(), r.UInt(), r.String());
                    break;
                case 6:
                    UseProgram(ref r);
                    break;
                case 7:
                    Picture(r.Int(), r.Int(), r.Int(), r.Int());
                    break;
                case 8:
                    if (textures.Remove(r.Int(), out var gone))
                    {
                        gl.DeleteTexture(gone.Id);
                    }

                    break;
                default:
                    // Commands carry no length, so an unknown one cannot be skipped and the bytes
                    // after it could not be read correctly.
                    throw new InvalidDataException("raw-replay: a command this program does not know");
            }
        }

        Flush();
    }

    private void Quad(uint tex, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, uint rgba)
    {
        // A batch holds one texture and at most 2048 quads; either limit draws what is waiting
        // first.
        if (tex != texture || quads == MaxQuads)
        {
            Flush();
            texture = tex;
        }

        // Reinterprets the bits and does not convert the number, since the third attribute reads
        // these same four bytes as the colour.
        var colour = BitConverter.UInt32BitsToSingle(rgba);
        var v = quads * 20;
        // Corners run top left, top right, bottom right, bottom left, the order the index pattern
        // expects.
        ReadOnlySpan<float> quad = [x0, y0, u0, v0, colour, x1, y0, u1, v0, colour, x1, y1, u1, v1, colour, x0, y1, u0, v1, colour];
        quad.CopyTo(vertices.AsSpan(v));
        quads++;
    }

    private void Flush()
    {
        // An empty batch costs no draw call, so callers can flush whenever state is about to
        // change.
        if (quads == 0)
        {
            return;
        }

        gl.UseProgram(program);
        // Uniforms belong to a program, so the viewport is sent with each draw and a newly chosen
        // program has it as well.
        gl.Uniform2(gl.GetUniformLocation(program, "_Viewport"), viewportWidth, viewportHeight);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        fixed (float* data = vertices)
        {
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(quads * 20 * sizeof(float)), data);
        }

        gl.DrawElements(PrimitiveType.Triangles, (uint)(quads * 6), DrawElementsType.UnsignedInt, (void*)0);
        DrawCalls++;
        quads = 0;
    }

    /// <summary>A run of text: glyphs at the whole pixel size, set on whole pixels, the pen moving by exact advances.</summary>
    private void Text(int face, float pixelsPerEm, float pen, float baseline, uint rgba, string text)
    {
        // Text in a face that is missing or failed to load is skipped; its fields were already
        // read, so decoding stays in step.
        if (face >= faces.Count || faces[face] is not { } info)
        {
            return;
        }

        var size = Math.Max(1, (int)MathF.Round(pixelsPerEm));
        // The pen uses the unrounded size: at 20.4 pixels the glyphs are drawn at 20, but the
        // advances follow 20.4.
        var unitsToPixels = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, pixelsPerEm);
        foreach (var rune in text.EnumerateRunes())
        {
            var codepoint = rune.Value;
            var g = Glyph(face, info, size, codepoint);
            if (g.W > 0)
            {
                var x = MathF.Round(pen) + g.Ox;
                var y = baseline + g.Oy;
                // Worked out after Glyph, which may have just grown the atlas and changed
                // atlasSize.
                var texel = 1f / atlasSize;
                Quad(atlas, x, y, x + g.W, y + g.H, g.X * texel, g.Y * texel, (g.X + g.W) * texel, (g.Y + g.H) * texel, rgba);
            }

            int advance, bearing;
            // Read for blank glyphs too, so a space still moves the pen.
            StbTrueType.stbtt_GetCodepointHMetrics(info, codepoint, &advance, &bearing);
            pen += advance * unitsToPixels;
        }
    }

    /// <summary>The atlas's storage at <paramref name="size"/>, with the white block the rectangles sample (a blank row and column around it as glyphs have).</summary>
    private void AllocateAtlas(int size)
    {
        atlasSize = size;
        gl.BindTexture(TextureTarget.Texture2D, atlas);
        // Rows here are 5 bytes long; GL's default alignment of 4 would expect each to take 8.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        // New storage loses the old glyphs, so a caller that grows the atlas must also clear the
        // glyph map.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.R8, (uint)size, (uint)size, 0, PixelFormat.Red, PixelType.UnsignedByte, null);
        var block = new byte[5 * 5];
        for (var y = 0; y < 4; y++)
        {
            // White fills 4 x 4 of the 5 x 5 block. Rectangles sample from 1.5 to 2.5, so linear
            // filtering blends only white texels.
            block.AsSpan(y * 5, 4).Fill(255);
        }

        fixed (byte* data = block)
        {
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, 5, 5, PixelFormat.Red, PixelType.UnsignedByte, data);
        }

        shelfY = 5;
    }

    private (int X, int Y, int W, int H, int Ox, int Oy) Glyph(int face, StbTrueType.stbtt_fontinfo info, int size, int codepoint)
    {
        if (glyphs.TryGetValue((face, size, codepoint), out var g))
        {
            return g;
        }

        var scale = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, size);
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetCodepointBitmapBox(info, codepoint, scale, scale, &x0, &y0, &x1, &y1);
        int w = x1 - x0, h = y1 - y0;
        // Blank glyphs, and those wider than 2047 or taller than 511 pixels, are cached with width
        // 0: nothing is drawn and the box is not measured again.
        if (w <= 0 || h <= 0 || w + 1 > AtlasMaxSize || h + 1 > AtlasMaxSize / 4)
        {
            return glyphs[(face, size, codepoint)] = default;
        }

        // Shelves of the tallest glyph in the row; a full atlas starts over (the frame drawn so far goes first).
        if (shelfX + w + 1 > atlasSize)
        {
            shelfX = 0;
            shelfY += shelfHeight;
            shelfHeight = 0;
        }

        if (shelfY + h + 1 > atlasSize)
        {
            // Waiting quads still point at places about to be overwritten or dropped, so they are
            // drawn before the atlas starts over.
            Flush();
            if (atlasSize < AtlasMaxSize)
            {
                AllocateAtlas(AtlasMaxSize);
            }

            glyphs.Clear();
            shelfX = 0;
            // Row 5 is just below the white block, which survives when the atlas is refilled at
            // its largest size.
            shelfY = 5;
            shelfHeight = 0;
        }

        // The glyph with a blank column and row after it, so filtering at its edge reads nothing.
        var padded = new byte[(w + 1) * (h + 1)];
        fixed (byte* output = padded)
        {
            // The stride of w + 1 leaves the last column at zero, and the last row is never
            // written: a 5 x 7 glyph fills 6 x 8 bytes.
            StbTrueType.stbtt_MakeCodepointBitmap(info, output, w, h, w + 1, scale, scale, codepoint);
            gl.BindTexture(TextureTarget.Texture2D, atlas);
            gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, shelfX, shelfY, (uint)(w + 1), (uint)(h + 1), PixelFormat.Red, PixelType.UnsignedByte, output);
        }

        g = (shelfX, shelfY, w, h, x0, y0);
        shelfX += w + 1;
        shelfHeight = Math.Max(shelfHeight, h + 1);
        return glyphs[(face, size, codepoint)] = g;
    }

    private void UseProgram(ref Reader r)
    {
        // Quads already waiting belong to the old program.
        Flush();
        var name = r.String();
        // An empty name returns to the batch program, and no uniforms follow it in the recording.
        if (name.Length == 0)
        {
            program = batchProgram;
            return;
        }

        if (!programs.TryGetValue(name, out program))
        {
            program = Build(File.ReadAllText(Path.Combine(folder, name + ".fs")));
            programs[name] = program;
        }

        // Uniform calls act on the current program, so it must be made current before they run.
        gl.UseProgram(program);
        gl.Uniform4(gl.GetUniformLocation(program, "_UvRect"), r.Float(), r.Float(), r.Float(), r.Float());
        // Three lists follow, each a count and then names with values: ints, floats, and arrays of
        // four-float vectors. A name the shader lacks gives location -1, which GL ignores, but its
        // value must still be read.
        for (var n = r.Int(); n > 0; n--)
        {
            gl.Uniform1(gl.GetUniformLocation(program, r.String()), r.Int());
        }

        for (var n = r.Int(); n > 0; n--)
        {
            gl.Uniform1(gl.GetUniformLocation(program, r.String()), r.Float());
        }

        for (var n = r.Int(); n > 0; n--)
        {
            var at = gl.GetUniformLocation(program, r.String());
            var count = r.Int();
            var values = new float[count * 4];
            for (var i = 0; i < values.Length; i++)
            {
                values[i] = r.Float();
            }

            fixed (float* data = values)
            {
                gl.Uniform4(at, (uint)count, data);
            }
        }
    }

    /// <summary>Upload <paramref name="upload"/> of texture <paramref name="id"/>: read into the scratch buffer and sent; no other copy is kept.</summary>
    private void Picture(int id, int upload, int width, int height)
    {
        var size = width * height * 4;
        if (scratch.Length < size)
        {
            scratch = new byte[size];
        }

        using (var file = File.OpenRead(Path.Combine(folder, "pictures", $"{upload}.rgba")))
        {
            // The scratch buffer may be larger than this picture, so only the first size bytes are
            // filled; a file that is too short throws.
            file.ReadExactly(scratch, 0, size);
        }

        if (!textures.TryGetValue(id, out var t) || t.Width != width || t.Height != height)
        {
            // A failed lookup leaves the id at 0, which GL never gives to a texture, so this
            // deletes only a texture whose size changed.
            if (t.Id != 0)
            {
                gl.DeleteTexture(t.Id);
            }

            t = (gl.GenTexture(), width, height);
            textures[id] = t;
        }

        // When the size is unchanged, the upload overwrites a texture that waiting quads may use,
        // so they are drawn first.
        Flush();
        gl.BindTexture(TextureTarget.Texture2D, t.Id);
        // Atlas uploads leave the alignment at 1; rows of four-byte pixels fit 4.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        fixed (byte* data = scratch)
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, data);
        }

        Parameters();
    }

    /// <summary>
    /// Applies to whichever texture is bound, so callers bind first. GL's default minifying filter
    /// wants mipmaps, and only level 0 is uploaded here.
    /// </summary>
    private void Parameters()
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
    }

    private uint Build(string fragmentSource)
    {
        uint Compile(ShaderType type, string source)
        {
            var shader = gl.CreateShader(type);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            return shader;
        }

        var vs = Compile(ShaderType.VertexShader, vertexSource);
        var fs = Compile(ShaderType.FragmentShader, fragmentSource);
        var id = gl.CreateProgram();
        gl.AttachShader(id, vs);
        gl.AttachShader(id, fs);
        gl.LinkProgram(id);
        // The shaders are still attached, so GL only marks them and frees them together with the
        // program.
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        gl.UseProgram(id);
        // The sampler reads texture unit 0, the unit all binds here use, and colDiffuse is set to
        // white. Both values stay with the program.
        gl.Uniform1(gl.GetUniformLocation(id, "texture0"), 0);
        gl.Uniform4(gl.GetUniformLocation(id, "colDiffuse"), 1f, 1f, 1f, 1f);
        return id;
    }

    /// <summary>Reads the recording's little-endian numbers and length-prefixed UTF-8 strings.</summary>
    private ref struct Reader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> bytes = bytes;
        private int at;

        public readonly bool Done => at >= bytes.Length;

        public byte Byte() => bytes[at++];

        public int Int()
        {
            var v = BitConverter.ToInt32(bytes[at..]);
            at += 4;
            return v;
        }

        /// <summary>
        /// The cast keeps the bit pattern, so a colour with its top bit set comes through intact.
        /// </summary>
        public uint UInt() => (uint)Int();

        public float Float() => BitConverter.Int32BitsToSingle(Int());

        public string String()
        {
            // The 7-bit encoded length BinaryWriter writes.
            int length = 0, shift = 0;
            byte b;
            do
            {
                b = Byte();
                // Each byte gives seven bits, lowest first, and its top bit says that another
                // follows: 0xAC, 0x02 gives 44 + 256 = 300.
                length |= (b & 0x7F) << shift;
                shift += 7;
            }
            while ((b & 0x80) != 0);
            // The length counts bytes and not characters, so the position moves on by the same
            // number.
            var s = Encoding.UTF8.GetString(bytes.Slice(at, length));
            at += length;
            return s;
        }
    }
}
