using System.Reflection;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.Lua;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class SampleContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IAssetLoader _previous = AssetLoaders.Current;
    private readonly GlobalEventScope _events = new();

    [Fact]
    public void Start_up_fills_the_text_cache_from_the_content_and_runs_the_global_script_and_main()
    {
        AssetLoaders.Current = new ContentAssetLoader(ContentFolder.Path);
        using var log = new LogCapture();

        ScriptStartup.Start(LuaBindings.Catalogue);
        _host.RunUntil(() => LuaManager.Instance.Globals["MainMessage"] is not null);

        Assert.Equal(true, LuaManager.Instance.Globals["GlobalStarted"]);
        Assert.Equal("Global.lua ran its Main", LuaManager.Instance.Globals["MainMessage"]);
        Assert.DoesNotContain(log.TextsAt(LogLevel.Error), text => text.StartsWith("[LuaManager]", StringComparison.Ordinal));
        Assert.Contains("function Greeting.Compose(source)", ResourceFormalManager.Instance.LoadTxtAssetSync("LuaScripts/Common/Greeting.lua")?.Text);
    }

    // The panels of the sample content that scripts reach by their fixed path.
    private static readonly string[] FixedPanels =
    [
        VexaProjectDef.UIDef.UILoginPage, VexaProjectDef.UIDef.WorldMapWindow, VexaProjectDef.UIDef.MiniMapWindow, VexaProjectDef.UIDef.SettingWindow,
        VexaProjectDef.UIDef.TransJobFinishWindow, VexaProjectDef.UIDef.RingTaskWindow, VexaProjectDef.UIDef.EnemyInfoWidget,
        VexaProjectDef.UIDef.PlayerInfoWidget2, VexaProjectDef.UIDef.HudMenuWidget, VexaProjectDef.UIDef.PartnerWidget, VexaProjectDef.UIDef.GmWidget,
        VexaProjectDef.UIDef.InterActionObject, VexaProjectDef.UIDef.TutorialWidget, VexaProjectDef.UIDef.AchievementTipsWidget,
        VexaProjectDef.UIDef.GamePlayInfoWindow,
    ];

    // What the start-up preloads, what the world asks for by a fixed address and the fixed panels: each must be in the
    // sample content.
    public static TheoryData<string> FixedAddresses()
    {
        var addresses = new TheoryData<string>();
        foreach (var address in Vexa.Client.App.GameUpdate.PreloadedUiAssets.Concat(Vexa.Client.App.GameUpdate.PreloadedMaterials).Concat(
            FixedPanels.Select(panel => "UI/" + panel)).Concat([ResourceHelperMono.GlobalModule]).Concat(
            ["Properties/VirtualCamera/MainTown_BlenderSettings", "TimeLine/Map/Camera_10001", "UI/" + VexaProjectDef.UIDef.ShowAreaNameWidget,
             "UI/" + Vexa.Client.UI.VexaWorldPage.PartnerWidgetPath, "UI/" + Vexa.Client.UI.VexaWorldPage.EnemyInfoWidgetPath, "Anims/Interact/Chest/Idle_show"]).Concat(
            VexaProject.Service.Preload.RolePreLoading.HeroTemplates).Concat(StandIns().Select(standIn => standIn.Address)).Concat(
            new[] { "Hud_Locking_bg01", "Hud_Locking_bg03", "Hud_Locking_bg04" }.Select(ring => Vexa.Client.UI.CheckIndicatorView.TextureFolder + ring)).Distinct())
        {
            addresses.Add(address);
        }
        return addresses;
    }

    [Theory]
    [MemberData(nameof(FixedAddresses))]
    public void The_sample_content_holds_the_assets_asked_for_by_a_fixed_address(string address) =>
        Assert.True(new ContentAssetLoader(ContentFolder.Path).Exists(address.ToLowerInvariant()), $"no '{address}' in the sample content");

    // What the views fall back to when the asset they were given is missing, and the effects the units play by a fixed
    // name, each with what its taker reads from it.
    private static IEnumerable<(string Address, string Holds)> StandIns() =>
    [
        (Vexa.Client.Views.ViewObjectNormal.StandInModel, "model"),
        ("Roles/World/Character/cm/CM_Model", "model"),
        ("Roles/World/Monster/cm/CM_Model", "model"),
        ("Perfab/Fx/cm/0", "view"),
        ("Perfab/Fx/Default/0", "view"),
        ("Roles/Template/Character_Model_Shadow", "view"),
        (Vexa.Client.Views.FxParam.AssetNameOf("Effects/Roles/cm", Vexa.Client.World.PartnerEntityBase.DebutEffect), "effect"),
        (Vexa.Client.Views.FxParam.AssetNameOf("Effects/Roles/Character/cm", "FX_UI_Com_ZhanZhi"), "effect"),
    ];

    public static TheoryData<string, string> StandInRows()
    {
        var rows = new TheoryData<string, string>();
        foreach (var (address, holds) in StandIns())
        {
            rows.Add(address, holds);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(StandInRows))]
    public void Every_stand_in_and_fixed_effect_is_made_of_what_its_taker_reads_from_it(string address, string holds)
    {
        using var log = new LogCapture();
        var made = (SceneObject)new ContentAssetLoader(ContentFolder.Path, action => action()).Instantiate(address.ToLowerInvariant()).Result!;

        bool holdsIt = holds switch
        {
            "model" => made.GetComponent<PlaceholderModel>() is not null,
            "view" => made.GetComponent<Vexa.Client.World.ViewObject>() is not null,
            _ => made.GetComponent<ParticleSystem>() is not null,
        };
        SceneObject.DestroyImmediate(made);

        Assert.True(holdsIt, $"'{address}' holds no {holds}");
        Assert.DoesNotContain(log.TextsAt(LogLevel.Warning), text => text.StartsWith("Template '", StringComparison.Ordinal));
    }

    // The pictures the HUD shows by a fixed name: the partner banner's background of each quality (and of none), the
    // minimap's picture for a map without one of its own, and the icons the map side list gives the rows of the
    // sample's main-line tasks (to take up, running, ready to hand in), which it takes from the HUD sheet.
    public static TheoryData<string> FixedPictures()
    {
        var pictures = new TheoryData<string>();
        foreach (var quality in Enumerable.Range(0, 5))
        {
            pictures.Add(Vexa.Client.UI.PartnerAppearedWidget.BgSpriteOf(quality));
        }
        pictures.Add("ui/WorldMap/Atlas/Common_map_01");
        foreach (var state in new[] { ProtoMsg.TaskStateEnum.TaskStageRunning, ProtoMsg.TaskStateEnum.TaskStateNoGetReward, ProtoMsg.TaskStateEnum.TaskStageFinished })
        {
            pictures.Add(VexaProject.Module.WMapEntityItem.HudAtlas + "[" + Vexa.Client.Tasks.TaskManager.GetUITaskIconNameByType(1, (int)state) + ".png]");
        }
        return pictures;
    }

    [Theory]
    [MemberData(nameof(FixedPictures))]
    public void Every_picture_the_hud_shows_by_a_fixed_name_loads_as_a_sprite(string address) =>
        Assert.IsType<Sprite>(new ContentAssetLoader(ContentFolder.Path, action => action()).Load(ResourceAddress.Normalise(address), AssetKind.Sprite).WaitForCompletion());

    // The quick-time prompt of the sample cutscene (event 10) loads its icon by path: a sprite of the HUD sheet, whose
    // name keeps its case in the address.
    [Fact]
    public void The_sample_cutscenes_quick_time_icon_is_a_sprite_of_the_HUD_sheet()
    {
        var resources = new ResourceFormalManager(); // over the content folder's loader the bed set
        using var timeline = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Path, "Cutscenes", "GreenVale_Intro_Timeline.timeline")));
        var icon = timeline.RootElement.GetProperty("tracks").EnumerateArray().Where(track => track.TryGetProperty("markers", out _))
            .SelectMany(track => track.GetProperty("markers").EnumerateArray()).SelectMany(marker => marker.GetProperty("events").EnumerateArray())
            .Single(e => e.GetProperty("type").GetInt32() == 10).GetProperty("args")[1].GetString()!;
        Sprite? loaded = null;
        bool answered = false;

        resources.LoadSpriteAsync(icon, sprite => (loaded, answered) = (sprite, true));
        for (int frame = 0; frame < 60 && !answered; frame++)
        {
            _host.Step(1f / 60f);
            resources.OnMyUpdate();
        }

        Assert.StartsWith("ui/vexaworld/atlas/hud[", icon, StringComparison.Ordinal);
        Assert.NotNull(loaded);
        Assert.True(loaded.Rect.Width > 0 && loaded.Rect.Height > 0, $"the icon '{icon}' has an empty rectangle");
    }

    // The tip panels the resource helpers make for the tip display, each with the tip it plays.
    public static TheoryData<string, Func<SceneObject>, Type> TipPanels => new()
    {
        { "system", ResourceHelperMono.LoadSystemTips, typeof(VexaProject.UI.Common.SystemUITips) },
        { "battle", ResourceHelperMono.LoadBattleTips, typeof(VexaProject.UI.Common.BattleUITips) },
        { "partner level", ResourceHelperMono.LoadPartnerLevelTeamTips, typeof(VexaProject.UI.Common.SystemUITips) },
        { "achievement", ResourceHelperMono.LoadAchievementTips, typeof(VexaProject.UI.Common.SystemUITips) },
    };

    [Theory]
    [MemberData(nameof(TipPanels))]
    public void Every_tip_panel_loads_from_the_sample_content_with_its_tip_and_each_field_it_names(string kind, Func<SceneObject> load, Type tip)
    {
        AssetLoaders.Current = new ContentAssetLoader(ContentFolder.Path, action => action());
        using var log = new LogCapture();

        var made = load();
        bool holdsIt = made.GetComponents<Component>().Any(component => component.GetType() == tip);
        SceneObject.DestroyImmediate(made);

        Assert.True(holdsIt, $"the {kind} tip panel holds no {tip.Name}");
        Assert.DoesNotContain(log.TextsAt(LogLevel.Warning), text => text.StartsWith("Template '", StringComparison.Ordinal));
    }

    // A notice must read over any ground: bright grass or the red of a wolf would swallow its bare text.
    [Theory]
    [InlineData("system")]
    [InlineData("battle")]
    public void A_notice_stands_its_text_on_a_dark_backdrop_over_the_whole_panel(string kind)
    {
        AssetLoaders.Current = new ContentAssetLoader(ContentFolder.Path, action => action());
        var made = kind == "battle" ? ResourceHelperMono.LoadBattleTips() : ResourceHelperMono.LoadSystemTips();
        var labels = new List<Label>();
        var images = new List<Image>();
        made.GetComponentsInChildren(true, labels);
        made.GetComponentsInChildren(true, images);
        var text = Assert.Single(labels).SceneObject;
        var backdrop = images.FirstOrDefault(image => image.SceneObject.Transform.Parent == text.Transform.Parent
            && image.SceneObject.Transform.GetSiblingIndex() < text.Transform.GetSiblingIndex());
        var rect = backdrop?.SceneObject.GetComponent<RectTransform>();
        SceneObject.DestroyImmediate(made);

        Assert.True(backdrop is not null, $"the {kind} tip's text has no image drawn under it");
        Assert.True(backdrop!.Color is { R: < 64, G: < 64, B: < 64, A: >= 128 }, $"the {kind} tip's backdrop is {backdrop.Color}");
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.One), (rect!.AnchorMin, rect.AnchorMax));
    }

    public static TheoryData<string> UiTemplates()
    {
        var templates = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(ContentFolder.Path, "UI"), "*.json", SearchOption.AllDirectories)
                     .Where(file => Path.GetFileName(Path.GetDirectoryName(file)) is "Template" or "Prefab").Order(StringComparer.Ordinal))
        {
            templates.Add(Path.ChangeExtension(Path.GetRelativePath(ContentFolder.Path, file), null).Replace('\\', '/').ToLowerInvariant());
        }
        return templates;
    }

    // A field the template names that its component cannot take is skipped with a warning, and the object then lacks
    // what its author gave it (a ring without its points, a text without its colour).
    [Theory]
    [MemberData(nameof(UiTemplates))]
    public void Every_ui_template_of_the_sample_content_sets_each_field_it_names(string address)
    {
        var loader = new ContentAssetLoader(ContentFolder.Path, action => action());
        using var log = new LogCapture();

        var made = (SceneObject)loader.Instantiate(address).Result!;
        SceneObject.DestroyImmediate(made);

        Assert.DoesNotContain(log.TextsAt(LogLevel.Warning), text => text.StartsWith("Template '", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        // The bridge started here, and the sample scripts' event listeners with it, give way to a fresh one.
        _events.Dispose();
        LuaManager.Instance.Dispose();
        typeof(ServiceModule<LuaManager>).GetField("ms_instance", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, null);
        ModuleManager.Instance.ScriptHost = LuaManager.Instance;
        ResourceFormalManager.Instance.Release();
        AssetLoaders.Current = _previous;
        _host.Dispose();
    }
}
