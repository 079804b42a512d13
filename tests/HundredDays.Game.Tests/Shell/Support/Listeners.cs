using HundredDays.Engine.Scene;
using HundredDays.Engine.Testing;
using HundredDays.Game.Core;

namespace HundredDays.Game.Tests.Shell.Support;

/// <summary>
/// Proves that a feature lets go of the game state's events when its objects are destroyed: it reads
/// the events' own listener lists, so a missing unsubscribe cannot hide behind the listeners being
/// cleared between tests.
/// </summary>
internal static class Listeners
{
    /// <summary>The listeners, over every event of the record, that belong to a component under <paramref name="root"/>.</summary>
    public static List<string> Of(GameObject root)
    {
        var owners = root.GetComponentsInChildren<Component>(includeInactive: true).ToHashSet();
        return [.. GameData.AllEvents()
            .SelectMany(e => e.Listeners)
            .Where(d => d.Target is Component c && owners.Contains(c))
            .Select(d => $"{d.Target}.{d.Method.Name}")];
    }

    /// <summary>Destroys <paramref name="root"/>, runs the frame that removes it, and fails on any listener of it still subscribed.</summary>
    public static void AssertReleasedOnDestroy(TestHost host, GameObject root)
    {
        Assert.NotEmpty(Of(root));
        var owners = root.GetComponentsInChildren<Component>(includeInactive: true).ToHashSet();
        root.Destroy();
        host.Step();
        var left = GameData.AllEvents()
            .SelectMany(e => e.Listeners)
            .Where(d => d.Target is Component c && owners.Contains(c))
            .Select(d => $"{d.Target}.{d.Method.Name}");
        Assert.Empty(left);
    }
}
