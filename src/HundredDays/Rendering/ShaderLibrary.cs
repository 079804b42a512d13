using System.Numerics;
using System.Reflection;
using Microsoft.Extensions.Logging;
using Raylib_cs;
using Material = HundredDays.Engine.Rendering.Material;

namespace HundredDays.Rendering;

/// <summary>
/// The GLSL programs behind material names. A material's int, float and vector-array properties
/// are uploaded by name to the uniforms of the same name; "_UvRect" is set by the renderer to the
/// texture coordinates of the quad so shaders can work in 0..1 of the quad.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    public const string Mask = "mask";
    public const string Reveal = "reveal";

    /// <summary>Largest vector array a shader declares; longer arrays are cut to it.</summary>
    public const int MaxVectors = 225;

    private readonly Dictionary<string, Program> programs = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly ILogger logger;

    public ShaderLibrary(ILogger logger)
    {
        this.logger = logger;
        foreach (var name in new[] { Mask, Reveal })
        {
            var shader = Compile(LoadSource(name));
            if (shader.Id == 0 || !Raylib.IsShaderValid(shader))
            {
                logger.LogError("shader: {Name} did not compile; its quads are drawn plain", name);
                continue;
            }

            programs[name] = new Program(shader);
        }
    }

    /// <summary>
    /// Binds the program for <paramref name="material"/> and uploads its properties; false when no
    /// program has that name (the caller draws the quad plain).
    /// </summary>
    public bool Begin(Material material, Vector4 uvRect)
    {
        if (!programs.TryGetValue(material.ShaderName, out var program))
        {
            if (reportedMissing.Add(material.ShaderName))
            {
                logger.LogWarning("shader: no program named {Name}", material.ShaderName);
            }

            return false;
        }

        Raylib.BeginShaderMode(program.Shader);
        program.Set("_UvRect", uvRect);
        foreach (var (name, value) in material.Ints)
        {
            program.Set(name, value);
        }

        foreach (var (name, value) in material.Floats)
        {
            program.Set(name, value);
        }

        foreach (var (name, values) in material.VectorArrays)
        {
            program.Set(name, values);
        }

        return true;
    }

    public static void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        foreach (var program in programs.Values)
        {
            Raylib.UnloadShader(program.Shader);
        }

        programs.Clear();
    }

    /// <summary>Compiles a fragment shader over Raylib's default vertex shader.</summary>
    private static unsafe Shader Compile(string fragment)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(fragment + "\0");
        fixed (byte* fs = bytes)
        {
            return Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
        }
    }

    private static string LoadSource(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"HundredDays.Rendering.Shaders.{name}.fs")
            ?? throw new InvalidOperationException($"shader source {name} is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private sealed class Program(Shader shader)
    {
        private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

        public Shader Shader { get; } = shader;

        public void Set(string name, int value)
        {
            var at = Location(name);
            if (at >= 0)
            {
                Raylib.SetShaderValue(Shader, at, value, ShaderUniformDataType.Int);
            }
        }

        public void Set(string name, float value)
        {
            var at = Location(name);
            if (at >= 0)
            {
                Raylib.SetShaderValue(Shader, at, value, ShaderUniformDataType.Float);
            }
        }

        public void Set(string name, Vector4 value)
        {
            var at = Location(name);
            if (at >= 0)
            {
                Raylib.SetShaderValue(Shader, at, value, ShaderUniformDataType.Vec4);
            }
        }

        public void Set(string name, Vector4[] values)
        {
            var at = Location(name);
            if (at >= 0 && values.Length > 0)
            {
                Raylib.SetShaderValueV(Shader, at, values, ShaderUniformDataType.Vec4, Math.Min(values.Length, MaxVectors));
            }
        }

        private int Location(string name)
        {
            if (!locations.TryGetValue(name, out var at))
            {
                at = Raylib.GetShaderLocation(Shader, name);
                locations[name] = at;
            }

            return at;
        }
    }
}
