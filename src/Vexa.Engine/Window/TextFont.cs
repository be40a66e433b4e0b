/*
 * Chooses one font for on-screen text by trying installed candidates in order and keeping the
 * first that yields glyphs. The glyph set is fixed at load from the texts handed in plus ASCII, so
 * later text can show only those characters. A candidate that fails is logged and skipped, and the
 * built-in font ends the search.
 */
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>The font of on-screen text: an installed font with Chinese glyphs, or the built-in font when none loads.</summary>
internal sealed class TextFont : IDisposable
{
    private TextFont(Font font, bool owned, string source)
    {
        Font = font;
        IsOwned = owned;
        Source = source;
    }

    public Font Font { get; }

    /// <summary>Where the glyphs come from: a file path, or "built-in".</summary>
    public string Source { get; }

    /// <summary>
    /// False for the built-in font, which belongs to the graphics library, so Dispose must not
    /// unload it.
    /// </summary>
    private bool IsOwned { get; }

    /// <summary>Loads the first usable Chinese font with the glyphs of <paramref name="texts"/> and printable ASCII.</summary>
    public static TextFont Load(IEnumerable<string> texts, int pixelSize)
    {
        var codepoints = Codepoints(texts);
        foreach (var path in ChineseFontLocator.FindCandidates())
        {
            try
            {
                var (data, fileType) = FontCollection.ReadFirstFace(path);
                var font = Raylib.LoadFontFromMemory(fileType, data, pixelSize, codepoints, codepoints.Length);
                // The native loader reports bad data through the font it returns, not by an
                // exception, so the catch below would miss it.
                if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
                {
                    Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                    PlatformLog.Info("Text font: " + path);
                    return new TextFont(font, owned: true, path);
                }

                PlatformLog.Warning("Font could not be loaded: " + path);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
            {
                PlatformLog.Warning("Font could not be read: " + path + ": " + e.Message);
            }
        }

        PlatformLog.Warning("No font with Chinese glyphs was found; text falls back to the built-in font, which shows no Chinese.");
        return new TextFont(Raylib.GetFontDefault(), owned: false, "built-in");
    }

    public void Dispose()
    {
        if (IsOwned)
        {
            Raylib.UnloadFont(Font);
        }
    }

    private static int[] Codepoints(IEnumerable<string> texts)
    {
        // Starts from codes 32 to 126; the set drops repeated characters and keeps the codes
        // ascending.
        var set = new SortedSet<int>(Enumerable.Range(32, 95));
        foreach (var text in texts)
        {
            // U+20000 fills two chars, so the index moves by 2; stopping on its second half would
            // make ConvertToUtf32 throw.
            for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            {
                set.Add(char.ConvertToUtf32(text, i));
            }
        }

        return [.. set];
    }
}
