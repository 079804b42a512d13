namespace HundredDays.Engine.Randomness;

/// <summary>Seedable random numbers; the one source of chance in the engine and the game.</summary>
public sealed class GameRandom
{
#pragma warning disable RS0030 // the one sanctioned wrapper around System.Random
    private System.Random source;

    public GameRandom(int seed) => source = new System.Random(seed);

    public void Reseed(int seed) => source = new System.Random(seed);

    /// <summary>An integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> - 1.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : source.Next(minInclusive, maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + ((max - min) * (float)source.NextDouble());

    /// <summary>A float from 0 to 1.</summary>
    public float Value() => (float)source.NextDouble();
#pragma warning restore RS0030
}
