namespace Engine.Storage;

internal enum PreferenceKind { Int, Float, Text }

/// <summary>One stored value with its type; immutable, so a snapshot of them can be written on another thread.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? Text)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0, null);
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);
    public static PreferenceValue Of(string value) => new(PreferenceKind.Text, 0, 0, value);
}
