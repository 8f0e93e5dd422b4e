/*
 * Splits tagged text into spans of one style for TextBlock, and strips or adds tags. Parse and
 * Strip share one pattern, so Strip leaves exactly the text that Parse yields. Tags outside the
 * pattern, such as an italic one, stay visible as text.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lexora.Engine;

/// <summary>The tags that labels understand: &lt;b&gt;, &lt;color=#RRGGBB&gt; and &lt;size=40&gt;.</summary>
public static partial class Markup
{
    static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 0.5f, 0),
        ["blue"] = new(0, 0, 1),
        ["yellow"] = new(1, 1, 0),
        ["orange"] = new(1, 0.65f, 0),
    };

    [GeneratedRegex("""<(?<close>/)?(?<tag>b|color|size)(?:=["']?(?<value>[^<>"']+)["']?)?>""")]
    private static partial Regex Tag { get; }

    public static string Strip(string text) => Tag.Replace(text, "");

    public static string Colored(string text, Color color) => $"<color={color.ToHex()}>{text}</color>";

    internal static IEnumerable<(string Text, SpanStyle Style)> Parse(string text, SpanStyle style)
    {
        var outer = new Stack<SpanStyle>();
        var position = 0;
        foreach (Match tag in Tag.Matches(text))
        {
            yield return (text[position..tag.Index], style);
            position = tag.Index + tag.Length;
            if (!tag.Groups["close"].Success)
            {
                // Pushed even when the value proves unusable, so that the matching closing tag
                // restores this style and not an outer one.
                outer.Push(style);
                style = Apply(style, tag.Groups["tag"].Value, tag.Groups["value"].Value);
            }
            else if (outer.Count > 0)
            {
                // A closing tag ends the latest open one, whatever its name; with none open it is
                // dropped.
                style = outer.Pop();
            }
        }

        yield return (text[position..], style);
    }

    /// <summary>
    /// A size replaces the outer one and does not multiply it. A size of 0 or an unknown colour
    /// leaves the style as it was.
    /// </summary>
    static SpanStyle Apply(SpanStyle style, string tag, string value) => tag switch
    {
        "b" => style with { Weight = FontWeight.Black },
        "size" when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0 => style with { Size = size },
        "color" when NamedColors.TryGetValue(value, out var color) || Color.TryParse(value, out color) => style with { Color = color },
        _ => style,
    };
}
