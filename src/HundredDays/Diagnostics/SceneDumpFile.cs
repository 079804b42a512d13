/*
 * Saves the scenes' JSON to a path, creating the folder first because File.WriteAllText fails
 * without it.
 */
using HundredDays.Engine.Scene;
using HundredDays.Engine.Testing;

namespace HundredDays.Diagnostics;

/// <summary>Writes the engine's scene dump for <c>--dump-scene</c>.</summary>
internal static class SceneDumpFile
{
    public static void Write(string path, IEnumerable<Scene> scenes)
    {
        OutputFile.CreateFolderOf(path);
        File.WriteAllText(path, SceneDump.ToJson(scenes));
    }
}
