/*
 * Checks the sample content for missing effect files. One test takes each pair of document and
 * avatar from SampleSkillPlayers, walks the document's JSON with PlayedEffects and joins each
 * effect found to that avatar's folder from the Avatar table. The other takes whole addresses from
 * the Interact table. Both normalise the address and ask the loader whether it exists; neither
 * instantiates an effect.
 */
using System.Text.Json;
using Vexa.Client.Resources;
using Vexa.Engine;
using Vexa.Client.Views;

namespace Vexa.Client.Tests.Views;

/// <summary>
/// Every effect the sample content names is there: the effects of the skill, passive and bullet documents under the
/// effect folder of every avatar that plays them (a job's, a monster's, a bullet's own), and the effects the tables
/// name by their address.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SampleEffectContentTests
{
    private readonly ContentAssetLoader _loader = new(ContentFolder.Path, action => action());

    private static JsonElement Table(string name) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Path, "ConfigSources", "Tables", name + ".json"))).RootElement;

    /// <summary>
    /// ToDictionary throws on a repeated AvatarID, so a duplicate row fails the test. A JSON null
    /// path becomes an empty folder, while a missing column throws.
    /// </summary>
    private static Dictionary<int, string> EffectFolders() => Table("Avatar").EnumerateArray()
        .ToDictionary(row => row.GetProperty("AvatarID").GetInt32(), row => row.GetProperty("EffectsPath").GetString() ?? string.Empty);

    // The effects a document plays on its player (its stages' effect records), not the list of effects it preloads.
    private static IEnumerable<string> PlayedEffects(JsonElement element)
    {
        // Only arrays and objects are descended into; a string, number or null yields nothing and
        // ends the recursion.
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
            {
                foreach (var path in PlayedEffects(item))
                {
                    yield return path;
                }
            }
        }
        else if (element.ValueKind == JsonValueKind.Object)
        {
            foreach (var property in element.EnumerateObject())
            {
                // An fxJson with a non-empty EffectPath yields that path and is searched no
                // further; one with an empty path falls through and is walked like any other
                // property. The value must be an object, since TryGetProperty throws on other
                // kinds.
                if (property.Name == "fxJson" && property.Value.TryGetProperty("EffectPath", out var path) && path.GetString() is { Length: > 0 } effect)
                {
                    yield return effect;
                }
                else if (property.Name != "Fxs")
                {
                    foreach (var inner in PlayedEffects(property.Value))
                    {
                        yield return inner;
                    }
                }
            }
        }
    }

    [Fact]
    public void Every_effect_a_document_plays_is_in_the_effect_folder_of_each_avatar_that_plays_it()
    {
        var folders = EffectFolders();
        // Collected instead of asserted one by one, so a single run reports every gap, sorted and
        // without repeats.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        var walked = 0;
        foreach (var (name, avatar) in SampleSkillPlayers.All().Distinct())
        {
            string file = SampleSkillPlayers.DocumentFile(name);
            Assert.True(File.Exists(file), name + " is played but not in the content");
            Assert.True(folders.ContainsKey(avatar), name + " is played by avatar " + avatar + ", which has no row");
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var effect in PlayedEffects(document.RootElement))
            {
                walked++;
                var address = ResourceAddress.Normalise(FxParam.AssetNameOf(folders[avatar], effect));
                if (!_loader.Exists(address))
                {
                    missing.Add(address + " (" + name + ", avatar " + avatar + ")");
                }
            }
        }

        // Without this a walk that finds no effects would pass with an empty missing set.
        Assert.True(walked > 0, "the documents play effects");
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_effect_a_table_names_by_its_address_is_there()
    {
        // Rows may leave the address null or empty, but the column itself must exist because
        // GetProperty throws.
        var addresses = Table("Interact").EnumerateArray()
            .Select(row => row.GetProperty("EffectAddress").GetString())
            .OfType<string>()
            .Where(address => address.Length > 0)
            .ToList();

        Assert.NotEmpty(addresses);
        Assert.All(addresses, address => Assert.True(_loader.Exists(ResourceAddress.Normalise(address)), address + " is missing"));
    }
}
