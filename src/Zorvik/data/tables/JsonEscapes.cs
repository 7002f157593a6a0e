/*
 * Decodes in one pass between the quotes, each escape giving one char; DesignTableRow calls it
 * only after GetString throws, then hands the result to SafeText.Clean.
 */
using System.Globalization;
using System.Text;

namespace Zorvik.Data;

/// <summary>Reads a JSON string literal (quotes included) without the reader's check that every escaped surrogate has its partner.</summary>
internal static class JsonEscapes
{
    public static string Unescape(string literal)
    {
        var text = new StringBuilder(literal.Length);
        int end = literal.Length - 1; // the closing quote
        for (int i = 1; i < end; i++)
        {
            char c = literal[i];
            // A backslash just before the closing quote has nothing to escape and is copied as is.
            if (c != '\\' || i + 1 >= end)
            {
                text.Append(c);
                continue;
            }
            char e = literal[++i];
            switch (e)
            {
                case 'n': text.Append('\n'); break;
                case 't': text.Append('\t'); break;
                case 'r': text.Append('\r'); break;
                case 'b': text.Append('\b'); break;
                case 'f': text.Append('\f'); break;
                // All four digits must lie before the closing quote; otherwise default keeps the
                // 'u' and the rest is copied as plain text.
                case 'u' when i + 4 < end && ushort.TryParse(literal.AsSpan(i + 1, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ushort code):
                    text.Append((char)code);
                    i += 4;
                    break;
                default: text.Append(e); break; // \" \\ \/
            }
        }
        return text.ToString();
    }
}
