using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Services;

/// <summary>The currency sprite sheet: the small pictures (currency icons, chat emoji) that rich-text lines draw inline.</summary>
internal sealed class CurrencySpriteSheet
{
    /// <summary>The sheet, once loaded; null before.</summary>
    public SpriteAtlas? Sprite { get; set; }

    /// <summary>The sprite's index in the sheet: 0 while no sheet is set, -1 for a name the sheet lacks.</summary>
    public int IndexOf(string name) => Sprite?.IndexOf(name) ?? 0;

    /// <summary>Loads the sheet once; a sheet set before the load arrives is kept.</summary>
    public void Load() =>
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<SpriteAtlas>(BattleManager.CurrencySpritePath, atlas => Sprite ??= atlas);
}
