using System.Numerics;
using HundredDays.Engine.Content;

namespace HundredDays.Engine.Rendering;

/// <summary>
/// A shader chosen by name with its properties. The engine only carries it into the draw list;
/// the backend owns the shader programs and maps each name to one.
/// </summary>
public sealed class Material(string shaderName)
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4[]> vectorArrays = new(StringComparer.Ordinal);

    public string ShaderName { get; } = shaderName;

    /// <summary>An optional texture the shader samples.</summary>
    public Sprite? Texture { get; set; }

    public IReadOnlyDictionary<string, int> Ints => ints;

    public IReadOnlyDictionary<string, float> Floats => floats;

    public IReadOnlyDictionary<string, Vector4[]> VectorArrays => vectorArrays;

    public void SetInt(string name, int value) => ints[name] = value;

    public void SetFloat(string name, float value) => floats[name] = value;

    public void SetVectorArray(string name, Vector4[] values) => vectorArrays[name] = values;

    public int GetInt(string name) => ints.GetValueOrDefault(name);

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public Vector4[]? GetVectorArray(string name) => vectorArrays.GetValueOrDefault(name);
}
