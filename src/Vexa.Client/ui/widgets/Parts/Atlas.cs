using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Sprites with their names in two parallel lists, looked up by name.</summary>
public sealed class Atlas
{
    public List<Sprite?> sprites { get; set; } = [];

    public List<string> names { get; set; } = [];

    /// <summary>The sprite of the first entry of that name; none when the name is absent or has no sprite beside it.</summary>
    public Sprite? GetSprite(string name)
    {
        int at = names.IndexOf(name);
        return at < 0 || at >= sprites.Count ? null : sprites[at];
    }

    /// <summary>The lists are authored with the asset: clearing them at run time does nothing.</summary>
    public void Clear()
    {
    }

    /// <summary>The lists are authored with the asset: adding at run time does nothing.</summary>
    public void AddSprite(Sprite? sprite)
    {
    }
}
