/*
 * Checks that ControlRegistry maps each name to one object, and that duplicates and unknown names
 * throw with the name in the message.
 */
using HundredDays.Engine.Testing;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Tests.Shell;

public sealed class ControlRegistryTests
{
    [Fact]
    public void A_name_stands_for_one_control_and_a_second_one_under_it_is_a_wiring_mistake()
    {
        var host = new TestHost();
        var registry = host.Create("controls").AddComponent<ControlRegistry>();
        var first = host.Create("PlayButton");
        var second = host.Create("PlayButton");

        registry.Add(first);
        // Adding the same object again is allowed; only a different object under that name throws.
        registry.Add(first);

        Assert.Same(first, registry["PlayButton"]);
        Assert.Equal("two controls are named 'PlayButton'", Assert.Throws<InvalidOperationException>(() => registry.Add(second)).Message);
        // The refused add left the first entry in place.
        Assert.Same(first, registry["PlayButton"]);
        Assert.Contains("'StopButton'", Assert.Throws<KeyNotFoundException>(() => registry["StopButton"]).Message);
    }
}
