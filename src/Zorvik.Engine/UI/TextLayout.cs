using System.Text;
using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>A laid-out piece of text: one run of one line, its box measured from the top-left of the text box (y down).</summary>
internal readonly record struct TextPiece(string Text, Color? Color, Vector2 Position, Vector2 Size);

/// <summary>
/// Lays text out in a box: lines split at line breaks and, when wrapping, at spaces (a word
/// wider than the box is split between letters), each line aligned, the block aligned
/// vertically. Sizes come from the current text measure, so the desktop's real font and the
/// headless estimate lay out the same way.
/// </summary>
internal static class TextLayout
{
    private readonly record struct Segment(string Text, Color? Color);

    public static void Layout(IReadOnlyList<TextRun> runs, float fontSize, bool bold, Vector2 box, TextAlign align, bool wrap,
        ITextMeasurer measure, List<TextPiece> into)
    {
        into.Clear();
        if (runs.Count == 0 || fontSize <= 0f) return;
        var lines = BreakLines(runs, fontSize, bold, wrap ? box.X : float.PositiveInfinity, measure);
        float lineHeight = measure.Measure("Ag", fontSize, bold).Y;
        if (lineHeight <= 0f) lineHeight = fontSize * 1.2f;

        float blockHeight = lines.Count * lineHeight;
        float y = Vertical(align) switch
        {
            0 => 0f,
            1 => (box.Y - blockHeight) / 2f,
            _ => box.Y - blockHeight,
        };
        foreach (var line in lines)
        {
            float lineWidth = 0f;
            int first = into.Count;
            foreach (var segment in line)
            {
                float width = measure.Measure(segment.Text, fontSize, bold).X;
                into.Add(new TextPiece(segment.Text, segment.Color, new Vector2(lineWidth, y), new Vector2(width, lineHeight)));
                lineWidth += width;
            }
            float x = Horizontal(align) switch
            {
                0 => 0f,
                1 => (box.X - lineWidth) / 2f,
                _ => box.X - lineWidth,
            };
            for (int i = first; i < into.Count; i++)
                into[i] = into[i] with { Position = into[i].Position + new Vector2(x, 0f) };
            y += lineHeight;
        }
    }

    /// <summary>The size the text takes unwrapped: its widest line and all its lines.</summary>
    public static Vector2 Measure(IReadOnlyList<TextRun> runs, float fontSize, bool bold, ITextMeasurer measure)
    {
        var lines = BreakLines(runs, fontSize, bold, float.PositiveInfinity, measure);
        float lineHeight = measure.Measure("Ag", fontSize, bold).Y;
        float widest = 0f;
        foreach (var line in lines)
            widest = MathF.Max(widest, line.Sum(s => measure.Measure(s.Text, fontSize, bold).X));
        return new Vector2(widest, lines.Count * lineHeight);
    }

    private static int Horizontal(TextAlign align) => (int)align % 3;

    private static int Vertical(TextAlign align) => (int)align / 3;

    private static List<List<Segment>> BreakLines(IReadOnlyList<TextRun> runs, float fontSize, bool bold, float maxWidth, ITextMeasurer measure)
    {
        var lines = new List<List<Segment>>();
        var builder = new LineBuilder(lines, fontSize, bold, maxWidth, measure);
        foreach (var run in runs)
        {
            string[] parts = run.Text.Replace("\r\n", "\n").Split('\n');
            for (int p = 0; p < parts.Length; p++)
            {
                if (p > 0) builder.EndLine(forced: true);
                foreach (string word in SplitKeepingSpaces(parts[p])) builder.Add(word, run.Color);
            }
        }
        builder.EndLine(forced: true);
        return lines;
    }

    /// <summary>"a  bc d" → "a", "  ", "bc", " ", "d".</summary>
    private static IEnumerable<string> SplitKeepingSpaces(string text)
    {
        int start = 0;
        for (int i = 1; i <= text.Length; i++)
        {
            if (i < text.Length && (text[i] == ' ') == (text[start] == ' ')) continue;
            yield return text[start..i];
            start = i;
        }
    }

    /// <summary>Fills lines word by word, merging neighbours of one colour into one segment.</summary>
    private sealed class LineBuilder(List<List<Segment>> lines, float fontSize, bool bold, float maxWidth, ITextMeasurer measure)
    {
        private readonly List<(string Text, Color? Color)> _words = new();
        private float _width;
        private bool _continuation;

        public void Add(string word, Color? color)
        {
            if (word[0] == ' ')
            {
                if (_words.Count == 0 && _continuation) return; // a wrapped line starts at its next word
                Append(word, color);
                return;
            }
            if (_width + Width(word) <= maxWidth)
            {
                Append(word, color);
                return;
            }
            if (_words.Count > 0)
            {
                EndLine(forced: false);
                Add(word, color);
                return;
            }
            // Alone and still too wide: as many letters as fit (at least one), the rest on the next line.
            int take = 1;
            while (take < word.Length && Width(word[..(take + 1)]) <= maxWidth) take++;
            Append(word[..take], color);
            if (take == word.Length) return;
            EndLine(forced: false);
            Add(word[take..], color);
        }

        public void EndLine(bool forced)
        {
            if (!forced)
                while (_words.Count > 0 && _words[^1].Text[0] == ' ') _words.RemoveAt(_words.Count - 1);
            var line = new List<Segment>();
            var text = new StringBuilder();
            Color? colour = null;
            foreach (var (word, c) in _words)
            {
                if (text.Length > 0 && c != colour)
                {
                    line.Add(new Segment(text.ToString(), colour));
                    text.Clear();
                }
                colour = c;
                text.Append(word);
            }
            if (text.Length > 0) line.Add(new Segment(text.ToString(), colour));
            lines.Add(line);
            _words.Clear();
            _width = 0f;
            _continuation = !forced;
        }

        private void Append(string word, Color? color)
        {
            _words.Add((word, color));
            _width += Width(word);
        }

        private float Width(string s) => measure.Measure(s, fontSize, bold).X;
    }
}
