/*
 * Covers the warm-up of the shader variant collection that belongs to the machine's quality level.
 * A test sets the level, registers a matching collection or leaves it out, starts the singleton
 * through Prepare, Init or Loading, and lets Settle drive the load. The outcome is read from
 * callbacks, the load flag, the log and the number of releases. The singleton and the quality
 * level are shared by the whole process, so both are put back afterwards.
 */
using Vexa.Client.Config;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources.Preload;

[Collection(SharedStateCollection.Name)]
public sealed class ShaderVariantLoadingTests : IDisposable
{
    private readonly ResourceBed _bed = new();
    /// <summary>
    /// Captured before a test can change the static setting, and written back in Dispose.
    /// </summary>
    private readonly MachineQualityLevel _level = GameConfig.MachineQualityLevel;
    private readonly ShaderVariantLoading _loading;

    public ShaderVariantLoadingTests()
    {
        // Must come before Instance is read, or the test would get a singleton still holding an
        // earlier test's load state.
        Singletons.ForgetShaderVariants();
        _loading = ShaderVariantLoading.Instance;
    }

    public void Dispose()
    {
        Singletons.ForgetShaderVariants();
        GameConfig.MachineQualityLevel = _level;
        _bed.Dispose();
    }

    /// <summary>
    /// The number must match the one the quality level maps to: TopLevel 0, MiddleLevel 1,
    /// LowerLevel 2, LowestLevel 3, TopestLevel 4. It does not follow the order of quality.
    /// </summary>
    private ShaderVariantCollection AddCollection(int level)
    {
        var address = $"shader/shadervariant/shadervariants_{level}";
        var collection = new ShaderVariantCollection(address, [new ShaderVariant("UI/Gray", [])]);
        _bed.Loader.Add(address, collection);
        return collection;
    }

    private void Settle()
    {
        for (int i = 0; i < 3; i++)
        {
            _bed.Frame();
            _bed.Loader.CompleteAll();
        }
    }

    [Theory]
    [InlineData(MachineQualityLevel.TopLevel, "Shader/ShaderVariant/shadervariants_0")]
    [InlineData(MachineQualityLevel.LowerLevel, "Shader/ShaderVariant/shadervariants_2")]
    [InlineData(MachineQualityLevel.TopestLevel, "Shader/ShaderVariant/shadervariants_4")]
    public void The_collection_of_the_quality_level_is_asked_for(MachineQualityLevel level, string address)
    {
        GameConfig.MachineQualityLevel = level;

        _loading.Prepare();
        Settle();

        Assert.Equal(address, ShaderVariantLoading.Address);
        // The loader sees the address in lower case. No collection is registered here, so this
        // counts the request and not a success.
        Assert.Equal(1, _bed.Loader.LoadCount(address.ToLowerInvariant()));
    }

    [Fact]
    public void The_tracked_loading_reports_its_one_item_then_completes_and_gives_the_collection_back()
    {
        GameConfig.MachineQualityLevel = MachineQualityLevel.TopestLevel;
        var collection = AddCollection(4);
        var reports = new List<string>();

        _loading.Loading((path, progress) => reports.Add($"{path} {progress}"), () => reports.Add("complete"));
        Settle();

        // Progress 1 is reported before completion; the list checks that order and that each comes
        // once.
        Assert.Equal(["Shader/ShaderVariant/shadervariants_4 1", "complete"], reports);
        Assert.True(_loading.IsLoad);
        Assert.True(collection.IsWarmedUp);
        // Warming up does not need the collection afterwards, so the reference is released.
        Assert.Equal(1, _bed.Loader.ReleaseCount(collection));
    }

    [Fact]
    public void After_init_another_warm_up_can_start_until_the_tracked_one_has_completed()
    {
        GameConfig.MachineQualityLevel = MachineQualityLevel.MiddleLevel;
        var collection = AddCollection(1);

        _loading.Init();
        Assert.True(_loading.CanPreLoad());
        Settle();
        // Init and the CanPreLoad call lead to two releases before any tracked load has run.
        Assert.Equal(2, _bed.Loader.ReleaseCount(collection));

        // Both callbacks may be null; the load still completes and closes CanPreLoad until Reset.
        _loading.Loading(null, null);
        Settle();
        Assert.False(_loading.CanPreLoad());
        _loading.Reset();
        Assert.True(_loading.CanPreLoad());
    }

    [Fact]
    public void A_missing_collection_is_logged_and_neither_reports_nor_completes()
    {
        GameConfig.MachineQualityLevel = MachineQualityLevel.LowestLevel;
        using var log = new LogCapture();
        int calls = 0;

        _loading.Loading((_, _) => calls++, () => calls++);
        Settle();

        // One counter serves both callbacks, so 0 proves that neither ran. A caller waiting for
        // completion is not told of the failure.
        Assert.Equal(0, calls);
        Assert.False(_loading.IsLoad);
        Assert.Contains(log.TextsAt(LogLevel.Warning), w => w.EndsWith("@object 不存在 路径: Shader/ShaderVariant/shadervariants_3"));
    }

    [Fact]
    public void Another_kind_of_asset_at_the_address_is_given_back_without_a_warm_up()
    {
        using var log = new LogCapture();
        var text = new TextAsset("shader/shadervariant/shadervariants_0", "not a collection");

        // Called directly with a TextAsset: the argument comes back unchanged, is released once
        // and is logged at info level.
        Assert.Same(text, _loading.ShaderVariantWarmUp(text));

        Assert.Equal(1, _bed.Loader.ReleaseCount(text));
        Assert.Contains(log.TextsAt(LogLevel.Info), i => i.StartsWith("ShaderVariantWarmUp:>TextAsset("));
    }
}
