using HundredDays.Diagnostics;
using HundredDays.Windowing;
using Silk.NET.OpenGL;

namespace HundredDays.Rendering;

/// <summary>
/// What the window draws with: the GL binding, the shaders and the renderer. They are made on the
/// main thread the moment the window is open, while the start's worker still reads the settings
/// and builds the first scene, so compiling the first shader and filling the driver's first
/// textures no longer wait for it.
/// </summary>
internal sealed class WindowGraphics : IDisposable
{
    private WindowGraphics(GL gl, ShaderLibrary shaders, DrawListRenderer renderer)
    {
        Gl = gl;
        Shaders = shaders;
        Renderer = renderer;
    }

    public GL Gl { get; }

    public ShaderLibrary Shaders { get; }

    public DrawListRenderer Renderer { get; }

    /// <summary>Makes them for the window whose GL context is current on this thread.</summary>
    public static WindowGraphics Create(FontSet fonts, ProgramCache programs)
    {
        var gl = GL.GetApi(SdlWindow.GetProcAddress);
        var shaders = new ShaderLibrary(gl, programs);
        StartupTimeline.Mark("shaders");
        try
        {
            var renderer = new DrawListRenderer(gl, fonts, shaders);
            StartupTimeline.Mark("renderer");
            return new WindowGraphics(gl, shaders, renderer);
        }
        catch
        {
            shaders.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Shaders.Dispose();
    }
}
