using System.Drawing;
using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// A UI graphic that shows a text in its rectangle: wrapped or running over, aligned, optionally shrunk to fit (best
/// fit), with rich-text tags for colour, size, bold, links and inline sprites (see the tags below). Every character is
/// laid out in a cell of its own (<see cref="Glyphs"/>), which is also how a link under a screen point is found. A
/// colour tag replaces <see cref="Graphic.Color"/> for its characters. The
/// layout is made again only when the text, a setting, the rectangle's size or the font changes.
/// </summary>
/// <remarks>Tags: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;size=N&gt;</c>, <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>,
/// <c>&lt;link=id&gt;</c>, <c>&lt;sprite=N&gt;</c>, <c>&lt;sprite name="x"&gt;</c>, each closed by its <c>&lt;/…&gt;</c>.</remarks>
[TemplateComponent]
public sealed class Label : Graphic
{
    private readonly TextLayout _layout = new();
    private readonly List<StyledChar> _chars = [];
    private readonly List<string> _linkIds = [];
    private LayoutKey _laidOut;
    private bool _hasLayout;

    private string _value = string.Empty;
    private Action? _layoutDirtied;

    public string Value
    {
        get => _value;
        set
        {
            value ??= string.Empty;
            if (_value == value)
            {
                return;
            }

            _value = value;
            _layoutDirtied?.Invoke();
        }
    }

    /// <summary>Runs after every change of the text, which lays it out anew.</summary>
    public void RegisterDirtyLayoutCallback(Action callback) => _layoutDirtied += callback;

    public void UnregisterDirtyLayoutCallback(Action callback) => _layoutDirtied -= callback;

    /// <summary>Font size in canvas units: the height of a character cell without line spacing.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Lines are this many line heights apart.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>
    /// When above 0, the most characters shown: a longer text, or one whose lines run past the bottom of a truncating
    /// rectangle, ends in an ellipsis. <see cref="Value"/> keeps the whole text.
    /// </summary>
    public int MaxCharacters { get; set; }

    /// <summary>Tags are read as styles; when false they show as written.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Shrinks the font from <see cref="MaxSize"/> down to <see cref="MinSize"/> until the text fits.</summary>
    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 10f;

    public float MaxSize { get; set; } = 40f;

    /// <summary>The inline sprites that <c>&lt;sprite=N&gt;</c> and <c>&lt;sprite name="x"&gt;</c> pick from.</summary>
    public List<Sprite> Sprites { get; set; } = [];

    /// <summary>The laid-out characters, in the text's own coordinates (pivot at 0, y up).</summary>
    public IReadOnlyList<TextGlyph> Glyphs
    {
        get
        {
            EnsureLayout();
            return _layout.Glyphs;
        }
    }

    /// <summary>The links of the text and the characters each covers.</summary>
    public IReadOnlyList<TextLink> Links
    {
        get
        {
            EnsureLayout();
            return _layout.Links;
        }
    }

    /// <summary>The font size used: <see cref="FontSize"/>, or the size best fit chose.</summary>
    public float FontSizeUsed
    {
        get
        {
            EnsureLayout();
            return _layout.FontSize;
        }
    }

    /// <summary>The width of the text on one line (or its longest line) and its height when wrapped at the current width.</summary>
    public override Vector2? PreferredSize
    {
        get
        {
            EnsureLayout();
            float width = _layout.Measure(_chars, Sprites, Settings, FontSize, float.PositiveInfinity, GlyphMetrics.Current).X;
            float height = _layout.Measure(_chars, Sprites, Settings, FontSize, CurrentRect.Width, GlyphMetrics.Current).Y;
            return new Vector2(width, height);
        }
    }

    private TextSettings Settings => new(FontSize, Alignment, HorizontalOverflow, VerticalOverflow, LineSpacing, BestFit, MinSize, MaxSize);

    private RectangleF CurrentRect => RectTransform?.Rect ?? RectangleF.Empty;

    /// <summary>The number of link tags the text holds, those laid out off the rectangle included.</summary>
    public int LinkCount
    {
        get
        {
            EnsureLayout();
            return _linkIds.Count;
        }
    }

    /// <summary>The id of the link whose character lies under a screen point (pixels from the lower-left corner); null for none.</summary>
    public string? FindLink(Vector2 screenPoint) => FindLinkIndex(screenPoint) is var index and >= 0 ? _linkIds[index] : null;

    /// <summary>
    /// The position, among the link tags of the text, of the one whose character lies under a screen point; -1 for none.
    /// Links without ids (chat writes a bare <c>&lt;link&gt;</c>) are told apart only this way.
    /// </summary>
    public int FindLinkIndex(Vector2 screenPoint)
    {
        EnsureLayout();
        if (_layout.Links.Count == 0 || RectTransform is not { } rect || !rect.CanvasToLocal(screenPoint / rect.ScaleFactor, out Vector2 local))
        {
            return -1;
        }

        foreach (var link in _layout.Links)
        {
            for (int g = link.FirstGlyph; g < link.FirstGlyph + link.GlyphCount; g++)
            {
                RectangleF cell = _layout.Glyphs[g].Cell;
                if (_layout.Glyphs[g].Link >= 0 && local.X >= cell.X && local.X < cell.X + cell.Width && local.Y >= cell.Y && local.Y < cell.Y + cell.Height)
                {
                    return _layout.Glyphs[g].Link;
                }
            }
        }
        return -1;
    }

    /// <inheritdoc />
    public override void PrepareToPaint() => EnsureLayout();

    /// <inheritdoc />
    public override void Paint(IUIPainter painter, float alpha)
    {
        if (RectTransform is not { } rect)
        {
            return;
        }

        EnsureLayout();
        float scale = rect.ScaleFactor;
        Matrix3x2 toScreen = rect.LocalToCanvas * Matrix3x2.CreateScale(scale);
        Vector2 up = Vector2.TransformNormal(Vector2.UnitY, toScreen);
        Vector2 right = Vector2.TransformNormal(Vector2.UnitX, toScreen);
        float pixelsPerUnit = up.Length();
        float rotation = MathF.Atan2(right.Y, right.X) * (180f / MathF.PI);
        VertexHelper? mesh = MeshEffects.Any(SceneObject) ? MeshEffects.Begin() : null;
        Span<UIMeshVertex> corners = stackalloc UIMeshVertex[4];
        foreach (var glyph in _layout.Glyphs)
        {
            Color32 colour = UIColours.WithAlpha(UIColours.Multiply(glyph.Colour, StateTint), alpha);
            if (glyph.Sprite >= 0)
            {
                PaintSprite(painter, glyph, toScreen, alpha);
            }
            else if (IsDrawn(glyph) && mesh is not null)
            {
                RectangleF cell = glyph.Cell;
                corners[0] = MeshEffects.Vertex(Vector2.Transform(new Vector2(cell.X, cell.Y), toScreen), Vector2.Zero, colour);
                corners[1] = MeshEffects.Vertex(Vector2.Transform(new Vector2(cell.X, cell.Y + cell.Height), toScreen), Vector2.UnitY, colour);
                corners[2] = MeshEffects.Vertex(Vector2.Transform(new Vector2(cell.X + cell.Width, cell.Y + cell.Height), toScreen), Vector2.One, colour);
                corners[3] = MeshEffects.Vertex(Vector2.Transform(new Vector2(cell.X + cell.Width, cell.Y), toScreen), Vector2.UnitX, colour);
                MeshEffects.AddQuad(mesh, corners);
            }
            else if (IsDrawn(glyph))
            {
                PaintGlyph(painter, glyph, toScreen, right, rotation, pixelsPerUnit, colour);
            }
        }

        if (mesh is not null)
        {
            PaintGlyphMesh(painter, MeshEffects.Apply(this, mesh), toScreen, right, rotation, pixelsPerUnit, alpha);
        }
    }

    private static bool IsDrawn(TextGlyph glyph) => glyph.Sprite < 0 && glyph.Codepoint is not (' ' or '\t' or 0x3000);

    private static void PaintGlyph(IUIPainter painter, TextGlyph glyph, Matrix3x2 toScreen, Vector2 right, float rotation, float pixelsPerUnit, Color32 colour, Vector2 shift = default)
    {
        Vector2 topLeft = TopLeftOf(glyph, toScreen) + shift;
        painter.DrawGlyph(glyph.Codepoint, topLeft, glyph.FontSize * pixelsPerUnit, rotation, colour);
        if (glyph.Bold)
        {
            painter.DrawGlyph(glyph.Codepoint, topLeft + Vector2.Normalize(right), glyph.FontSize * pixelsPerUnit, rotation, colour);
        }
    }

    // The screen point of a character's cell's upper-left corner.
    private static Vector2 TopLeftOf(TextGlyph glyph, Matrix3x2 toScreen) =>
        Vector2.Transform(new Vector2(glyph.Cell.X, glyph.Cell.Y + glyph.Cell.Height), toScreen);

    /// <summary>
    /// Draws the characters as the mesh effects left their quads (six vertices each, in character order): each in
    /// the mean colour of its quad, over copies in its outline colour moved the outline width in eight directions.
    /// </summary>
    private void PaintGlyphMesh(IUIPainter painter, List<UIMeshVertex> quads, Matrix3x2 toScreen, Vector2 right, float rotation, float pixelsPerUnit, float alpha)
    {
        int at = 0;
        foreach (var glyph in _layout.Glyphs)
        {
            if (!IsDrawn(glyph))
            {
                continue;
            }

            if (at + 6 > quads.Count)
            {
                return;
            }

            int red = 0, green = 0, blue = 0, opacity = 0;
            for (int k = at; k < at + 6; k++)
            {
                red += quads[k].Color.R;
                green += quads[k].Color.G;
                blue += quads[k].Color.B;
                opacity += quads[k].Color.A;
            }

            float width = MeshEffects.OutlineWidth(quads[at]);
            var colour = new Color32((byte)(red / 6), (byte)(green / 6), (byte)(blue / 6), (byte)(opacity / 6));
            Color32 outline = UIColours.WithAlpha(MeshEffects.OutlineColour(quads[at]), alpha);
            if (width > 0f && !glyph.Bold)
            {
                painter.DrawOutlinedGlyph(glyph.Codepoint, TopLeftOf(glyph, toScreen), glyph.FontSize * pixelsPerUnit, rotation, colour, outline, width);
                at += 6;
                continue;
            }

            // A bold character is two copies a pixel apart, and so is each copy of its outline.
            if (width > 0f)
            {
                for (int step = 0; step < GlyphOutline.Copies; step++)
                {
                    PaintGlyph(painter, glyph, toScreen, right, rotation, pixelsPerUnit, outline, GlyphOutline.Shift(step, width));
                }
            }

            PaintGlyph(painter, glyph, toScreen, right, rotation, pixelsPerUnit, colour);
            at += 6;
        }
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var label = (Label)copy;
        label.Value = Value;
        label.FontSize = FontSize;
        label.Alignment = Alignment;
        label.HorizontalOverflow = HorizontalOverflow;
        label.VerticalOverflow = VerticalOverflow;
        label.LineSpacing = LineSpacing;
        label.RichText = RichText;
        label.MaxCharacters = MaxCharacters;
        label.BestFit = BestFit;
        label.MinSize = MinSize;
        label.MaxSize = MaxSize;
        label.Sprites = [.. Sprites];
    }

    private void PaintSprite(IUIPainter painter, TextGlyph glyph, Matrix3x2 toScreen, float alpha)
    {
        Sprite sprite = Sprites[glyph.Sprite];
        RectangleF cell = glyph.Cell;
        Span<Vector2> corners = stackalloc Vector2[4];
        float low = cell.Y;
        float high = cell.Y + MathF.Min(cell.Height, glyph.FontSize);
        corners[0] = Vector2.Transform(new Vector2(cell.X, low), toScreen);
        corners[1] = Vector2.Transform(new Vector2(cell.X, high), toScreen);
        corners[2] = Vector2.Transform(new Vector2(cell.X + cell.Width, high), toScreen);
        corners[3] = Vector2.Transform(new Vector2(cell.X + cell.Width, low), toScreen);
        (Vector2 uvMin, Vector2 uvMax) = SpriteUV.Of(sprite);
        Span<UIVertex> vertices = stackalloc UIVertex[6];
        int count = QuadMesh.Whole(corners, uvMin, uvMax, vertices);
        painter.DrawTriangles(UITextureRef.Of(sprite), vertices[..count], UIColours.WithAlpha(Color32.White, alpha * Color.A / 255f), null);
    }

    private void EnsureLayout()
    {
        RectangleF rect = CurrentRect;
        var key = new LayoutKey(Value, Settings, RichText, rect, GlyphMetrics.Version, Sprites.Count, Color, MaxCharacters);
        if (_hasLayout && key == _laidOut)
        {
            return;
        }

        RichTextParser.Parse(Value ?? string.Empty, RichText, Color, FontSize, Sprites, _chars, _linkIds, MaxCharacters);
        _layout.Build(_chars, _linkIds, Sprites, Settings, rect, GlyphMetrics.Current, endCutWithEllipsis: MaxCharacters > 0);
        _laidOut = key;
        _hasLayout = true;
    }

    private readonly record struct LayoutKey(string Text, TextSettings Settings, bool Rich, RectangleF Rect, int MetricsVersion, int SpriteCount, Color32 Colour,
        int MaxCharacters);
}
