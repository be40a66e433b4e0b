using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// Turns a content file into an asset by its extension: ".template" object trees, ".atlas" sprite
/// sheets, ".shadervariants" shader variant collections, ".png"/".jpg" textures, and every other file a text asset.
/// </summary>
internal static class AssetFileReader
{
    public static Asset? Read(string address, string file)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(file);
            return Path.GetExtension(file).ToLowerInvariant() switch
            {
                ".template" => new Template(address, Parse<TemplateNode>(bytes)),
                ".atlas" => ReadAtlas(address, bytes),
                ".shadervariants" => ReadShaderVariants(address, bytes),
                ".png" or ".jpg" => Texture.FromFile(address, bytes),
                _ => new TextAsset(address, bytes),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            PlatformLog.Warning($"Content file '{file}' could not be read: {e.Message}");
            return null;
        }
    }

    private static SpriteAtlas ReadAtlas(string address, byte[] bytes)
    {
        var document = Parse<AtlasDocument>(bytes);
        return new SpriteAtlas(address, document.Sprites.Select(s =>
            new Sprite($"{address}[{s.Name}]", s.Name, new SpriteRect(s.X, s.Y, s.Width, s.Height))));
    }

    private static ShaderVariantCollection ReadShaderVariants(string address, byte[] bytes) =>
        new(address, Parse<ShaderVariantsDocument>(bytes).Variants.Select(v => new ShaderVariant(v.Shader, v.Keywords)));

    private static T Parse<T>(byte[] bytes) =>
        JsonSerializer.Deserialize<T>(bytes, JsonOptions.Default) ?? throw new JsonException("The document is empty.");
}
