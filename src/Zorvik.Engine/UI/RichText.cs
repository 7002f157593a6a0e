/*
 * Turns a string with colour tags into runs of one colour each, in passes over one token list.
 * Tokenize cuts the string into plain, open and close tokens that cover it without gaps,
 * MatchPairs marks the tags that have a partner, and Parse then walks the list with a stack of
 * colours. Matching has to finish before that walk, because whether an opening tag counts depends
 * on what comes later.
 */
using System.Globalization;
using System.Text;
using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>A run of text in one colour (null: the text's own colour).</summary>
public readonly record struct TextRun(string Text, Color? Color);

/// <summary>
/// Splits text with colour tags ("&lt;color=#FFD700&gt;50&lt;/color&gt; points") into runs. Tags
/// nest; the colour is #RRGGBB, #RRGGBBAA or a name ("red"). A tag that is malformed or never
/// closed, and a closing tag with nothing to close, stay in the text as written, so a typo in
/// a table shows up on screen instead of swallowing the line.
/// </summary>
public static class RichText
{
    private const string CloseTag = "</color>";
    private const string OpenPrefix = "<color=";

    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new Color(0, 0, 0),
        ["white"] = new Color(255, 255, 255),
        ["red"] = new Color(255, 0, 0),
        ["green"] = new Color(0, 128, 0),
        ["lime"] = new Color(0, 255, 0),
        ["blue"] = new Color(0, 0, 255),
        ["yellow"] = new Color(255, 255, 0),
        ["cyan"] = new Color(0, 255, 255),
        ["aqua"] = new Color(0, 255, 255),
        ["magenta"] = new Color(255, 0, 255),
        ["fuchsia"] = new Color(255, 0, 255),
        ["orange"] = new Color(255, 165, 0),
        ["purple"] = new Color(128, 0, 128),
        ["brown"] = new Color(165, 42, 42),
        ["grey"] = new Color(128, 128, 128),
        ["gray"] = new Color(128, 128, 128),
        ["silver"] = new Color(192, 192, 192),
        ["maroon"] = new Color(128, 0, 0),
        ["navy"] = new Color(0, 0, 128),
        ["olive"] = new Color(128, 128, 0),
        ["teal"] = new Color(0, 128, 128),
        ["darkblue"] = new Color(0, 0, 160),
        ["lightblue"] = new Color(173, 216, 230),
    };

    private enum TokenKind { Plain, Open, Close }

    /// <summary>
    /// Start and Length point into the string that was tokenized, so a token means nothing without
    /// it. Color is filled in for opening tags only.
    /// </summary>
    private readonly record struct Token(TokenKind Kind, int Start, int Length, Color Color = default)
    {
        public bool Matched { get; init; }
    }

    /// <summary>
    /// Null or empty text gives no runs. Neighbouring pieces of equal colour are joined, so an
    /// empty tag pair between two words does not split their run.
    /// </summary>
    public static IReadOnlyList<TextRun> Parse(string text)
    {
        if (string.IsNullOrEmpty(text)) return [];
        var tokens = Tokenize(text);
        MatchPairs(tokens);

        var runs = new List<TextRun>();
        var colours = new Stack<Color>();
        var pending = new StringBuilder();
        Color? pendingColour = null;
        foreach (var token in tokens)
        {
            if (token.Matched && token.Kind == TokenKind.Open) { colours.Push(token.Color); continue; }
            // The stack cannot be empty here: a matched closing tag always follows its own opening
            // tag, which was pushed above.
            if (token.Matched && token.Kind == TokenKind.Close) { colours.Pop(); continue; }
            Color? colour = colours.Count > 0 ? colours.Peek() : null;
            // The gathered text must go out under the old colour, before pendingColour changes
            // below.
            if (pending.Length > 0 && colour != pendingColour) Flush(runs, pending, pendingColour);
            pendingColour = colour;
            pending.Append(text, token.Start, token.Length);
        }
        // The loop flushes only on a colour change, so the last run is still waiting here.
        Flush(runs, pending, pendingColour);
        return runs;
    }

    /// <summary>The text with its colour tags taken out, as it reads on screen.</summary>
    public static string Strip(string text)
    {
        var runs = Parse(text);
        return runs.Count == 1 ? runs[0].Text : string.Concat(runs.Select(r => r.Text));
    }

    private static void Flush(List<TextRun> runs, StringBuilder pending, Color? colour)
    {
        if (pending.Length == 0) return;
        runs.Add(new TextRun(pending.ToString(), colour));
        pending.Clear();
    }

    private static List<Token> Tokenize(string text)
    {
        var tokens = new List<Token>();
        int plainStart = 0, i = 0;
        while (i < text.Length)
        {
            // A '<' that starts no valid tag falls through and stays part of the surrounding plain
            // text.
            if (text[i] == '<' && TryReadTag(text, i, out var tag))
            {
                if (i > plainStart) tokens.Add(new Token(TokenKind.Plain, plainStart, i - plainStart));
                tokens.Add(tag);
                i += tag.Length;
                plainStart = i;
                continue;
            }
            i++;
        }
        if (text.Length > plainStart) tokens.Add(new Token(TokenKind.Plain, plainStart, text.Length - plainStart));
        return tokens;
    }

    private static bool TryReadTag(string text, int at, out Token tag)
    {
        tag = default;
        if (string.Compare(text, at, CloseTag, 0, CloseTag.Length, StringComparison.OrdinalIgnoreCase) == 0)
        {
            tag = new Token(TokenKind.Close, at, CloseTag.Length);
            return true;
        }
        if (string.Compare(text, at, OpenPrefix, 0, OpenPrefix.Length, StringComparison.OrdinalIgnoreCase) != 0) return false;
        int valueStart = at + OpenPrefix.Length;
        // Stopping at '<' as well keeps a broken tag from swallowing the next one: in
        // "<color=red<color=blue>" the first is rejected and the second is still read.
        int end = text.IndexOfAny(['>', '<'], valueStart);
        if (end < 0 || text[end] != '>') return false;
        string value = text[valueStart..end];
        // The length check matters for a lone quote, which is both first and last character and
        // would make the slice throw.
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        if (!TryParseColour(value, out var colour)) return false;
        tag = new Token(TokenKind.Open, at, end + 1 - at, colour);
        return true;
    }

    /// <summary>Pairs each closing tag with the latest open one; whatever stays unpaired is plain text.</summary>
    private static void MatchPairs(List<Token> tokens)
    {
        // Holds token indexes. In "<color=red><color=blue>x</color>" the closing tag takes blue,
        // and red is left unmatched and shows as text.
        var open = new Stack<int>();
        for (int i = 0; i < tokens.Count; i++)
        {
            if (tokens[i].Kind == TokenKind.Open) open.Push(i);
            else if (tokens[i].Kind == TokenKind.Close && open.Count > 0)
            {
                int o = open.Pop();
                tokens[o] = tokens[o] with { Matched = true };
                tokens[i] = tokens[i] with { Matched = true };
            }
        }
    }

    public static bool TryParseColour(string value, out Color colour)
    {
        colour = default;
        if (Named.TryGetValue(value, out colour)) return true;
        if (value.Length is not (7 or 9) || value[0] != '#') return false;
        if (!uint.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits carry no alpha, so they move up a byte and get a full one: #FFD700 becomes
        // 0xFFD700FF, read below as 255, 215, 0, 255.
        if (value.Length == 7) v = (v << 8) | 0xFF;
        colour = new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
