using Vexa.Client.Resources;
using Vexa.Client.Text;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Services;

// The currency sprite sheet: the small pictures (currency icons, chat emoji) that rich-text lines draw inline.
public sealed partial class BattleManager
{
    /// <summary>The address of the currency sprite sheet.</summary>
    public const string CurrencySpritePath = "Fonts/Text/CurrencySprite";

    // Chat text lies below the services: it asks the sheet through this hook.
    static BattleManager() => ChatSprites.IndexOf = name => Instance.GetCurrencySpriteSpriteIndexFromName(name);

    /// <summary>The sheet, once loaded; null before.</summary>
    public SpriteAtlas? CurrencySprite { get; set; }

    /// <summary>The sprite's index in the currency sheet: 0 while no sheet is set, -1 for a name the sheet lacks.</summary>
    public int GetCurrencySpriteSpriteIndexFromName(string name) => CurrencySprite?.IndexOf(name) ?? 0;

    private void LoadCurrencySprite() =>
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<SpriteAtlas>(CurrencySpritePath, atlas => CurrencySprite ??= atlas);
}
