using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// A video as the desktop plays it, having no decoder: its description, a JSON file named like the video with
/// ".json" added, gives the seconds it runs ("length"), the colour it shows ("still", [r, g, b] or [r, g, b, a]) and
/// optionally a PNG picture beside it ("picture") drawn over that colour, scaled evenly to fit.
/// </summary>
public sealed class VideoClip
{
    public const string DescriptionExtension = ".json";

    private VideoClip(float length, Color32? still, Texture2D? picture)
    {
        Length = length;
        Still = still;
        Picture = picture;
    }

    /// <summary>Seconds the video runs.</summary>
    public float Length { get; }

    /// <summary>The colour shown; null keeps the player's own.</summary>
    public Color32? Still { get; }

    public Texture2D? Picture { get; }

    /// <summary>
    /// Reads the clip at <paramref name="url"/>. True with a clip when its description reads, true with none when the
    /// address names no description (the player then shows its own still for its own length), false (logged) when the
    /// description is there but unreadable or the address leads out of the built-in data folder.
    /// </summary>
    public static bool TryRead(string url, out VideoClip? clip)
    {
        clip = null;
        string? file = VideoFiles.DescriptionOf(url, out bool outside);
        if (outside)
        {
            PlatformLog.Warning($"Video address of {url.Length} characters leads out of the built-in data folder; it is not played.");
            return false;
        }
        if (file is null || !File.Exists(file))
        {
            return true;
        }

        try
        {
            var document = JsonSerializer.Deserialize<Document>(File.ReadAllBytes(file), JsonOptions.Default)
                ?? throw new JsonException("The description is empty.");
            if (!float.IsFinite(document.Length) || document.Length < 0f)
            {
                throw new JsonException("A video's length is a number of seconds, 0 or more.");
            }

            clip = new VideoClip(document.Length, document.Still, ReadPicture(file, document.Picture));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            PlatformLog.Warning($"Video description '{file}' could not be read: {e.Message}");
            return false;
        }
    }

    // The picture lies beside the description; a name with folders in it is taken by its file name alone.
    private static Texture2D? ReadPicture(string description, string? picture)
    {
        if (string.IsNullOrEmpty(picture))
        {
            return null;
        }

        string file = Path.Combine(Path.GetDirectoryName(description)!, Path.GetFileName(picture));
        var pixels = Texture.FromFile(picture, File.ReadAllBytes(file)).Pixels;
        return pixels ?? throw new JsonException($"The picture '{Path.GetFileName(picture)}' is not a readable PNG.");
    }

    private sealed class Document
    {
        public float Length { get; set; }

        public Color32? Still { get; set; }

        public string? Picture { get; set; }
    }
}
