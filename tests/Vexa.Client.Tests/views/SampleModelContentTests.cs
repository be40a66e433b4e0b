/*
 * Loads what the Model, Avatar and ModelAnimancer tables name and checks that it has the expected
 * type. Table paths pass through Address to become loader addresses. The loader is given a
 * delegate that runs each action at once, and the tests read Result directly without running
 * frames.
 */
using System.Text.Json;
using Vexa.Engine;

namespace Vexa.Client.Tests.Views;

/// <summary>The sample content holds a model for every model row and every basic clip of every avatar.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SampleModelContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentAssetLoader _loader = new(ContentFolder.Path, action => action());

    public void Dispose() => _host.Dispose();

    private static JsonElement Table(string name) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Path, "ConfigSources", "Tables", name + ".json"))).RootElement;

    // A configured path as an address: without the asset root and the template extension.
    private static string Address(string path) => path.Replace("Assets/Res/", "").Replace(".template", "").ToLowerInvariant();

    [Fact]
    public void Every_model_row_names_a_placeholder_model_with_a_height_and_the_hurt_and_overhead_hang_points()
    {
        foreach (var row in Table("Model").EnumerateArray())
        {
            // For example, "Assets/Res/Models/Monster/Wolf.template" becomes
            // "models/monster/wolf". The replacements are case-sensitive and come before the
            // lowercasing.
            var address = Address(row.GetProperty("ModelsPath").GetString()!);
            var model = _loader.Instantiate(address).Result as SceneObject;

            // The cast gives null for an asset of another type too, so both cases are reported as
            // missing.
            Assert.True(model is not null, address + " is missing");
            var placeholder = model.GetComponent<PlaceholderModel>()!;
            Assert.True(placeholder.Height > 0f, address);
            Assert.Contains("Hurt_D", placeholder.HangPoints.Keys);
            Assert.Contains("UnitInfo_D", placeholder.HangPoints.Keys);
        }
    }

    [Fact]
    public void Every_clip_that_an_avatar_s_animation_row_names_is_in_the_avatar_s_animation_folder()
    {
        var rows = Table("ModelAnimancer").EnumerateArray().ToDictionary(r => r.GetProperty("ID").GetInt32());
        var missing = new List<string>();
        foreach (var avatar in Table("Avatar").EnumerateArray())
        {
            var folder = Address(avatar.GetProperty("AnimsPath").GetString()!);
            // Avatars may share an animation row, but each is checked against its own folder. A
            // BaseAnims id without a row throws here.
            foreach (var clip in rows[avatar.GetProperty("BaseAnims").GetInt32()].EnumerateObject())
            {
                // The name test must come first: ID holds a number, on which GetString would
                // throw. Null, empty and "draw_" names are skipped. Only the folder was
                // lowercased; the clip name is passed as the table writes it.
                if (clip.Name != "ID" && clip.Value.GetString() is { Length: > 0 } name && !name.StartsWith("draw_", StringComparison.Ordinal)
                    && _loader.Load(folder + "/" + name, AssetKind.Any).Result is not AnimationClip)
                {
                    missing.Add(folder + "/" + name);
                }
            }
        }

        Assert.Empty(missing);
    }
}
