using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;
using RectangleF = System.Drawing.RectangleF;

namespace Vexa.Engine;

/// <summary>
/// Draws the UI into the window with Raylib: triangles through the low-level batch (textures uploaded once, run-time
/// pixels uploaded again only when they changed), characters from the UI font, clips as scissor rectangles, the grey
/// look through a small shader, and other picture materials baked once per change of their picture. Shapes without a
/// picture run a program that reads no texture, and shapes opaque in colour and picture are written unblended (see
/// <see cref="UIDrawState"/>): the same pixels for less work. So are these: a character is drawn over its outline in
/// one pass rather than as nine copies, without the empty margin its font keeps round it, and a whole quad of a
/// picture file as the bands of it that hold anything (see <see cref="PictureCoverage"/>). Shapes are held back until
/// the frame's end (or one that must be drawn at once: a turned character, an outlined triangle) and drawn in groups of one texture and state each, where that leaves every pixel's shapes in their
/// order (see <see cref="UIDrawQueue"/>): fewer draws for the same picture. Positions come with y up and are turned
/// to the window's y down here. Drawing allocates nothing once every picture is uploaded and its quads
/// have been seen.
/// </summary>
internal sealed class RaylibUIPainter : IUIPainter, IDisposable
{
    private const int Triangles = 4;

    // Triangles handed to the batch between checks of its room: well within the vertices one batch holds.
    private const int TrianglesAtOnce = 256;

    // Texels drawn round a character's picture: a text drawn at an eighth of the font's size samples its smaller
    // copies, whose texels each span eight, and those samples reach that far past the picture's last texel.
    private const int CharacterMargin = 8;
    private const string ColourFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = colDiffuse * fragColor;
        }
        """;
    private const string GrayFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(g, g, g, c.a);
        }
        """;

    // The outline pass of one quad: the picture inside its box, and around it the outline colour wherever a
    // point of the picture lies within the outline's reach (eight directions, as the mesh grew by that reach).
    private const string OutlineFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 boxMin;
        uniform vec2 boxMax;
        uniform vec2 reach;
        uniform vec4 outlineColor;
        out vec4 finalColor;
        float alphaAt(vec2 uv)
        {
            if (uv.x < boxMin.x || uv.y < boxMin.y || uv.x > boxMax.x || uv.y > boxMax.y)
            {
                return 0.0;
            }
            return texture(texture0, uv).a;
        }
        void main()
        {
            vec4 picture = vec4(0.0);
            if (fragTexCoord.x >= boxMin.x && fragTexCoord.y >= boxMin.y && fragTexCoord.x <= boxMax.x && fragTexCoord.y <= boxMax.y)
            {
                picture = texture(texture0, fragTexCoord) * fragColor;
            }
            float near = 0.0;
            for (int i = 0; i < 8; i++)
            {
                float turn = 0.78539816 * float(i);
                near = max(near, alphaAt(fragTexCoord + vec2(cos(turn), sin(turn)) * reach));
            }
            float outlineAlpha = outlineColor.a * near;
            float alpha = picture.a + outlineAlpha * (1.0 - picture.a);
            vec3 colour = alpha > 0.0 ? (picture.rgb * picture.a + outlineColor.rgb * outlineAlpha * (1.0 - picture.a)) / alpha : vec3(0.0);
            finalColor = vec4(colour, alpha);
        }
        """;

    // A character over its outline in one pass: the outline's coverage is what its eight moved copies, each of the
    // outline colour's opacity, leave when blended one over another (one minus the product of what each lets
    // through); the character is laid over it as its own copy would be. The font's texture keeps enough nothing round
    // every character that no moved sample reaches a neighbour.
    private const string GlyphOutlineFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 reach;
        uniform vec4 outlineColor;
        out vec4 finalColor;
        const vec2 directions[8] = vec2[8](vec2(1.0, 0.0), vec2(0.70710678, 0.70710678), vec2(0.0, 1.0), vec2(-0.70710678, 0.70710678),
            vec2(-1.0, 0.0), vec2(-0.70710678, -0.70710678), vec2(0.0, -1.0), vec2(0.70710678, -0.70710678));
        void main()
        {
            float through = 1.0;
            for (int i = 0; i < 8; i++)
            {
                through *= 1.0 - outlineColor.a * texture(texture0, fragTexCoord - directions[i] * reach).a;
            }
            float outlineAlpha = 1.0 - through;
            float glyphAlpha = fragColor.a * texture(texture0, fragTexCoord).a;
            float alpha = glyphAlpha + outlineAlpha * (1.0 - glyphAlpha);
            vec3 colour = alpha > 0.0 ? (fragColor.rgb * glyphAlpha + outlineColor.rgb * outlineAlpha * (1.0 - glyphAlpha)) / alpha : vec3(0.0);
            finalColor = vec4(colour, alpha);
        }
        """;

    // Quads of pictures drawn in bands are looked up by texture and box; a bound keeps quads whose box keeps
    // changing (a bar being filled) from growing the table without end: past it they are drawn whole.
    private const int MostBandedQuads = 1024;

    private readonly UIFont _font;
    private readonly Dictionary<Texture, EncodedPicture> _encoded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(uint Id, float U0, float V0, float U1, float V1), PictureBand[]> _bandsOfQuad = [];
    private readonly List<PictureBand> _bandScratch = [];
    private readonly Dictionary<Texture2D, (uint Id, int Version, bool Opaque)> _pixels = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(Texture2D Source, Material Material), (Texture2D Baked, int Version)> _baked = [];
    private readonly UIDrawQueue _queue = new();

    // The frame's clips as asked (each inside the ones around it), and the indices of those in force, innermost last.
    private readonly List<Rectangle> _clips = [];
    private readonly List<int> _clipStack = [];
    private readonly Raylib_cs.Shader _gray;
    private readonly Raylib_cs.Shader _colour;
    private readonly Raylib_cs.Shader _outline;
    private readonly Raylib_cs.Shader _glyphOutline;
    private readonly int _glyphReach;
    private readonly int _glyphOutlineColor;
    private readonly int _boxMin;
    private readonly int _boxMax;
    private readonly int _reach;
    private readonly int _outlineColor;
    private int _height;

    // The glyph outline program's settings, which a change of flushes the batch first.
    private Vector2 _setReach = new(float.NaN);
    private Vexa.Engine.Color32 _setOutline;

    // The texture of the triangles drawn last, or null after other drawing: the batch is flushed whenever that
    // changes, as a texture or mode change inside one batch misplaces the triangles that follow it.
    private uint? _batchTexture;

    // The clip the window scissors to now (an index into the frame's clips, -1 for none).
    private int _scissored = -1;

    // The program and blending the batch draws with; a change flushes the batch first.
    private UIDrawState _state = UIDrawState.Default;

    public RaylibUIPainter(UIFont font)
    {
        _font = font;
        _gray = Raylib.LoadShaderFromMemory(null, GrayFragment);
        _colour = Raylib.LoadShaderFromMemory(null, ColourFragment);
        _outline = Raylib.LoadShaderFromMemory(null, OutlineFragment);
        _boxMin = Raylib.GetShaderLocation(_outline, "boxMin");
        _boxMax = Raylib.GetShaderLocation(_outline, "boxMax");
        _reach = Raylib.GetShaderLocation(_outline, "reach");
        _outlineColor = Raylib.GetShaderLocation(_outline, "outlineColor");
        _glyphOutline = Raylib.LoadShaderFromMemory(null, GlyphOutlineFragment);
        _glyphReach = Raylib.GetShaderLocation(_glyphOutline, "reach");
        _glyphOutlineColor = Raylib.GetShaderLocation(_glyphOutline, "outlineColor");
    }

    /// <summary>Starts a frame of UI drawing over a window of that height.</summary>
    public void Begin(int screenHeight)
    {
        _height = screenHeight;
        _batchTexture = null;
        _state = UIDrawState.Default;
        _clips.Clear();
        _clipStack.Clear();
        _scissored = -1;
        _queue.Clear();
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        DrawQueued();
        Scissor(-1);
        _clips.Clear();
        _clipStack.Clear();
        Use(UIDrawState.Default);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void DrawTriangles(UITextureRef texture, ReadOnlySpan<UIVertex> vertices, Vexa.Engine.Color32 colour, Material? material)
    {
        if (colour.A == 0 || vertices.Length < 3)
        {
            return;
        }

        Picture picture = Prepare(texture, material);
        var state = UIDrawState.For(!texture.IsNone, picture.Opaque, picture.Gray, colour.A == 255);
        uint id = picture.Id;
        bool flipV = picture.FlipV;
        _queue.BeginShape(KeyOf(state, id));
        if (picture.Coverage is not { } coverage || !state.Blended || !QueueInBands(coverage, id, vertices, flipV, colour))
        {
            foreach (var vertex in vertices)
            {
                _queue.Vertex(vertex.Position.X, _height - vertex.Position.Y, vertex.UV.X, flipV ? 1f - vertex.UV.Y : vertex.UV.Y, colour);
            }
        }
        _queue.EndShape();
    }

    public void DrawMesh(UITextureRef texture, ReadOnlySpan<UIMeshVertex> triangles, Material? material)
    {
        if (triangles.Length < 3)
        {
            return;
        }

        Picture picture = Prepare(texture, material);
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var corners = triangles.Slice(i, 3);
            if (MeshEffects.OutlineWidth(corners[0]) > 0f)
            {
                DrawQueued();
                DrawOutlined(picture.Id, corners, picture.FlipV);
            }
            else
            {
                bool opaque = corners[0].Color.A == 255 && corners[1].Color.A == 255 && corners[2].Color.A == 255;
                _queue.BeginShape(KeyOf(UIDrawState.For(!texture.IsNone, picture.Opaque, picture.Gray, opaque), picture.Id));
                foreach (var vertex in corners)
                {
                    var corner = Corner(vertex, picture.FlipV);
                    _queue.Vertex(corner.X, corner.Y, corner.U, corner.V, corner.Colour);
                }
                _queue.EndShape();
            }
        }
    }

    public unsafe void DrawGlyph(int codepoint, Vector2 topLeft, float pixelSize, float rotation, Vexa.Engine.Color32 colour)
    {
        if (colour.A == 0 || !Holds(codepoint))
        {
            return;
        }

        if (MathF.Abs(rotation) < 0.01f)
        {
            Font upright = _font.Font;
            int margin = Math.Min(CharacterMargin, upright.GlyphPadding);
            QueueCharacterQuad(KeyOf(UIDrawState.Default, upright.Texture.Id), Raylib.GetGlyphIndex(upright, codepoint), topLeft, pixelSize / upright.BaseSize, margin, colour);
            return;
        }

        // A turned character is drawn at once, in its place among the shapes before and after it.
        DrawQueued();
        Use(UIDrawState.Default);
        if (_batchTexture is not null)
        {
            Rlgl.DrawRenderBatchActive();
            _batchTexture = null;
        }
        var tint = new RaylibColor(colour.R, colour.G, colour.B, colour.A);
        var at = new Vector2(topLeft.X, _height - topLeft.Y);
        Font font = _font.Font;
        int index = Raylib.GetGlyphIndex(font, codepoint);
        float scale = pixelSize / font.BaseSize;
        Rectangle source = font.Recs[index];
        GlyphInfo glyph = font.Glyphs[index];
        var size = new Vector2(source.Width * scale, source.Height * scale);
        var offset = new Vector2(glyph.OffsetX * scale, glyph.OffsetY * scale);
        // Raylib turns clockwise on a y-down screen, which is counter-clockwise as the UI counts.
        float radians = -rotation * (MathF.PI / 180f);
        var turned = new Vector2(offset.X * MathF.Cos(radians) - offset.Y * MathF.Sin(radians), offset.X * MathF.Sin(radians) + offset.Y * MathF.Cos(radians));
        Raylib.DrawTexturePro(font.Texture, source, new Rectangle(at + turned, size), Vector2.Zero, -rotation, tint);
    }

    // A character the font lacks is left out, a hole in its text, and counted (the built-in font's missing Chinese is
    // not); the font loads it before the next frame.
    private bool Holds(int codepoint)
    {
        if (_font.Has(codepoint))
        {
            return true;
        }
        if (_font.LoadsNewCharacters && codepoint > 32)
        {
            RenderStatistics.CountCharacterLeftOut();
        }
        return false;
    }

    public void DrawOutlinedGlyph(int codepoint, Vector2 topLeft, float pixelSize, float rotation, Vexa.Engine.Color32 colour, Vexa.Engine.Color32 outline, float width)
    {
        if (outline.A == 0)
        {
            DrawGlyph(codepoint, topLeft, pixelSize, rotation, colour);
            return;
        }
        if (!Holds(codepoint))
        {
            return;
        }

        Font font = _font.Font;
        float scale = pixelSize / font.BaseSize;
        // The quad reaches the outline's width past the character's own, whose samples then lie up to twice the
        // width (and a texel of filtering) off it: within the nothing round it, or the copies are drawn one by one.
        int margin = Math.Min(CharacterMargin, font.GlyphPadding);
        float reachTexels = width / scale;
        if (MathF.Abs(rotation) >= 0.01f || !float.IsFinite(reachTexels) || margin + 2f * reachTexels + 1f > _font.Clearance)
        {
            GlyphOutline.DrawAsCopies(this, codepoint, topLeft, pixelSize, rotation, colour, outline, width);
            return;
        }

        var reach = new Vector2(reachTexels / font.Texture.Width, reachTexels / font.Texture.Height);
        var key = new UIBatchKey(new UIDrawState(UIDrawProgram.GlyphOutline, true), font.Texture.Id, CurrentClip, reach, outline);
        QueueCharacterQuad(key, Raylib.GetGlyphIndex(font, codepoint), topLeft, scale, margin + reachTexels, colour);
    }

    public void PushClip(RectangleF screenRect)
    {
        var clip = new Rectangle(screenRect.X, _height - screenRect.Y - screenRect.Height, screenRect.Width, screenRect.Height);
        if (_clipStack.Count > 0)
        {
            clip = Intersect(_clips[_clipStack[^1]], clip);
        }
        _clips.Add(clip);
        _clipStack.Add(_clips.Count - 1);
    }

    public void PopClip()
    {
        if (_clipStack.Count > 0)
        {
            _clipStack.RemoveAt(_clipStack.Count - 1);
        }
    }

    public void Dispose()
    {
        foreach (var texture in _encoded.Values)
        {
            Raylib.UnloadTexture(texture.Texture);
        }
        foreach (var (id, _, _) in _pixels.Values)
        {
            Rlgl.UnloadTexture(id);
        }
        Raylib.UnloadShader(_gray);
        Raylib.UnloadShader(_colour);
        Raylib.UnloadShader(_outline);
        Raylib.UnloadShader(_glyphOutline);
        _encoded.Clear();
        _pixels.Clear();
    }

    // The texture to draw with (a picture baked through its material first, when the material has a picture pass),
    // whether it is opaque in every texel, whether the grey shader is wanted, and whether the picture's rows run top down.
    private Picture Prepare(UITextureRef texture, Material? material)
    {
        bool gray = material?.Shader.Name == BuiltInShaders.Gray;
        Texture2D? pixels = texture.Pixels;
        if (pixels is not null && material is { Shader.Pass: not null } && !gray)
        {
            pixels = Baked(pixels, material);
        }

        // A colour-only shape is given the batch's white texture: id 0 would keep whatever texture drew last.
        if (texture.Encoded is { } encoded)
        {
            (uint encodedId, bool encodedOpaque, PictureCoverage? coverage) = Upload(encoded);
            return new Picture(encodedId, encodedOpaque, gray, FlipV: true, coverage);
        }
        (uint id, bool opaque) = pixels is not null ? Upload(pixels) : (Rlgl.GetTextureIdDefault(), true);
        return new Picture(id, opaque, gray, FlipV: false, null);
    }

    // Flushes the batch and switches program and blending when the next shape needs others than those drawing.
    private void Use(UIDrawState state)
    {
        if (state == _state)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        if (state.Program != _state.Program)
        {
            switch (state.Program)
            {
                case UIDrawProgram.Colour:
                    Raylib.BeginShaderMode(_colour);
                    break;
                case UIDrawProgram.Gray:
                    Raylib.BeginShaderMode(_gray);
                    break;
                case UIDrawProgram.GlyphOutline:
                    Raylib.BeginShaderMode(_glyphOutline);
                    break;
                default:
                    Raylib.EndShaderMode();
                    break;
            }
        }
        if (state.Blended != _state.Blended)
        {
            if (state.Blended)
            {
                Rlgl.EnableColorBlend();
            }
            else
            {
                Rlgl.DisableColorBlend();
            }
        }
        _state = state;
    }

    // One upright character of the font as a quad of its picture and that many texels more round it, its cell's
    // upper-left corner at the given point; the rest of the font's padding is nothing and needs no drawing.
    private unsafe void QueueCharacterQuad(in UIBatchKey key, int index, Vector2 topLeft, float scale, float marginTexels, Vexa.Engine.Color32 colour)
    {
        Font font = _font.Font;
        Rectangle source = font.Recs[index];
        GlyphInfo glyph = font.Glyphs[index];
        float left = topLeft.X + (glyph.OffsetX - marginTexels) * scale;
        float top = _height - topLeft.Y + (glyph.OffsetY - marginTexels) * scale;
        float right = left + (source.Width + 2f * marginTexels) * scale;
        float bottom = top + (source.Height + 2f * marginTexels) * scale;
        float u0 = (source.X - marginTexels) / font.Texture.Width;
        float v0 = (source.Y - marginTexels) / font.Texture.Height;
        float u1 = (source.X + source.Width + marginTexels) / font.Texture.Width;
        float v1 = (source.Y + source.Height + marginTexels) / font.Texture.Height;
        _queue.BeginShape(key);
        Quad(left, top, right, bottom, u0, v0, u1, v1, colour);
        _queue.EndShape();
    }

    // An upright rectangle in window coordinates as two triangles of the open shape, its picture's box upright over it.
    private void Quad(float left, float top, float right, float bottom, float u0, float v0, float u1, float v1, Vexa.Engine.Color32 colour)
    {
        _queue.Vertex(left, top, u0, v0, colour);
        _queue.Vertex(left, bottom, u0, v1, colour);
        _queue.Vertex(right, bottom, u1, v1, colour);
        _queue.Vertex(right, bottom, u1, v1, colour);
        _queue.Vertex(right, top, u1, v0, colour);
        _queue.Vertex(left, top, u0, v0, colour);
    }

    // A whole quad of a picture (two triangles over an upright rectangle, its picture upright too) put in the open
    // shape as the bands of it that hold anything; answers false, having put nothing, for any other shape.
    private bool QueueInBands(PictureCoverage coverage, uint id, ReadOnlySpan<UIVertex> vertices, bool flipV, Vexa.Engine.Color32 colour)
    {
        if (vertices.Length != 6)
        {
            return false;
        }

        float xa = vertices[0].Position.X, ya = vertices[0].Position.Y, xb = xa, yb = ya;
        foreach (var vertex in vertices)
        {
            xb = vertex.Position.X != xa ? vertex.Position.X : xb;
            yb = vertex.Position.Y != ya ? vertex.Position.Y : yb;
        }
        if (xb == xa || yb == ya)
        {
            return false;
        }

        float ua = float.NaN, ub = float.NaN, va = float.NaN, vb = float.NaN;
        int first = 0, second = 0;
        for (int i = 0; i < 6; i++)
        {
            var vertex = vertices[i];
            float v = flipV ? 1f - vertex.UV.Y : vertex.UV.Y;
            bool right = vertex.Position.X == xb, up = vertex.Position.Y == yb;
            if ((!right && vertex.Position.X != xa) || (!up && vertex.Position.Y != ya)
                || !Agrees(ref right ? ref ub : ref ua, vertex.UV.X) || !Agrees(ref up ? ref vb : ref va, v))
            {
                return false;
            }
            int corner = 1 << ((right ? 1 : 0) | (up ? 2 : 0));
            if (i < 3)
            {
                first |= corner;
            }
            else
            {
                second |= corner;
            }
        }
        // Each triangle has three corners, and the two they share lie across a diagonal: together they fill the rectangle.
        int shared = first & second;
        if (BitCount(first) != 3 || BitCount(second) != 3 || (first | second) != 15 || shared is not (0b1001 or 0b0110) || ua == ub || va == vb)
        {
            return false;
        }

        PictureBand[]? bands = BandsOf(coverage, id, MathF.Min(ua, ub), MathF.Min(va, vb), MathF.Max(ua, ub), MathF.Max(va, vb));
        if (bands is null)
        {
            return false;
        }

        foreach (var band in bands)
        {
            // Bands that meet share the very same edge, worked out from the same texture row.
            float left = xa + (band.U0 - ua) / (ub - ua) * (xb - xa);
            float right = xa + (band.U1 - ua) / (ub - ua) * (xb - xa);
            float top = _height - (ya + (band.V0 - va) / (vb - va) * (yb - ya));
            float bottom = _height - (ya + (band.V1 - va) / (vb - va) * (yb - ya));
            Quad(left, top, right, bottom, band.U0, band.V0, band.U1, band.V1, colour);
        }
        return true;
    }

    // The bands of a box of a picture, worked out once per box; null once too many boxes are known.
    private PictureBand[]? BandsOf(PictureCoverage coverage, uint id, float u0, float v0, float u1, float v1)
    {
        var key = (id, u0, v0, u1, v1);
        if (_bandsOfQuad.TryGetValue(key, out var known))
        {
            return known;
        }
        if (_bandsOfQuad.Count >= MostBandedQuads)
        {
            return null;
        }

        coverage.Bands(u0, v0, u1, v1, _bandScratch);
        PictureBand[] bands = [.. _bandScratch];
        _bandsOfQuad[key] = bands;
        return bands;
    }

    // Whether a corner's texture coordinate agrees with the one its side already has (the first one sets it).
    private static bool Agrees(ref float side, float value)
    {
        if (float.IsNaN(side))
        {
            side = value;
            return true;
        }
        return side == value;
    }

    private static int BitCount(int bits) => System.Numerics.BitOperations.PopCount((uint)bits);

    // A mesh corner as the window takes it: y down, the picture's rows as uploaded.
    private UIBatchVertex Corner(in UIMeshVertex vertex, bool flipV) =>
        new(vertex.Position.X, _height - vertex.Position.Y, vertex.UV0.X, flipV ? 1f - vertex.UV0.Y : vertex.UV0.Y, vertex.Color);

    // One outlined triangle on its own, since its box, reach and colour are the shader's settings.
    private void DrawOutlined(uint id, ReadOnlySpan<UIMeshVertex> corners, bool flipV)
    {
        var first = corners[0];
        Vector2 boxMin = new(first.UV1.X, first.UV1.Y);
        Vector2 boxMax = new(first.UV2.X, first.UV2.Y);
        Vector2 reach = Vector2.Zero;
        foreach (var vertex in corners)
        {
            var uv = new Vector2(vertex.UV0.X, vertex.UV0.Y);
            reach = Vector2.Max(reach, Vector2.Abs(uv - Vector2.Clamp(uv, boxMin, boxMax)));
        }
        if (flipV)
        {
            (boxMin.Y, boxMax.Y) = (1f - boxMax.Y, 1f - boxMin.Y);
        }

        var outline = MeshEffects.OutlineColour(first);
        var colour = new Vector4(outline.R, outline.G, outline.B, outline.A) / 255f;
        Use(UIDrawState.Default);
        Rlgl.DrawRenderBatchActive();
        _batchTexture = null;
        Raylib.BeginShaderMode(_outline);
        Raylib.SetShaderValue(_outline, _boxMin, boxMin, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_outline, _boxMax, boxMax, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_outline, _reach, reach, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_outline, _outlineColor, colour, ShaderUniformDataType.Vec4);
        Span<UIBatchVertex> triangle = [Corner(corners[0], flipV), Corner(corners[1], flipV), Corner(corners[2], flipV)];
        SendTriangles(id, triangle);
        Raylib.EndShaderMode();
        _batchTexture = null;
    }

    // The clip in force for shapes asked now: the innermost one pushed, or -1 for none.
    private int CurrentClip => _clipStack.Count > 0 ? _clipStack[^1] : -1;

    private UIBatchKey KeyOf(UIDrawState state, uint texture) => new(state, texture, CurrentClip, Vector2.Zero, default);

    // Draws the queued shapes group by group, one draw each (a bigger group than the batch holds takes more), and
    // leaves the window scissored to the clip in force, for what is drawn at once after them.
    private void DrawQueued()
    {
        if (_queue.IsEmpty)
        {
            Scissor(CurrentClip);
            return;
        }

        _queue.Close();
        for (int g = 0; g < _queue.GroupCount; g++)
        {
            UIBatchKey key = _queue.KeyOf(g);
            Scissor(key.Clip);
            Use(key.State);
            if (key.State.Program == UIDrawProgram.GlyphOutline && (key.Reach != _setReach || key.Outline != _setOutline))
            {
                Rlgl.DrawRenderBatchActive();
                Raylib.SetShaderValue(_glyphOutline, _glyphReach, key.Reach, ShaderUniformDataType.Vec2);
                var outline = key.Outline;
                Raylib.SetShaderValue(_glyphOutline, _glyphOutlineColor, new Vector4(outline.R, outline.G, outline.B, outline.A) / 255f, ShaderUniformDataType.Vec4);
                (_setReach, _setOutline) = (key.Reach, key.Outline);
            }
            SendTriangles(key.Texture, _queue.VerticesOf(g));
        }
        _queue.Clear();
        Scissor(CurrentClip);
    }

    // Triangles into the running batch with that texture; a change of texture draws the batch first.
    private void SendTriangles(uint texture, ReadOnlySpan<UIBatchVertex> vertices)
    {
        if (_batchTexture != texture)
        {
            Rlgl.DrawRenderBatchActive();
            _batchTexture = texture;
        }

        // A change of texture starts a batch entry that keeps the mode of a fresh entry (quads), and a change of mode
        // starts one with the default texture: the texture is set before the mode, so that the entry is one of
        // triangles, and again after it, so that the mode change did not drop it. Triangles go in whole.
        for (int start = 0; start < vertices.Length; start += TrianglesAtOnce * 3)
        {
            var part = vertices.Slice(start, Math.Min(TrianglesAtOnce * 3, vertices.Length - start));
            Rlgl.CheckRenderBatchLimit(part.Length);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(Triangles);
            Rlgl.SetTexture(texture);
            foreach (var vertex in part)
            {
                Rlgl.Color4ub(vertex.Colour.R, vertex.Colour.G, vertex.Colour.B, vertex.Colour.A);
                Rlgl.TexCoord2f(vertex.U, vertex.V);
                Rlgl.Vertex2f(vertex.X, vertex.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    // Scissors the window to one of the frame's clips, or to none with -1; scissoring flushes the batch.
    private void Scissor(int clip)
    {
        if (clip == _scissored)
        {
            return;
        }
        if (clip < 0)
        {
            Raylib.EndScissorMode();
        }
        else
        {
            var rect = _clips[clip];
            Raylib.BeginScissorMode((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y), (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
        }
        _scissored = clip;
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float left = MathF.Max(a.X, b.X);
        float top = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.X + a.Width, b.X + b.Width);
        float bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }

    // The texels that hold anything, of a decoded picture in a format of four or two bytes a texel.
    private static unsafe PictureCoverage? CoverageOf(Raylib_cs.Image image)
    {
        int stride = image.Format switch
        {
            PixelFormat.UncompressedR8G8B8A8 => 4,
            PixelFormat.UncompressedGrayAlpha => 2,
            _ => 0,
        };
        if (stride == 0 || image.Data is null || image.Width <= 0 || image.Height <= 0)
        {
            return null;
        }
        return PictureCoverage.Of(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * stride), stride, image.Width, image.Height);
    }

    private (uint Id, bool Opaque, PictureCoverage? Coverage) Upload(Texture encoded)
    {
        if (_encoded.TryGetValue(encoded, out var known))
        {
            return (known.Texture.Id, known.Opaque, known.Coverage);
        }

        Raylib_cs.Image image = Raylib.LoadImageFromMemory(".png", encoded.Bytes);
        bool opaque = PictureOpacity.IsOpaque(image);
        PictureCoverage? coverage = opaque ? null : CoverageOf(image);
        Raylib_cs.Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _encoded[encoded] = new EncodedPicture(texture, opaque, coverage);
        return (texture.Id, opaque, coverage);
    }

    private unsafe (uint Id, bool Opaque) Upload(Texture2D pixels)
    {
        bool known = _pixels.TryGetValue(pixels, out var entry);
        if (known && entry.Version == pixels.Version)
        {
            return (entry.Id, entry.Opaque);
        }

        fixed (byte* data = pixels.PixelsForReading)
        {
            if (known)
            {
                Rlgl.UpdateTexture(entry.Id, 0, 0, pixels.Width, pixels.Height, PixelFormat.UncompressedR8G8B8A8, data);
            }
            else
            {
                entry.Id = Rlgl.LoadTexture(data, pixels.Width, pixels.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            }
        }
        bool opaque = PictureOpacity.IsOpaque(pixels.PixelsForReading);
        _pixels[pixels] = (entry.Id, pixels.Version, opaque);
        return (entry.Id, opaque);
    }

    // A picture through a material the card does not run (a blur): worked out once per change of the picture.
    private Texture2D Baked(Texture2D source, Material material)
    {
        if (_baked.TryGetValue((source, material), out var baked) && baked.Version == source.Version)
        {
            return baked.Baked;
        }

        var target = baked.Baked is { } old && old.Width == source.Width && old.Height == source.Height ? old : new Texture2D(source.Width, source.Height);
        int version = source.Version;
        Blitter.Blit(source, target, material);
        _baked[(source, material)] = (target, version);
        return target;
    }

    private readonly record struct EncodedPicture(Raylib_cs.Texture2D Texture, bool Opaque, PictureCoverage? Coverage);

    // Coverage is known for picture files only: pixels made at run time may change every frame.
    private readonly record struct Picture(uint Id, bool Opaque, bool Gray, bool FlipV, PictureCoverage? Coverage);
}
