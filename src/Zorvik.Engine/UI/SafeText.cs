namespace Zorvik.Engine;

/// <summary>
/// Text made safe for a font library: a surrogate without its partner (a table value or a
/// typed name cut in the middle of an emoji) becomes the replacement character, and so do the
/// control characters other than the line break and the tab. Text that needs nothing back is
/// returned as it is, without a copy.
/// </summary>
public static class SafeText
{
    public const char Replacement = '\uFFFD';

    public static string Clean(string text)
    {
        int bad = FirstBad(text);
        if (bad < 0) return text;
        var chars = text.ToCharArray();
        for (int i = bad; i < chars.Length; i++)
        {
            char c = chars[i];
            if (char.IsHighSurrogate(c) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1]))
            {
                i++;
                continue;
            }
            if (IsBad(c)) chars[i] = Replacement;
        }
        return new string(chars);
    }

    private static int FirstBad(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }
            if (IsBad(c)) return i;
        }
        return -1;
    }

    private static bool IsBad(char c) => char.IsSurrogate(c) || (char.IsControl(c) && c is not '\n' and not '\t');
}
