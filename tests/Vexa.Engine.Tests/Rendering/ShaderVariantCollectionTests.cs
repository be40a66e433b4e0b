/*
 * Loads a list of three shader variants from a temporary content folder through the asset loader,
 * warms it up, and checks what was counted and logged when one of the shaders does not exist.
 */
using Vexa.Engine.Tests.Assets;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Rendering;

public sealed class ShaderVariantCollectionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempContent _content = new TempContent()
        .With("Shader/ShaderVariant/shadervariants_2.shadervariants", """
            { "variants": [ { "shader": "UI/Gray", "keywords": [] }, { "shader": "Hidden/KawaseBlur", "keywords": ["_FAST"] }, { "shader": "Missing/One" } ] }
            """);

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void A_collection_file_loads_and_warms_up_the_variants_of_shaders_the_engine_has()
    {
        using var log = new LogCapture();
        // Asked for in lower case and without the extension, although the file was written with
        // capitals in its path.
        var asset = new ContentAssetLoader(_content.Root).Load("shader/shadervariant/shadervariants_2", AssetKind.Any).WaitForCompletion();
        var collection = Assert.IsType<ShaderVariantCollection>(asset);

        // Two of the three shaders resolve, so the count ends at 2; the third costs a warning and
        // does not keep the collection from being warmed up.
        collection.WarmUp();

        Assert.Equal(["_FAST"], collection.Variants[1].Keywords);
        Assert.True(collection.IsWarmedUp);
        Assert.Equal(2, collection.WarmedUpCount);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'Missing/One'"));
    }
}
