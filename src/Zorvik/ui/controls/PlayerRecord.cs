using Zorvik.Engine;

/// <summary>A reader of one saved record's text: true with the value, or false with why not.</summary>
public delegate bool RecordParser<T>(string text, out T value, out string? problem);

/// <summary>
/// One of the player's own records kept as text in the profile (the controls, the touch
/// layout): read back, or, when the text does not read, logged, kept aside under its own key
/// for a look, and replaced by the defaults, so nothing is lost and the game goes on.
/// </summary>
public static class PlayerRecord
{
    public static T Load<T>(string key, string asideKey, string what, string fallback, RecordParser<T> parse, Func<T> defaults)
    {
        if (!Prefs.HasKey(key)) return defaults();
        string text = Prefs.GetString(key);
        if (parse(text, out var value, out string? problem)) return value;
        Log.Warning($"The saved {what} do not read ({problem}); {fallback}, and the record is kept as {asideKey}.");
        Prefs.SetString(asideKey, text);
        Prefs.DeleteKey(key);
        return defaults();
    }
}
