using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// Reads an ".atlas" file: <c>{"sprites": {"name": [x, y, width, height], …}}</c>, or the older list form
/// <c>{"sprites": [{"name": …, "x": …, "y": …, "width": …, "height": …}]}</c>. Rectangles are in pixels of the atlas's
/// picture, y counted from its top row.
/// </summary>
internal static class AtlasReader
{
    public static SpriteAtlas Read(string address, byte[] bytes, Texture? picture)
    {
        using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var sprites = new List<Sprite>();
        if (Member(document.RootElement, "sprites") is { } list)
        {
            if (list.ValueKind == JsonValueKind.Object)
            {
                foreach (var entry in list.EnumerateObject())
                {
                    int[] r = entry.Value.Deserialize<int[]>(JsonOptions.Default) ?? [];
                    if (r.Length != 4)
                    {
                        throw new JsonException($"Sprite \"{entry.Name}\" needs [x, y, width, height].");
                    }
                    sprites.Add(new Sprite($"{address}[{entry.Name}]", entry.Name, new SpriteRect(r[0], r[1], r[2], r[3]), picture));
                }
            }
            else
            {
                foreach (var entry in list.Deserialize<List<AtlasSpriteEntry>>(JsonOptions.Default) ?? [])
                {
                    sprites.Add(new Sprite($"{address}[{entry.Name}]", entry.Name, new SpriteRect(entry.X, entry.Y, entry.Width, entry.Height), picture));
                }
            }
        }
        return new SpriteAtlas(address, sprites) { Picture = picture };
    }

    private static JsonElement? Member(JsonElement root, string name)
    {
        foreach (var member in root.EnumerateObject())
        {
            if (string.Equals(member.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return member.Value;
            }
        }
        return null;
    }
}
