using System.Reflection;
using System.Runtime.CompilerServices;

namespace HundredDays.Game.Startup;

/// <summary>
/// Compiles the methods of the given assemblies ahead of their first call, in parts that other
/// threads can take, so that building the game scene and drawing its first frame on the main
/// thread spend no time in the just-in-time compiler. Generic definitions are left out: their
/// code depends on the types they are used with.
/// </summary>
internal static class CodeWarmup
{
    public static IReadOnlyList<Action> Parts(int count, params Assembly[] assemblies)
    {
        var methods = assemblies.SelectMany(a => a.GetTypes())
            .Where(t => !t.ContainsGenericParameters)
            .SelectMany(Compilable)
            .ToArray();
        var size = (methods.Length + count - 1) / Math.Max(1, count);
        return [.. methods.Chunk(Math.Max(1, size)).Select(part => (Action)(() => Prepare(part)))];
    }

    private static IEnumerable<MethodBase> Compilable(Type type)
    {
        const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        return type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all))
            .Where(m => !m.IsAbstract && !m.ContainsGenericParameters
                && (m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0
                && (m.Attributes & MethodAttributes.PinvokeImpl) == 0);
    }

    private static void Prepare(IEnumerable<MethodBase> methods)
    {
        foreach (var method in methods)
        {
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException or BadImageFormatException)
            {
                // A method the runtime will not compile ahead stays for its first call.
            }
        }
    }
}
