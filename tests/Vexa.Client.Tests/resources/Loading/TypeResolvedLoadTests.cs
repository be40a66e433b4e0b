/*
 * Checks how a typed load picks among candidate paths when only some effects paths are listed.
 * Define publishes the list through the bed's loader and service, then a test asks for an asset
 * and steps frames and loader completions until the answer arrives. The path map is static, so it
 * is emptied before and after each test.
 */
using MessagePack;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class TypeResolvedLoadTests : IDisposable
{
    private readonly ResourceBed _bed = new();

    public TypeResolvedLoadTests() => ResourcesUtli.PathMap.Clear();

    private void Define(params string[] effects)
    {
        // The effects paths go in the third array; the other two stay empty.
        var bytes = MessagePackSerializer.Serialize(new[] { Array.Empty<string>(), Array.Empty<string>(), effects });
        _bed.Loader.Add("config/assetsdefine/assetsdefine", new TextAsset("config/assetsdefine/assetsdefine", bytes));
        _bed.Service.LoadResourceUniRefAsync("config/assetsdefine/assetsdefine", null);
        _bed.Loader.CompleteAll();
    }

    [Fact]
    public void A_load_whose_candidates_are_all_rejected_answers_null_exactly_once()
    {
        Define("effects/other/fx");
        var answers = new List<TextAsset?>();

        _bed.Service.RecursionLoadAsset<TextAsset>("effects/skill/boss01/fx_hit", E_AssetType.Effects, answers.Add);
        _bed.Frame();
        _bed.Loader.CompleteAll();
        _bed.Frame();

        // Comparing the whole list also catches a second answer.
        Assert.Equal([null], answers);
        Assert.Equal(0, _bed.Loader.PendingCount);
    }

    [Fact]
    public void A_load_falls_back_to_the_common_folder_that_is_listed()
    {
        // The request names boss01 but only cm is listed, so the same file name is answered from
        // cm.
        Define("effects/skill/cm/fx_hit");
        var asset = _bed.AddText("effects/skill/cm/fx_hit");
        var answers = new List<TextAsset?>();

        _bed.Service.RecursionLoadAsset<TextAsset>("effects/skill/boss01/fx_hit", E_AssetType.Effects, answers.Add);
        _bed.Frame();
        _bed.Loader.CompleteAll();

        Assert.Equal([asset], answers);
    }

    public void Dispose()
    {
        ResourcesUtli.PathMap.Clear();
        _bed.Dispose();
    }
}
