using System.Drawing;
using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Lays styled characters out in a rectangle: lines broken at the rectangle's width (between words, or after a wide
/// character, or inside a word too long for a line), placed by the alignment, lines below the bottom left out when
/// truncating; with best fit, the largest font size from the maximum down to the minimum at which everything fits.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<(int Start, int End, float Width, float Height)> _lines = [];

    // Each link's first glyph and glyph count while the links are collected; kept for the next layout.
    private int[] _linkFirsts = [];
    private int[] _linkCounts = [];

    public List<TextGlyph> Glyphs { get; } = [];

    public List<TextLink> Links { get; } = [];

    /// <summary>The font size used: the text's own, or the one best fit chose.</summary>
    public float FontSize { get; private set; }

    /// <summary>Width of the longest line and height of all lines, at the size used.</summary>
    public Vector2 Extent { get; private set; }

    /// <param name="endCutWithEllipsis">When lines are left out at the bottom, the last character shown becomes an ellipsis.</param>
    public void Build(List<StyledChar> chars, List<string> linkIds, IReadOnlyList<Sprite>? sprites, TextSettings settings, RectangleF rect, IGlyphMetrics metrics,
        bool endCutWithEllipsis = false)
    {
        float size = settings.FontSize;
        if (settings.BestFit)
        {
            float min = Math.Max(1f, MathF.Min(settings.MinSize, settings.MaxSize));
            for (size = MathF.Max(min, settings.MaxSize); size > min; size--)
            {
                Vector2 extent = Measure(chars, sprites, settings, size, rect.Width, metrics);
                if (extent.Y <= rect.Height && (settings.Horizontal == HorizontalWrapMode.Wrap || extent.X <= rect.Width))
                {
                    break;
                }
            }
        }

        FontSize = size;
        Extent = Measure(chars, sprites, settings, size, rect.Width, metrics);
        Place(chars, sprites, settings, size, rect, metrics, endCutWithEllipsis);
        CollectLinks(linkIds);
    }

    /// <summary>The size of the text laid out at <paramref name="width"/> (no breaks when it is infinite) and its own font size.</summary>
    public Vector2 Measure(List<StyledChar> chars, IReadOnlyList<Sprite>? sprites, TextSettings settings, float size, float width, IGlyphMetrics metrics)
    {
        BreakLines(chars, sprites, settings, size, width, metrics);
        float longest = 0f;
        float height = 0f;
        foreach (var line in _lines)
        {
            longest = MathF.Max(longest, line.Width);
            height += line.Height;
        }
        return new Vector2(longest, height);
    }

    private void Place(List<StyledChar> chars, IReadOnlyList<Sprite>? sprites, TextSettings settings, float size, RectangleF rect, IGlyphMetrics metrics,
        bool endCutWithEllipsis)
    {
        Glyphs.Clear();
        float scale = size / settings.FontSize;
        float top = rect.Y + rect.Height - (rect.Height - Extent.Y) * TextAnchors.FromTop(settings.Alignment);
        float used = 0f;
        foreach (var (start, end, width, height) in _lines)
        {
            if (settings.Vertical == VerticalWrapMode.Truncate && rect.Height > 0f && used + height > rect.Height + 0.001f)
            {
                if (endCutWithEllipsis && Glyphs.Count > 0)
                {
                    Glyphs[^1] = Glyphs[^1] with { Codepoint = RichTextParser.Ellipsis, Sprite = -1 };
                }
                break;
            }

            float x = rect.X + (rect.Width - width) * TextAnchors.Horizontal(settings.Alignment);
            float bottom = top - used - height;
            for (int i = start; i < end; i++)
            {
                StyledChar c = chars[i];
                if (c.Codepoint == '\n')
                {
                    continue;
                }
                float advance = Advance(c, sprites, scale, metrics);
                Glyphs.Add(new TextGlyph(c.Codepoint, new RectangleF(x, bottom, advance, height), c.Size * scale, c.Colour, c.Link, c.Sprite, c.Bold));
                x += advance;
            }
            used += height;
        }
    }

    private void BreakLines(List<StyledChar> chars, IReadOnlyList<Sprite>? sprites, TextSettings settings, float size, float width, IGlyphMetrics metrics)
    {
        _lines.Clear();
        float scale = size / settings.FontSize;
        bool wrap = settings.Horizontal == HorizontalWrapMode.Wrap && width > 0f && float.IsFinite(width);
        int start = 0;
        float x = 0f;
        float height = 0f;
        int breakAt = -1;
        float widthAtBreak = 0f;
        float heightAtBreak = 0f;
        for (int i = 0; i < chars.Count; i++)
        {
            StyledChar c = chars[i];
            if (c.Codepoint == '\n')
            {
                AddLine(start, i + 1, x, height, size, settings, metrics, chars);
                start = i + 1;
                x = 0f;
                height = 0f;
                breakAt = -1;
                continue;
            }

            float advance = Advance(c, sprites, scale, metrics);
            float charHeight = metrics.LineHeight(c.Size * scale) * settings.LineSpacing;
            if (wrap && x + advance > width && i > start && !IsSpace(c.Codepoint))
            {
                if (breakAt > start)
                {
                    AddLine(start, breakAt, widthAtBreak, heightAtBreak, size, settings, metrics, chars);
                    x -= widthAtBreak;
                    height = LineHeightOf(chars, breakAt, i, scale, settings, metrics);
                    start = breakAt;
                }
                else
                {
                    AddLine(start, i, x, height, size, settings, metrics, chars);
                    start = i;
                    x = 0f;
                    height = 0f;
                }
                breakAt = -1;
            }

            x += advance;
            height = MathF.Max(height, charHeight);
            if (IsSpace(c.Codepoint) || ApproximateGlyphMetrics.IsWide(c.Codepoint))
            {
                breakAt = i + 1;
                widthAtBreak = x;
                heightAtBreak = height;
            }
        }

        if (start < chars.Count || _lines.Count == 0 || chars[^1].Codepoint == '\n')
        {
            AddLine(start, chars.Count, x, height, size, settings, metrics, chars);
        }
    }

    private void AddLine(int start, int end, float width, float height, float size, TextSettings settings, IGlyphMetrics metrics, List<StyledChar> chars)
    {
        // Spaces at the end of a broken line take no room in its alignment.
        for (int i = end - 1; i >= start && (IsSpace(chars[i].Codepoint) || chars[i].Codepoint == '\n'); i--)
        {
            if (chars[i].Codepoint != '\n')
            {
                width -= metrics.Advance(chars[i].Codepoint, chars[i].Size * size / settings.FontSize);
            }
        }
        _lines.Add((start, end, MathF.Max(0f, width), height > 0f ? height : metrics.LineHeight(size) * settings.LineSpacing));
    }

    private static float LineHeightOf(List<StyledChar> chars, int from, int to, float scale, TextSettings settings, IGlyphMetrics metrics)
    {
        float height = 0f;
        for (int i = from; i < to; i++)
        {
            height = MathF.Max(height, metrics.LineHeight(chars[i].Size * scale) * settings.LineSpacing);
        }
        return height;
    }

    // One pass over the glyphs, whatever the number of links: each link's first glyph and count, in link order.
    private void CollectLinks(List<string> linkIds)
    {
        Links.Clear();
        if (linkIds.Count == 0)
        {
            return;
        }

        if (_linkFirsts.Length < linkIds.Count)
        {
            _linkFirsts = new int[linkIds.Count];
            _linkCounts = new int[linkIds.Count];
        }

        var firsts = _linkFirsts.AsSpan(0, linkIds.Count);
        var counts = _linkCounts.AsSpan(0, linkIds.Count);
        firsts.Fill(-1);
        counts.Clear();
        for (int g = 0; g < Glyphs.Count; g++)
        {
            int link = Glyphs[g].Link;
            if (link >= 0 && link < linkIds.Count)
            {
                firsts[link] = firsts[link] < 0 ? g : firsts[link];
                counts[link]++;
            }
        }
        for (int link = 0; link < linkIds.Count; link++)
        {
            if (firsts[link] >= 0)
            {
                Links.Add(new TextLink(linkIds[link], firsts[link], counts[link]));
            }
        }
    }

    private static float Advance(StyledChar c, IReadOnlyList<Sprite>? sprites, float scale, IGlyphMetrics metrics)
    {
        float size = c.Size * scale;
        if (c.Sprite >= 0 && sprites is not null && c.Sprite < sprites.Count && sprites[c.Sprite] is { } sprite && sprite.Rect.Height > 0)
        {
            return size * sprite.Rect.Width / sprite.Rect.Height;
        }
        return metrics.Advance(c.Codepoint, size);
    }

    private static bool IsSpace(int codepoint) => codepoint is ' ' or '\t' or 0x3000;
}
