using System.Numerics;
using System.Reflection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Silk.NET.OpenGL;
using Material = HundredDays.Engine.Rendering.Material;

namespace HundredDays.Rendering;

/// <summary>
/// The GLSL programs: the batch's own, and the ones behind material names. Every program shares
/// the batch's vertex shader. A material's int, float and vector-array properties are uploaded by
/// name to the uniforms of the same name; "_UvRect" is set by the renderer to the texture
/// coordinates of the quad so shaders can work in 0..1 of the quad.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    public const string Mask = "mask";
    public const string Reveal = "reveal";

    /// <summary>Largest vector array a shader declares; longer arrays are cut to it.</summary>
    public const int MaxVectors = 225;

    private readonly GL gl;
    private readonly Dictionary<string, GlProgram> programs = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    private readonly string vertex;
    private readonly string driver;
    private bool materialsBuilt;

    /// <param name="cache">Programs linked on an earlier run, loaded instead of compiled when the driver takes them.</param>
    public ShaderLibrary(GL gl, ProgramCache cache)
    {
        this.gl = gl;
        Cache = GlProgram.BinariesSupported(gl) ? cache : ProgramCache.None;
        driver = $"{gl.GetStringS(StringName.Renderer)}\n{gl.GetStringS(StringName.Version)}";
        vertex = LoadSource("batch.vs");
        Batch = Program("batch", out var error) ?? throw new InvalidOperationException($"the batch shader did not build: {error}");
    }

    /// <summary>Where the linked programs are kept between runs.</summary>
    public ProgramCache Cache { get; }

    /// <summary>How many of the programs made so far came from <see cref="Cache"/>.</summary>
    public int LoadedFromCache { get; private set; }

    /// <summary>How many programs were made so far, from the cache or compiled.</summary>
    public int Made { get; private set; }

    /// <summary>
    /// Compiles the material programs. The first frame needs only the batch program, so the loop
    /// calls this once that frame is up; a material drawn before then compiles them on the spot.
    /// </summary>
    public void BuildMaterials()
    {
        if (materialsBuilt)
        {
            return;
        }

        materialsBuilt = true;
        foreach (var name in new[] { Mask, Reveal })
        {
            if (Program(name, out var error) is { } program)
            {
                programs[name] = program;
            }
            else
            {
                Logger.LogError("shader: {Name} did not compile; its quads are drawn plain: {Error}", name, error);
            }
        }
    }

    /// <summary>
    /// Where a material program that does not compile is reported. The library is made before the
    /// log is open, so the log is handed over when it is; nothing is reported before that.
    /// </summary>
    public ILogger Logger { get; set; } = NullLogger.Instance;

    /// <summary>The program every plain quad is drawn with.</summary>
    public GlProgram Batch { get; }

    /// <summary>The program for <paramref name="material"/>, or null (logged once) when none has its name.</summary>
    public GlProgram? Find(Material material)
    {
        BuildMaterials();
        if (programs.TryGetValue(material.ShaderName, out var program))
        {
            return program;
        }

        if (reportedMissing.Add(material.ShaderName))
        {
            Logger.LogWarning("shader: no program named {Name}", material.ShaderName);
        }

        return null;
    }

    /// <summary>Uploads the material's properties to the bound <paramref name="program"/>.</summary>
    public static void Apply(GlProgram program, Material material, Vector4 uvRect)
    {
        program.Set("_UvRect", uvRect);
        // The material keeps its properties in dictionaries; walking them as such allocates nothing.
        if (material.Ints is Dictionary<string, int> ints)
        {
            foreach (var (name, value) in ints)
            {
                program.Set(name, value);
            }
        }

        if (material.Floats is Dictionary<string, float> floats)
        {
            foreach (var (name, value) in floats)
            {
                program.Set(name, value);
            }
        }

        if (material.VectorArrays is Dictionary<string, Vector4[]> arrays)
        {
            foreach (var (name, values) in arrays)
            {
                program.Set(name, values);
            }
        }
    }

    public void Dispose()
    {
        Batch.Dispose();
        foreach (var program in programs.Values)
        {
            program.Dispose();
        }

        programs.Clear();
    }

    /// <summary>The program with the batch's vertex shader and the fragment shader <paramref name="name"/>: from the cache when it holds one the driver takes, else compiled and filed there.</summary>
    private GlProgram? Program(string name, out string error)
    {
        var fragment = LoadSource(name + ".fs");
        var key = ProgramCache.Key(driver, vertex, fragment);
        Made++;
        error = string.Empty;
        if (Cache.TryGet(name, key, out var format, out var binary) && GlProgram.FromBinary(gl, format, binary) is { } loaded)
        {
            LoadedFromCache++;
            return loaded;
        }

        var built = GlProgram.Build(gl, vertex, fragment, out error);
        if (built?.ReadBinary() is { } made)
        {
            Cache.Put(name, key, made.Format, made.Binary);
        }

        return built;
    }

    private static string LoadSource(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"HundredDays.Rendering.Shaders.{file}")
            ?? throw new InvalidOperationException($"shader source {file} is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

/// <summary>One linked program with its uniform locations looked up once by name.</summary>
internal sealed class GlProgram : IDisposable
{
    private readonly GL gl;
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);
    private readonly int viewport;
    private Vector2 viewportSize;

    private GlProgram(GL gl, uint id)
    {
        this.gl = gl;
        Id = id;
        viewport = gl.GetUniformLocation(id, "_Viewport");
        gl.UseProgram(id);
        // The texture is always unit 0, and a tint of its own is never used: the vertices carry colour.
        Set("texture0", 0);
        Set("colDiffuse", Vector4.One);
    }

    public uint Id { get; }

    public static GlProgram? Build(GL gl, string vertex, string fragment, out string error)
    {
        var vs = Compile(gl, ShaderType.VertexShader, vertex, out error);
        if (vs == 0)
        {
            return null;
        }

        var fs = Compile(gl, ShaderType.FragmentShader, fragment, out error);
        if (fs == 0)
        {
            gl.DeleteShader(vs);
            return null;
        }

        var id = gl.CreateProgram();
        gl.AttachShader(id, vs);
        gl.AttachShader(id, fs);
        // Asked for before linking, so the driver keeps what it needs to hand the program back.
        gl.ProgramParameter(id, ProgramParameterPName.BinaryRetrievableHint, 1);
        gl.LinkProgram(id);
        gl.DetachShader(id, vs);
        gl.DetachShader(id, fs);
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        gl.GetProgram(id, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0)
        {
            error = gl.GetProgramInfoLog(id);
            gl.DeleteProgram(id);
            return null;
        }

        return new GlProgram(gl, id);
    }

    /// <summary>Whether the driver can hand linked programs back and take them again.</summary>
    public static bool BinariesSupported(GL gl)
    {
        gl.GetInteger(GetPName.NumProgramBinaryFormats, out var formats);
        var supported = gl.GetError() == GLEnum.NoError && formats > 0;
        Drain(gl);
        return supported;
    }

    /// <summary>A program from what <see cref="ReadBinary"/> gave on an earlier run; null when the driver does not take it.</summary>
    public static unsafe GlProgram? FromBinary(GL gl, uint format, byte[] binary)
    {
        var id = gl.CreateProgram();
        fixed (byte* data = binary)
        {
            gl.ProgramBinary(id, (GLEnum)format, data, (uint)binary.Length);
        }

        gl.GetProgram(id, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0)
        {
            // A program of another driver, version or format: refused with an error and nothing linked.
            gl.DeleteProgram(id);
            Drain(gl);
            return null;
        }

        return new GlProgram(gl, id);
    }

    /// <summary>The linked program as the driver can take it back, or null when it gives none.</summary>
    public unsafe (uint Format, byte[] Binary)? ReadBinary()
    {
        gl.GetProgram(Id, GLEnum.ProgramBinaryLength, out int length);
        if (gl.GetError() != GLEnum.NoError || length <= 0)
        {
            Drain(gl);
            return null;
        }

        var buffer = new byte[length];
        uint written;
        GLEnum format;
        fixed (byte* data = buffer)
        {
            gl.GetProgramBinary(Id, (uint)length, &written, &format, data);
        }

        if (gl.GetError() != GLEnum.NoError || written == 0)
        {
            Drain(gl);
            return null;
        }

        return ((uint)format, buffer[..(int)written]);
    }

    /// <summary>Tells the bound program the framebuffer size, when it changed since it last heard.</summary>
    public void SetViewport(Vector2 size)
    {
        if (size != viewportSize)
        {
            viewportSize = size;
            gl.Uniform2(viewport, size.X, size.Y);
        }
    }

    public void Set(string name, int value)
    {
        var at = Location(name);
        if (at >= 0)
        {
            gl.Uniform1(at, value);
        }
    }

    public void Set(string name, float value)
    {
        var at = Location(name);
        if (at >= 0)
        {
            gl.Uniform1(at, value);
        }
    }

    public void Set(string name, Vector4 value)
    {
        var at = Location(name);
        if (at >= 0)
        {
            gl.Uniform4(at, value.X, value.Y, value.Z, value.W);
        }
    }

    public unsafe void Set(string name, Vector4[] values)
    {
        var at = Location(name);
        if (at >= 0 && values.Length > 0)
        {
            fixed (Vector4* data = values)
            {
                gl.Uniform4(at, (uint)Math.Min(values.Length, ShaderLibrary.MaxVectors), (float*)data);
            }
        }
    }

    public void Dispose() => gl.DeleteProgram(Id);

    private int Location(string name)
    {
        if (!locations.TryGetValue(name, out var at))
        {
            // Arrays are found by their name alone as well as by "name[0]".
            at = gl.GetUniformLocation(Id, name);
            locations[name] = at;
        }

        return at;
    }

    /// <summary>Clears the errors a refused call left, so they are not mistaken for a later call's.</summary>
    private static void Drain(GL gl)
    {
        for (var i = 0; i < 16 && gl.GetError() != GLEnum.NoError; i++)
        {
        }
    }

    private static uint Compile(GL gl, ShaderType type, string source, out string error)
    {
        error = string.Empty;
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var ok);
        if (ok != 0)
        {
            return shader;
        }

        error = gl.GetShaderInfoLog(shader);
        gl.DeleteShader(shader);
        return 0;
    }
}
