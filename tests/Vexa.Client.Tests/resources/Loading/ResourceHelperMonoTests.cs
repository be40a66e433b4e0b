/*
 * Checks the static loading helpers of ResourceHelperMono: which address each one builds, and what
 * it does when the asset is missing. The helpers read the loader from AssetLoaders.Current, so the
 * constructor installs a hand-filled one and Dispose puts the previous one back. Assets are
 * registered under lower-case addresses, while the helpers are called with mixed-case names.
 */
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class ResourceHelperMonoTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ManualAssetLoader _loader = new();
    /// <summary>
    /// Read by the initialiser, before the constructor replaces the loader, so Dispose can restore
    /// it.
    /// </summary>
    private readonly IAssetLoader _previous = AssetLoaders.Current;

    public ResourceHelperMonoTests() => AssetLoaders.Current = _loader;

    [Theory]
    [InlineData("click.wav")]
    [InlineData("click")]
    public void A_common_clip_is_found_by_its_name_before_the_first_dot(string clipName)
    {
        var clip = new TextAsset("audio/common/click", "clip");
        _loader.Add("audio/common/click", clip);

        Assert.Same(clip, ResourceHelperMono.GetAudioCommonClip(clipName));
    }

    [Fact]
    public void A_missing_clip_without_a_default_name_does_not_try_the_default_folder()
    {
        // Only the default folder has the clip, so both calls miss under 1001. The load count of 1
        // covers both calls and proves that the one with no default name never asked there.
        _loader.Add("models/anims/vitalsign/characters/default/idle", new TextAsset("d", "d"));

        Assert.Null(ResourceHelperMono.LoadAnimClip(1001, "idle", ""));
        Assert.NotNull(ResourceHelperMono.LoadAnimClip(1001, "idle", "idle"));
        Assert.Equal(1, _loader.LoadCount("models/anims/vitalsign/characters/default/idle"));
    }

    [Fact]
    public void The_sound_bank_information_has_the_platform_suffix()
    {
        var info = new TextAsset("audio/soundbanks/soundbanksinfo_android", "<banks/>");
        _loader.Add("audio/soundbanks/soundbanksinfo_android", info);

        // The name is lowered and "_android" is added, giving the address registered above.
        Assert.Same(info, ResourceHelperMono.LoadSoundBankInfo("SoundbanksInfo"));
    }

    [Fact]
    public void Templates_are_instantiated_under_their_names_and_tip_panels_at_unit_scale()
    {
        // The root node is called "Copy" so that the name "LoginModule" can only come from the
        // argument. The spelling "perfab" is part of the address and must match the helper.
        _loader.Add("perfab/module/loginmodule", new Template("perfab/module/loginmodule", new TemplateNode { Name = "Copy" }));
        _loader.Add("prefabs/messageperfab/systemtips", new Template("prefabs/messageperfab/systemtips",
            new TemplateNode { Name = "SystemTips", Scale = new System.Numerics.Vector3(2, 2, 2) }));

        var module = ResourceHelperMono.LoadModuleTemplate("LoginModule");
        var tips = ResourceHelperMono.LoadSystemTips();

        Assert.Equal("LoginModule", module?.Name);
        Assert.Equal(System.Numerics.Vector3.One, tips?.Transform.LocalScale);
        // This helper answers null for a missing template, unlike the ones listed in
        // RequiredTemplates, which throw.
        Assert.Null(ResourceHelperMono.LoadTemplateObject("Missing"));
    }

    /// <summary>
    /// Each row pairs a load call with the path its error must name, in the helper's own case. The
    /// loader is left empty, so each call misses.
    /// </summary>
    public static TheoryData<string, Func<SceneObject>> RequiredTemplates => new()
    {
        { "Prefabs/GlobalModule/Modules", ResourceHelperMono.LoadGlobalModules },
        { "Perfab/Module/Missing", () => ResourceHelperMono.LoadModuleTemplate("Missing") },
        { "Prefabs/MessagePerfab/SystemTips", ResourceHelperMono.LoadSystemTips },
        { "Prefabs/MessagePerfab/PartnerLevelTips", ResourceHelperMono.LoadPartnerLevelTeamTips },
    };

    [Theory]
    [MemberData(nameof(RequiredTemplates))]
    public void A_missing_template_that_the_loader_requires_is_an_error_naming_its_path(string path, Func<SceneObject> load)
    {
        var error = Assert.Throws<InvalidOperationException>(load);

        Assert.Contains(path, error.Message);
    }

    public void Dispose()
    {
        AssetLoaders.Current = _previous;
        _host.Dispose();
    }
}
