using HundredDays.Game.Audio;

namespace HundredDays.Game.Tests.Audio;

/// <summary>Synthesizes the sounds once for all the tests of a class.</summary>
public sealed class SoundsFixture
{
    public GameSounds Sounds { get; } = new();
}
