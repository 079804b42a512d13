namespace HundredDays.Engine.Storage;

/// <summary>The type a preference was written with; part of the stored encoding.</summary>
public enum PreferenceKind
{
    Int = 1,
    Float = 2,
    Text = 3,
}

/// <summary>One stored value with its type.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? Text)
{
    public static PreferenceValue Of(int v) => new(PreferenceKind.Int, v, 0f, null);

    public static PreferenceValue Of(float v) => new(PreferenceKind.Float, 0, v, null);

    public static PreferenceValue Of(string v) => new(PreferenceKind.Text, 0, 0f, v);
}
