/*
 * Checks the sprite index lookup of BattleManager and the emoji tags of ExtraData against the real
 * sheet from the content folder. xUnit builds the class anew for each test, so the constructor
 * lends a freshly loaded sheet to the shared BattleManager and Dispose takes it away again.
 */
using System.Text.Json;
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Client.Text;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Battle;

/// <summary>The currency sprite sheet of the sample content and the lookup rich-text lines draw their small pictures by.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class CurrencySpriteTests : IDisposable
{
    private readonly SpriteAtlas _sheet = (SpriteAtlas)new ContentAssetLoader(ContentFolder.Path)
        .Load(BattleManager.CurrencySpritePath.ToLowerInvariant(), AssetKind.SpriteAtlas).WaitForCompletion()!;

    public CurrencySpriteTests() => BattleManager.Instance.CurrencySprite = _sheet;

    public void Dispose() => BattleManager.Instance.CurrencySprite = null;

    private static JsonElement Table(string name) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Path, "ConfigSources", "Tables", name + ".json"))).RootElement;

    [Fact]
    public void Every_small_emoji_has_its_own_sprite_and_its_tag_names_that_place_in_the_sheet()
    {
        // Ids start at 1 and list positions at 0, so emoji 7 is found at places[6].
        var places = Enumerable.Range(1, 12).Select(id => BattleManager.Instance.GetCurrencySpriteSpriteIndexFromName(ExtraData.EmojiSpriteName(id))).ToList();

        Assert.DoesNotContain(-1, places);
        Assert.Equal(places.Count, places.Distinct().Count());
        Assert.Equal("Emoticon_nom_07", _sheet.Sprites[places[6]].Name);
        Assert.Equal($"<sprite={places[6]}>", ExtraData.EmojiTag(7));
    }

    [Fact]
    public void Every_currency_items_icon_is_in_the_sheet()
    {
        // ToDictionary throws on a repeated Id, so the item table must hold each Id once.
        var icons = Table("Item").EnumerateArray().ToDictionary(row => row.GetProperty("Id").GetInt32(), row => row.GetProperty("Icon").GetString()!);
        var currencies = Table("CurrencyCfg").EnumerateArray().Select(row => row.GetProperty("Id").GetInt32()).ToList();

        Assert.NotEmpty(currencies);
        // Icon may be a path while the sheet knows bare names, so only the part after the last
        // slash is looked up.
        Assert.All(currencies, id => Assert.True(_sheet.IndexOf(icons[id].Split('/')[^1]) >= 0, $"the icon of currency item {id}"));
    }

    [Fact]
    public void A_name_the_sheet_lacks_gets_its_answer_and_without_a_sheet_every_name_is_the_first()
    {
        Assert.Equal(-1, BattleManager.Instance.GetCurrencySpriteSpriteIndexFromName("Emoticon_nom_99"));

        // Without a sheet the answer is 0, not -1, even for a name the sheet does hold.
        BattleManager.Instance.CurrencySprite = null;

        Assert.Equal(0, BattleManager.Instance.GetCurrencySpriteSpriteIndexFromName("Emoticon_nom_07"));
    }
}
