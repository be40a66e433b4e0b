using System.Text.Json;
using Vexa.Client.UI;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;

namespace Vexa.Desktop.Tests;

/// <summary>The sample's skill icon atlas as its files hold it: where each sprite lies in the picture.</summary>
internal sealed class SkillAtlas(PngPixels picture, Dictionary<string, int[]> sprites)
{
    public static SkillAtlas Read()
    {
        string path = Path.Combine(ContentFolder.Path, UniversalButton.SkillIconAtlas);
        using var index = JsonDocument.Parse(File.ReadAllText(path + ".atlas"));
        var sprites = index.RootElement.GetProperty("sprites").EnumerateObject()
            .ToDictionary(sprite => Path.GetFileNameWithoutExtension(sprite.Name), sprite => sprite.Value.EnumerateArray().Select(n => n.GetInt32()).ToArray());
        return new SkillAtlas(PngPixels.Read(path + ".png"), sprites);
    }

    /// <summary>The commonest colour inside a round icon's disc (0xRRGGBB), which a drawn icon shows over much of its area.</summary>
    public uint DiscColour(string sprite)
    {
        Assert.True(sprites.TryGetValue(sprite, out var rect), $"the skill atlas has no sprite '{sprite}'");
        int x = rect[0], y = rect[1], width = rect[2], height = rect[3];
        float radius = Math.Min(width, height) * 0.4f;
        var inside = new List<uint>();
        for (int row = y; row < y + height; row++)
        {
            for (int column = x; column < x + width; column++)
            {
                float dx = column - (x + (width / 2f)), dy = row - (y + (height / 2f));
                if ((dx * dx) + (dy * dy) <= radius * radius)
                {
                    inside.Add(picture.Pixels[(row * picture.Width) + column]);
                }
            }
        }
        return inside.GroupBy(pixel => pixel).MaxBy(group => group.Count())!.Key;
    }
}
