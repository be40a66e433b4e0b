using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// The font of UI texts in the window: the first installed font with Chinese glyphs, loaded at a base pixel size with
/// printable ASCII and every character a text has asked for. A character not yet in the font is noted when a text is
/// laid out; before the next drawing the font is loaded again with it (this happens only when new characters appear).
/// Without such a font the built-in one is used, which shows no Chinese.
/// </summary>
internal sealed class UIFont : IDisposable
{
    public const int BaseSize = 48;

    /// <summary>Texels of nothing kept round each character in the font's texture.</summary>
    public const int AtlasPadding = 16;

    // The graphics library's texture setting of the bias towards larger copies, in hundredths of a copy: samples take
    // copies one size larger than the drawn size asks for, which keeps the strokes of small texts whole and bright.
    private const int MipmapBias = 0x4000;
    private const int SharperCopies = -100;

    private readonly SortedSet<int> _codepoints = new(Enumerable.Range(32, 95));
    private readonly HashSet<int> _loaded = [];
    private readonly HashSet<int> _missing = [];
    private readonly byte[]? _data;
    private readonly string _fileType = ".ttf";
    private bool _owned;

    private UIFont(byte[]? data, string fileType, string source)
    {
        _data = data;
        _fileType = fileType;
        Source = source;
        Reload();
    }

    public Font Font { get; private set; }

    public string Source { get; }

    /// <summary>Whether characters texts ask for are loaded: false for the built-in font, which holds only ASCII.</summary>
    public bool LoadsNewCharacters => _data is not null;

    /// <summary>
    /// How many texels of nothing at least lie between a character's picture and any other in the font's texture (across
    /// its edges too, as samples repeat): a sample that far off a character reads none of its neighbours.
    /// </summary>
    public int Clearance { get; private set; }

    /// <summary>The first usable installed Chinese font, or the built-in one.</summary>
    public static UIFont Open()
    {
        foreach (var path in ChineseFontLocator.FindCandidates())
        {
            try
            {
                var (data, fileType) = FontCollection.ReadFirstFace(path);
                return new UIFont(data, fileType, path);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
            {
                PlatformLog.Warning("UI font could not be read: " + path + ": " + e.Message);
            }
        }
        PlatformLog.Warning("No font with Chinese glyphs was found; UI texts use the built-in font, which shows no Chinese.");
        return new UIFont(null, ".ttf", "built-in");
    }

    /// <summary>Whether the loaded font holds the character; a character it lacks is noted for the next load.</summary>
    public bool Has(int codepoint)
    {
        if (_loaded.Contains(codepoint))
        {
            return true;
        }
        if (LoadsNewCharacters && codepoint > 32)
        {
            _missing.Add(codepoint);
        }
        return false;
    }

    /// <summary>Loads the font again when texts asked for characters it lacks; answers whether it did.</summary>
    public bool LoadNewCharacters()
    {
        if (_missing.Count == 0)
        {
            return false;
        }
        _codepoints.UnionWith(_missing);
        _missing.Clear();
        Reload();
        return true;
    }

    public void Dispose() => Unload();

    private void Reload()
    {
        Unload();
        _loaded.Clear();
        if (_data is not null)
        {
            int[] codepoints = [.. _codepoints];
            Font font = Load(_data, codepoints);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                // Texts are drawn at a fraction of the base size: sampled from the full-size pictures alone, thin
                // strokes fall between the samples and break up, so smaller copies are made to sample from.
                Raylib_cs.Texture2D texture = font.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                font.Texture = texture;
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                Rlgl.TextureParameters(font.Texture.Id, MipmapBias, SharperCopies);
                Font = font;
                Clearance = ClearanceOf(font);
                _owned = true;
                _loaded.UnionWith(codepoints);
                return;
            }
            PlatformLog.Warning("UI font could not be loaded: " + Source);
        }
        Font = Raylib.GetFontDefault();
        Clearance = ClearanceOf(Font);
        _loaded.UnionWith(Enumerable.Range(32, 95));
    }

    // The characters' pictures packed into one texture with AtlasPadding texels of nothing round each, as the
    // renderer's own loader packs them with less.
    private static unsafe Font Load(byte[] data, int[] codepoints)
    {
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(file, data.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
            if (glyphs is null)
            {
                return default;
            }
            Rectangle* recs = null;
            Raylib_cs.Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, AtlasPadding, 0);
            var font = new Font
            {
                BaseSize = BaseSize,
                GlyphCount = codepoints.Length,
                GlyphPadding = AtlasPadding,
                Glyphs = glyphs,
                Recs = recs,
                Texture = Raylib.LoadTextureFromImage(atlas),
            };
            Raylib.UnloadImage(atlas);
            return font;
        }
    }

    // Rows of the atlas are a base size and two paddings apart, so a character taller than the base size comes that
    // much nearer to the row under it; characters of one row are always two paddings apart.
    private static unsafe int ClearanceOf(Font font)
    {
        float tallest = 0f;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            tallest = MathF.Max(tallest, font.Recs[i].Height);
        }
        return Math.Max(0, 2 * font.GlyphPadding - (int)MathF.Ceiling(MathF.Max(0f, tallest - font.BaseSize)));
    }

    private void Unload()
    {
        if (_owned)
        {
            Raylib.UnloadFont(Font);
            _owned = false;
        }
    }
}
