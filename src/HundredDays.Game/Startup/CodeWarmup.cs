using System.Reflection;
using System.Runtime.CompilerServices;
using HundredDays.Engine.Host;
using HundredDays.Game.Core;

namespace HundredDays.Game.Startup;

/// <summary>
/// Compiles the methods of the engine, the game and any given assemblies ahead of their first
/// call, in parts on other threads, so that building scenes and drawing their first frames on the
/// main thread spend no time in the just-in-time compiler. The window starts it at launch, while
/// it waits for its window to open; the game scene's loading waits for what is left. Generic
/// definitions are left out: their code depends on the types they are used with.
/// </summary>
public sealed class CodeWarmup
{
    public const int DefaultParts = 4;

    private CodeWarmup(IReadOnlyList<Task> parts) => Parts = parts;

    public IReadOnlyList<Task> Parts { get; }

    /// <param name="more">Assemblies besides the engine's and the game's (the window's own).</param>
    /// <param name="runInBackground">Runs a part off the main thread; the thread pool unless a test says otherwise.</param>
    public static CodeWarmup Start(IEnumerable<Assembly>? more = null, Func<Action, Task>? runInBackground = null, int parts = DefaultParts)
    {
        runInBackground ??= Task.Run;
        Assembly[] assemblies = [typeof(GameData).Assembly, typeof(GameHost).Assembly, .. more ?? []];
        parts = Math.Max(1, parts);

        // Each part looks the methods up itself, so even the looking up happens off the caller's thread.
        var work = Enumerable.Range(0, parts).Select(part => (Action)(() => Prepare(Methods(assemblies).Where((_, i) => i % parts == part))));
        return new CodeWarmup([.. work.Select(runInBackground)]);
    }

    private static IEnumerable<MethodBase> Methods(Assembly[] assemblies) =>
        assemblies.Distinct().SelectMany(a => a.GetTypes()).Where(t => !t.ContainsGenericParameters).SelectMany(Compilable);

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
