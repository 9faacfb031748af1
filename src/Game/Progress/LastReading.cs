namespace Game.Progress;

/// <summary>
/// What reading a catalogue text last gave, kept class-wide: every kitchen reads the same catalogue at its start,
/// and parsing its XML again each time was a good part of a level's start. The reading is kept with the text it
/// came from, so a different text (a damaged catalogue in a test) is read afresh and nothing stale is handed out.
/// </summary>
internal sealed class LastReading<T>(Func<string, T> read) where T : class
{
    // One reference, swapped whole, so a reader on another thread always sees a text with its own reading.
    private Entry? _last;

    private sealed record Entry(string Text, T Value);

    public T Of(string text)
    {
        if (_last is { } last && last.Text == text) return last.Value;
        var value = read(text);
        _last = new Entry(text, value);
        return value;
    }
}
