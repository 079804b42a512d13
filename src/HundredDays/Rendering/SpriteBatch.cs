using System.Numerics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace HundredDays.Rendering;

/// <summary>
/// Collects textured, tinted quads in framebuffer pixels and draws them in as few calls as it can:
/// quads in a row that share a texture, a program and a clip go out in one draw. Its buffers are
/// made once, so a frame allocates nothing here.
/// </summary>
internal sealed unsafe class SpriteBatch : IDisposable
{
    public const int MaxQuads = 8192;

    /// <summary>An opaque quad is drawn unblended when it covers at least this share (one in N) of the framebuffer.</summary>
    private const float OpaqueShare = 8f;

    private readonly GL gl;
    private readonly GlyphAtlas atlas;
    private readonly Vertex[] vertices = new Vertex[MaxQuads * 4];
    private readonly uint vao;
    private readonly uint vbo;
    private readonly uint ebo;
    private int quads;
    private uint texture;
    private bool blended = true;
    private bool blending = true;
    private GlProgram program;
    private Vector2 viewport;

    public SpriteBatch(GL gl, GlProgram program, GlyphAtlas atlas)
    {
        this.gl = gl;
        this.program = program;
        this.atlas = atlas;
        // Quads already batched point at glyphs that a fresh atlas would paint over.
        atlas.Resetting += Flush;
        vao = gl.GenVertexArray();
        gl.BindVertexArray(vao);
        vbo = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices.Length * sizeof(Vertex)), null, BufferUsageARB.StreamDraw);
        ebo = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        var indices = new uint[MaxQuads * 6];
        for (uint q = 0, v = 0; q < indices.Length; q += 6, v += 4)
        {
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

        var stride = (uint)sizeof(Vertex);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)8);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)16);
    }

    /// <summary>Draw calls issued since the frame began, for the frame figures.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts a frame on a framebuffer of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Begin(int width, int height)
    {
        viewport = new Vector2(width, height);
        DrawCalls = 0;
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        blending = true;
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
    }

    /// <summary>Clips what follows to a rectangle in framebuffer pixels, y down from the top.</summary>
    public void SetClip(int x, int y, int w, int h)
    {
        Flush();
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(x, (int)viewport.Y - y - h, (uint)Math.Max(0, w), (uint)Math.Max(0, h));
    }

    public void ClearClip()
    {
        Flush();
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Draws what follows with <paramref name="next"/>; its uniforms may be set once this returns.</summary>
    public void UseProgram(GlProgram next)
    {
        if (!ReferenceEquals(next, program))
        {
            Flush();
            program = next;
        }

        gl.UseProgram(program.Id);
        program.SetViewport(viewport);
    }

    /// <summary>
    /// A quad from (x0, y0) to (x1, y1) in pixels, sampling (u0, v0) to (u1, v1) of <paramref name="textureId"/>;
    /// an <paramref name="opaque"/> one (every pixel it draws has full alpha) is written without blending.
    /// </summary>
    public void Quad(uint textureId, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, uint rgba, bool opaque = false)
    {
        // Only large opaque quads leave the blended run: a run split for a small one costs more than it saves.
        var blend = !(opaque && (rgba >> 24) == 0xFF && (x1 - x0) * (y1 - y0) >= viewport.X * viewport.Y / OpaqueShare);
        if (textureId != texture || quads == MaxQuads || blend != blended)
        {
            Flush();
            texture = textureId;
            blended = blend;
        }

        var v = quads * 4;
        vertices[v] = new Vertex(x0, y0, u0, v0, rgba);
        vertices[v + 1] = new Vertex(x1, y0, u1, v0, rgba);
        vertices[v + 2] = new Vertex(x1, y1, u1, v1, rgba);
        vertices[v + 3] = new Vertex(x0, y1, u0, v1, rgba);
        quads++;
    }

    /// <summary>Sends the quads collected so far.</summary>
    public void Flush()
    {
        if (quads == 0)
        {
            return;
        }

        if (blended != blending)
        {
            if (blended)
            {
                gl.Enable(EnableCap.Blend);
            }
            else
            {
                gl.Disable(EnableCap.Blend);
            }

            blending = blended;
        }

        gl.UseProgram(program.Id);
        program.SetViewport(viewport);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        fixed (Vertex* data = vertices)
        {
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(quads * 4 * sizeof(Vertex)), data);
        }

        gl.DrawElements(PrimitiveType.Triangles, (uint)(quads * 6), DrawElementsType.UnsignedInt, (void*)0);
        DrawCalls++;
        quads = 0;
    }

    public void Dispose()
    {
        gl.DeleteBuffer(vbo);
        gl.DeleteBuffer(ebo);
        gl.DeleteVertexArray(vao);
    }

    /// <summary>Packs a colour of 0..1 channels as the four bytes the vertex carries.</summary>
    public static uint Pack(HundredDays.Engine.Content.ColorF c) =>
        Byte(c.R) | ((uint)Byte(c.G) << 8) | ((uint)Byte(c.B) << 16) | ((uint)Byte(c.A) << 24);

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private readonly record struct Vertex(float X, float Y, float U, float V, uint Rgba);
}
