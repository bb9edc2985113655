using System.Numerics;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Desktop.Rendering;

/// <summary>How wide each character is, as a fraction of the font's pixel size.</summary>
public interface IGlyphMetrics
{
    float Advance(int codepoint);
}

/// <summary>One laid-out line: characters [Start, End) of the text and its width in pixels.</summary>
public readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// Breaks text into lines for its box and places them by the alignment. Lines break at '\n' and,
/// when a line is wider than the box, at the last space (a single word that is too long stays
/// whole and overflows). Buffers are reused, so laying out text every frame allocates nothing.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Baseline to baseline, as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    // Text that fits exactly must not wrap because of rounding.
    private const float FitSlack = 0.5f;

    private TextLine[] _lines = new TextLine[4];

    public int LineCount { get; private set; }

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, LineCount);

    public float FontPixels { get; private set; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float BlockHeight => LineCount == 0 ? 0f : FontPixels * (1f + ((LineCount - 1) * LineSpacing));

    /// <param name="maxWidth">The box width in pixels; 0 or less never wraps.</param>
    public void Layout(string text, IGlyphMetrics metrics, float fontPixels, float maxWidth)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(metrics);
        LineCount = 0;
        FontPixels = fontPixels;
        var wrap = maxWidth > 0f;
        var limit = maxWidth + FitSlack;

        var lineStart = 0;
        var lineWidth = 0f;
        var breakAt = -1;
        var widthBeforeBreak = 0f;
        var widthAfterBreak = 0f;
        var i = 0;
        while (i < text.Length)
        {
            var at = i;
            var cp = NextCodepoint(text, ref i);
            if (cp == '\n')
            {
                Add(lineStart, at, lineWidth);
                lineStart = i;
                lineWidth = 0f;
                breakAt = -1;
                continue;
            }

            if (cp == '\r')
            {
                continue;
            }

            var advance = metrics.Advance(cp) * fontPixels;
            if (cp == ' ')
            {
                breakAt = at;
                widthBeforeBreak = lineWidth;
                widthAfterBreak = 0f;
                lineWidth += advance;
                continue;
            }

            if (wrap && breakAt >= 0 && lineWidth + advance > limit)
            {
                Add(lineStart, breakAt, widthBeforeBreak);
                lineStart = breakAt + 1;
                lineWidth = widthAfterBreak;
                breakAt = -1;
            }

            lineWidth += advance;
            widthAfterBreak += advance;
        }

        Add(lineStart, text.Length, lineWidth);
    }

    /// <summary>The top-left of a line inside a box of the given size (pixels, y down).</summary>
    public Vector2 LineOrigin(int line, TextAlign align, float boxWidth, float boxHeight)
    {
        var width = _lines[line].Width;
        var x = align switch
        {
            TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => 0f,
            TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => (boxWidth - width) * 0.5f,
            _ => boxWidth - width,
        };
        var top = align switch
        {
            TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => 0f,
            TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => (boxHeight - BlockHeight) * 0.5f,
            _ => boxHeight - BlockHeight,
        };
        return new Vector2(x, top + (line * FontPixels * LineSpacing));
    }

    /// <summary>The code point at <paramref name="index"/>, stepping over a surrogate pair as one.</summary>
    public static int NextCodepoint(string text, ref int index)
    {
        var c = text[index++];
        if (char.IsHighSurrogate(c) && index < text.Length && char.IsLowSurrogate(text[index]))
        {
            return char.ConvertToUtf32(c, text[index++]);
        }

        return c;
    }

    private void Add(int start, int end, float width)
    {
        if (LineCount == _lines.Length)
        {
            Array.Resize(ref _lines, _lines.Length * 2);
        }

        _lines[LineCount++] = new TextLine(start, end, width);
    }
}
