/*
 * Turns marked-up text into style runs in a single left-to-right pass. Parse copies characters
 * into the buffer of a ParseState until TryTag recognises a tag, which then changes the bold
 * depth, colour stack or current link held there. Each such change first flushes the buffer, so a
 * span carries the style in force while its text was read. Results go into the caller's two lists,
 * where a span refers to its link by index.
 */
using System.Text;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Splits a text with markup into styled spans. Understood: <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> (kept upright:
/// the game ships no italic face), <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA, quoted or not) and
/// <c>&lt;link="id"&gt;words&lt;/link&gt;</c>, each with its closing tag. Anything else in angle brackets
/// stays as written, so a stray "&lt;" never swallows text.
/// </summary>
internal static class RichTextParser
{
    public static void Parse(string source, bool rich, List<TextSpan> spans, List<string> links)
    {
        spans.Clear();
        links.Clear();
        // Plain text gives one span even when empty, while empty rich text gives none.
        if (!rich)
        {
            spans.Add(new TextSpan(source, false, false, Color.White, -1));
            return;
        }
        var state = new ParseState(spans, links);
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<' && TryTag(source, i, ref state, out var end))
            {
                i = end;
                continue;
            }
            state.text.Append(source[i]);
            i++;
        }
        // Emits the text after the last tag; tags left open simply end here.
        state.Flush();
    }

    /// <summary>
    /// The state is a struct passed by ref, because bold and link would otherwise change only in a
    /// copy. On false the caller ignores end and keeps just the '&lt;', so in "a &lt; &lt;b&gt;"
    /// the rejected tag " &lt;b" still lets the real &lt;b&gt; be found.
    /// </summary>
    private static bool TryTag(string s, int at, ref ParseState state, out int end)
    {
        end = s.IndexOf('>', at + 1);
        if (end < 0) return false;
        var tag = s.AsSpan(at + 1, end - at - 1);
        end++;
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) return state.Bold(+1);
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) return state.Bold(-1);
        if (tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase)) return true;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return state.PopColour();
        if (tag.Equals("/link", StringComparison.OrdinalIgnoreCase)) return state.EndLink();
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) return TryColour(Unquote(tag[6..]), ref state);
        if (tag.StartsWith("link=", StringComparison.OrdinalIgnoreCase)) return state.BeginLink(Unquote(tag[5..]).ToString());
        return false;
    }

    private static bool TryColour(ReadOnlySpan<char> value, ref ParseState state)
    {
        // Conversion runs before PushColour, so a bad colour leaves the state untouched and the
        // tag stays as text.
        try
        {
            return state.PushColour(Color.FromHex(value.ToString()));
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        v = v.Trim();
        // The length test stops a lone quote from matching itself as both ends.
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) return v[1..^1];
        return v;
    }

    private struct ParseState
    {
        public readonly StringBuilder text = new();
        private readonly List<TextSpan> spans;
        private readonly List<string> links;
        private readonly Stack<Color> colours = new();
        private int bold;
        private int link = -1;

        public ParseState(List<TextSpan> spans, List<string> links)
        {
            this.spans = spans;
            this.links = links;
        }

        public bool Bold(int step)
        {
            Flush();
            // Depth is counted so nested tags work; the floor of 0 keeps a stray </b> from
            // cancelling a later <b>.
            bold = Math.Max(0, bold + step);
            return true;
        }

        public bool PushColour(Color c)
        {
            Flush();
            colours.Push(c);
            return true;
        }

        public bool PopColour()
        {
            Flush();
            if (colours.Count > 0) colours.Pop();
            return true;
        }

        public bool BeginLink(string id)
        {
            Flush();
            links.Add(id);
            // Links do not nest: a new one replaces the current one, and EndLink returns to none
            // (-1).
            link = links.Count - 1;
            return true;
        }

        public bool EndLink()
        {
            Flush();
            link = -1;
            return true;
        }

        public readonly void Flush()
        {
            // Adjacent tags therefore produce no empty spans.
            if (text.Length == 0) return;
            var hasColour = colours.Count > 0;
            spans.Add(new TextSpan(text.ToString(), bold > 0, hasColour, hasColour ? colours.Peek() : Color.White, link));
            text.Clear();
        }
    }
}
