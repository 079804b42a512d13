namespace HundredDays.Engine.Content;

/// <summary>
/// Text resources by path, read from the content folder shipped beside the executable. Paths use
/// forward slashes and may not leave the folder.
/// </summary>
public sealed class TextResources
{
    private readonly string root;

    public TextResources(string root) => this.root = Path.GetFullPath(root);

    /// <summary>The content folder beside the running assembly.</summary>
    public static TextResources Default { get; } = new(Path.Combine(AppContext.BaseDirectory, "Content"));

    public string Root => root;

    /// <summary>The text at <paramref name="path"/>, or null when there is none.</summary>
    public string? Load(string path)
    {
        var full = Resolve(path);
        return full is not null && File.Exists(full) ? File.ReadAllText(full) : null;
    }

    public bool Exists(string path)
    {
        var full = Resolve(path);
        return full is not null && File.Exists(full);
    }

    private string? Resolve(string path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path))
        {
            return null;
        }

        var full = Path.GetFullPath(Path.Combine(root, path));
        var inside = full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inside ? full : null;
    }
}
