/*
 * Parse scans the text once, gathering plain characters in a buffer and handing whatever stands
 * between a '<' and the next '>' to TryApplyTag. That method either updates the open styles (a
 * stack each for sizes and colours, a count for bold) and returns true, or changes nothing and
 * returns false, so the tag is kept as text. Flush stamps the buffered characters with the style
 * in force, so it has to run before a style changes. Each kind of style closes on its own, so tags
 * of different kinds may overlap.
 */
using System.Globalization;
using System.Text;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// Splits label text with the small rich-text subset into styled runs: <c>&lt;size=40&gt;</c> (units),
/// <c>&lt;size=150%&gt;</c> (of the base size), <c>&lt;color=#RRGGBB[AA]&gt;</c> or a few colour names,
/// <c>&lt;b&gt;</c>, each closed by its end tag (<c>&lt;/size&gt;</c>...). Tags nest; a tag that is not
/// understood, or an end tag without its start, stays in the text as written.
/// </summary>
public static class RichTextParser
{
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = new Color(255, 0, 0),
        ["green"] = new Color(0, 255, 0), ["blue"] = new Color(0, 0, 255), ["yellow"] = new Color(255, 235, 4),
        ["orange"] = new Color(255, 128, 0), ["grey"] = new Color(128, 128, 128), ["gray"] = new Color(128, 128, 128),
    };

    /// <summary>Parses <paramref name="text"/> into runs starting from the base style; adjacent equal styles merge.</summary>
    public static List<TextRun> Parse(string? text, float baseSize, Color baseColor, bool baseBold)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var sizes = new Stack<float>();
        var colors = new Stack<Color>();
        // A count is enough because bold has no value to restore; after two nested starts, one end
        // tag still leaves the text bold.
        var bolds = 0;
        var buffer = new StringBuilder();

        float Size() => sizes.Count > 0 ? sizes.Peek() : baseSize;
        Color CurrentColor() => colors.Count > 0 ? colors.Peek() : baseColor;
        bool Bold() => baseBold || bolds > 0;

        void Flush()
        {
            if (buffer.Length == 0) return;
            var run = new TextRun(buffer.ToString(), Size(), CurrentColor(), Bold());
            buffer.Clear();
            // Tags with nothing between them leave equal styles side by side: "a<b></b>c" becomes
            // the single run "ac".
            if (runs.Count > 0 && runs[^1] is var last && last.FontSize == run.FontSize && last.Color == run.Color && last.Bold == run.Bold)
                runs[^1] = last with { Text = last.Text + run.Text };
            else
                runs.Add(run);
        }

        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // IndexOf gives -1 when no '>' follows, and the '<' is then plain text.
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1).Trim();
                    if (TryApplyTag(tag, baseSize, sizes, colors, ref bolds, Flush))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            // Only one character is taken, even after a rejected tag, so a real tag inside it is
            // still found: in "<<b>" the first '<' is text and the bold tag applies.
            buffer.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text without the tags that <see cref="Parse"/> understands.</summary>
    public static string StripTags(string? text, float baseSize = 10f) =>
        string.Concat(Parse(text, baseSize, Color.White, false).Select(r => r.Text));

    private static bool TryApplyTag(string tag, float baseSize, Stack<float> sizes, Stack<Color> colors, ref int bolds, Action flush)
    {
        // Lower case serves only to recognise the tag; values are cut from the tag as written.
        var lower = tag.ToLowerInvariant();
        switch (lower)
        {
            case "b":
                flush(); bolds++; return true;
            case "/b":
                // Refusing before the flush leaves buffer and styles untouched, so the stray end
                // tag joins the surrounding text.
                if (bolds == 0) return false;
                flush(); bolds--; return true;
            case "/size":
                if (sizes.Count == 0) return false;
                flush(); sizes.Pop(); return true;
            case "/color":
                if (colors.Count == 0) return false;
                flush(); colors.Pop(); return true;
        }
        if (lower.StartsWith("size=", StringComparison.Ordinal))
        {
            // A percentage applies to the enclosing size, not always the base: with base 20, 150%
            // gives 30, and 50% nested inside that gives 15.
            var size = ParseSize(Unquote(tag[5..]), sizes.Count > 0 ? sizes.Peek() : baseSize);
            if (size is null) return false;
            flush(); sizes.Push(size.Value); return true;
        }
        if (lower.StartsWith("color=", StringComparison.Ordinal))
        {
            var value = Unquote(tag[6..]);
            // A name missing from the table gives null, which leaves the tag in the text.
            var color = value.StartsWith('#') ? Color.FromHex(value) : NamedColors.TryGetValue(value, out var named) ? named : null;
            if (color is null) return false;
            flush(); colors.Push(color.Value); return true;
        }
        return false;
    }

    private static float? ParseSize(string value, float current)
    {
        var percent = value.EndsWith('%');
        var number = percent ? value[..^1] : value.EndsWith("px", StringComparison.OrdinalIgnoreCase) ? value[..^2] : value;
        // The invariant culture makes "1.5" read the same on every system; negative sizes are
        // refused, while 0 is accepted.
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) || parsed < 0f) return null;
        return percent ? current * parsed / 100f : parsed;
    }

    /// <summary>
    /// Outer spaces go first so that the quotes are at the ends to be trimmed.
    /// </summary>
    private static string Unquote(string value) => value.Trim().Trim('"', '\'');
}
