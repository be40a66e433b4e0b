/*
 * Checks the text cache behind ResourceFormalManager: which paths it accepts, how keys are
 * compared, and when a text asset goes back to the loader. Texts enter through
 * LoadResourceUniRefAsync and are then read as they are, decoded into documents, or used as the
 * list of known asset paths. Decoding moves an entry from the text cache to the document cache and
 * releases its text. Loads finish only when a test completes them on the manual loader, so each
 * test decides the order of answers.
 */
using MessagePack;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class TextAssetCacheTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test starts with its own service,
    /// loader and empty caches.
    /// </summary>
    private readonly ResourceBed _bed = new();

    private ResourceFormalManager Service => _bed.Service;

    private ManualAssetLoader Loader => _bed.Loader;

    /// <summary>
    /// Starts all the loads before completing any, and returns the answers in the order they
    /// arrive. A path the service turns away answers during the loop; the others answer in
    /// CompleteAll.
    /// </summary>
    private List<(string Path, TextAsset? Asset)> Preload(params string[] paths)
    {
        var answers = new List<(string, TextAsset?)>();
        foreach (var path in paths)
        {
            Service.LoadResourceUniRefAsync(path, (p, a) => answers.Add((p, a)));
        }

        Loader.CompleteAll();
        return answers;
    }

    [Theory]
    [InlineData("ui/main")]
    [InlineData("configx/a")]
    [InlineData("")]
    public void A_path_under_no_configuration_folder_answers_null_at_once_and_loads_nothing(string path)
    {
        // The text does exist at the loader, so a null answer with no load shows that the path
        // itself was refused. "configx/a" shows that the folder name must match whole, not just by
        // its first letters.
        _bed.AddText(path);

        var answers = Preload(path);

        Assert.Equal([(path, (TextAsset?)null)], answers);
        Assert.Equal(0, Loader.LoadCount(path));
    }

    [Fact]
    public void A_path_already_cached_answers_null_and_keeps_its_asset()
    {
        var asset = _bed.AddText("config/excelbytes/item");
        Preload("config/excelbytes/item");

        var again = Preload("config/excelbytes/item");

        // Null here means "nothing newly loaded", not "missing": the asset is still in the cache,
        // as the next line shows.
        Assert.Equal([("config/excelbytes/item", (TextAsset?)null)], again);
        Assert.Same(asset, Service.LoadTxtAssetSync("config/excelbytes/item"));
    }

    [Fact]
    public void Two_loads_before_the_first_completes_both_answer_and_the_later_is_kept()
    {
        var first = new TextAsset("config/a", "1");
        var second = new TextAsset("config/a", "2");
        Loader.Add("config/a", first);
        var answers = new List<TextAsset?>();
        // Both requests are made while the cache is still empty, so neither is turned away as
        // already cached.
        Service.LoadResourceUniRefAsync("config/a", (_, a) => answers.Add(a));
        Service.LoadResourceUniRefAsync("config/a", (_, a) => answers.Add(a));

        Loader.CompleteNext();
        // The manual loader looks the asset up on completion, so swapping it between the two
        // completions gives each request a different one. The later answer then overwrites the
        // cache entry.
        Loader.Add("config/a", second);
        Loader.CompleteNext();

        Assert.Equal([first, second], answers);
        Assert.Same(second, Service.LoadTxtAssetSync("config/a"));
    }

    [Fact]
    public void A_read_lower_cases_the_path_and_a_mixed_case_key_is_never_found()
    {
        var lower = _bed.AddText("config/excelbytes/item");
        var mixed = _bed.AddText("Config/ExcelBytes/Shop");
        Preload("config/excelbytes/item", "Config/ExcelBytes/Shop");

        // Only the read changes case; loading stores the key as given. The read for Shop therefore
        // looks for config/excelbytes/shop and misses the entry stored as Config/ExcelBytes/Shop,
        // so callers must preload with lower-case paths.
        Assert.Same(lower, Service.LoadTxtAssetSync("Config/ExcelBytes/Item"));
        Assert.Null(Service.LoadTxtAssetSync("Config/ExcelBytes/Shop"));
        Assert.NotNull(mixed);
    }

    [Fact]
    public void Releasing_gives_the_asset_back_once()
    {
        var asset = _bed.AddText("config/a");
        Preload("config/a");

        // Release lower-cases its path as a read does. The second call finds no entry, so the
        // loader gets the asset back once, not twice.
        Service.ReleaseTextAssetCache("Config/A");
        Service.ReleaseTextAssetCache("Config/A");

        Assert.Null(Service.LoadTxtAssetSync("config/a"));
        Assert.Equal(1, Loader.ReleaseCount(asset));
    }

    [Fact]
    public void Releasing_the_script_configuration_keeps_the_other_scripts()
    {
        var config = _bed.AddText("luascripts/common/config/x");
        var main = _bed.AddText("luascripts/main");
        Preload("luascripts/common/config/x", "luascripts/main");

        Service.ReleaseAllLuaConfig();

        Assert.Null(Service.LoadTxtAssetSync("luascripts/common/config/x"));
        Assert.Same(main, Service.LoadTxtAssetSync("luascripts/main"));
        Assert.Equal(1, Loader.ReleaseCount(config));
    }

    [Fact]
    public void A_document_from_the_text_cache_is_decoded_once_and_then_served_decoded()
    {
        var asset = _bed.AddText("config/skill/skill_1", """{"Id": 7}""");
        Preload("config/skill/skill_1");
        var answers = new List<SkillDocument?>();

        Service.LoadConfigAsync<SkillDocument>("Config/Skill/Skill_1", answers.Add);
        Service.LoadConfigAsync<SkillDocument>("Config/Skill/Skill_1", answers.Add);

        // Both answers arrive without completing anything on the loader, because the text was
        // already cached. The two callers share one decoded object, so a change made by one is
        // seen by the other.
        Assert.Equal([7, 7], answers.Select(a => a?.Id));
        Assert.Same(answers[0], answers[1]);
        Assert.Equal(1, Loader.ReleaseCount(asset));
        Assert.Null(Service.LoadTxtAssetSync("config/skill/skill_1"));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("")]
    public void A_document_of_the_text_cache_that_reads_as_nothing_is_kept_as_nothing_and_not_read_again(string text)
    {
        var asset = _bed.AddText("config/skill/skill_2", text);
        Preload("config/skill/skill_2");
        var answers = new List<SkillDocument?>();

        Service.LoadConfigAsync<SkillDocument>("Config/Skill/Skill_2", answers.Add);
        Service.LoadConfigAsync<SkillDocument>("Config/Skill/Skill_2", answers.Add);

        Assert.Equal([null, null], answers);
        Assert.Equal(1, Loader.ReleaseCount(asset));
        // The indexer throws for a missing key, so this shows that the key is present with a null
        // value. That entry is what keeps the second request from looking for a text that has
        // already been released.
        Assert.Null(Service.TextCache.s_JsonAssetCacheDic["config/skill/skill_2"]);
    }

    [Fact]
    public void A_document_not_in_the_text_cache_is_loaded_and_a_broken_one_answers_null()
    {
        _bed.AddText("config/skill/skill_2", """{"Id": 9}""");
        _bed.AddText("config/skill/skill_3", "not json");
        var answers = new List<SkillDocument?>();
        using var log = new LogCapture();

        // Nothing was preloaded, so these requests go to the loader and are answered only in
        // CompleteAll.
        Service.LoadConfigAsync<SkillDocument>("config/skill/skill_2", answers.Add);
        Service.LoadConfigAsync<SkillDocument>("config/skill/skill_3", answers.Add);
        Loader.CompleteAll();

        Assert.Equal([9, null], answers.Select(a => a?.Id));
        Assert.NotEmpty(log.TextsAt(LogLevel.Error));
    }

    /// <summary>
    /// Each row fails at a different depth, from cut-off JSON to a well-formed stage with a null
    /// condition group. "SECRET" marks document content that must not show up in the log.
    /// </summary>
    public static TheoryData<string, string> BrokenSkillDocuments => new()
    {
        { "malformed", """{ "config": { "ID": 1004, "CD": 30""" },
        { "text in a number", """{ "config": { "ID": "SECRET-1004" } }""" },
        { "entry missing a member", """{ "Normals": [ { "Effects": [ { "data": [ { "EffectType": 1, "BaseEffect": {}, "EffectID": 1 } ] } ] } ] }""" },
        { "unknown effect kind", """{ "Normals": [ { "Effects": [ { "data": [ { "EffectType": 9999, "BaseEffect": {}, "EffectID": 1, "Desc": "SECRET", "Next": [], "SaveSkill": false, "IsStageCancel": false, "EffectLabels": [], "ClientDelayTime": 0, "ClinetExecuteTime": 0, "EffectEndTime": 0, "ServerExecuteTime": 0, "ServerNextDelayTime": 0, "ServerPreTime": 0, "InputKeys": [], "OutputKeys": [] } ] } ] } ] }""" },
        { "a trigger stage whose conditions are null", """{ "Normals": [ { "StageType": 1, "StageTrigger": { "TriggerCount": 1, "ConditionGroup": null } } ] }""" },
    };

    [Theory]
    [MemberData(nameof(BrokenSkillDocuments))]
    public void A_broken_skill_document_is_logged_once_without_its_contents_answers_null_and_is_not_cached(string kind, string text)
    {
        _bed.AddText("config/skill/skill_1004", text);
        Preload("config/skill/skill_1004");
        var answers = new List<SkillEditor.SkillJson?>();
        using var log = new LogCapture();

        Service.LoadConfigAsync<SkillEditor.SkillJson>("Config/Skill/Skill_1004", answers.Add);

        Assert.Equal([null], answers);
        string line = Assert.Single(log.TextsAt(LogLevel.Error));
        Assert.Contains("config/skill/skill_1004", line);
        // The log line identifies the document by path and UTF-8 size instead of quoting it; the
        // "text in a number" row, for example, is reported as 37 bytes.
        Assert.Contains($"({System.Text.Encoding.UTF8.GetByteCount(text)} bytes)", line);
        Assert.DoesNotContain("SECRET", line);
        // Looks for the key, not the value: a text that reads as nothing leaves a key with null,
        // while a broken one must leave no key.
        Assert.False(Service.TextCache.s_JsonAssetCacheDic.ContainsKey("config/skill/skill_1004"), kind);
    }

    [Fact]
    public void Without_the_asset_definitions_every_path_is_accepted()
    {
        Assert.True(Service.IsPathContains("roles/hero", E_AssetType.Roles));
        Assert.True(Service.IsPathContains("anything", E_AssetType.Animation));
    }

    [Theory]
    [InlineData("roles/hero", E_AssetType.Roles, true)]
    [InlineData("Roles/Hero", E_AssetType.Roles, true)]
    [InlineData("roles/hero", E_AssetType.Animation, false)]
    [InlineData("animation/run", E_AssetType.Animation, true)]
    [InlineData("effects/cm/fx", E_AssetType.Effects, true)]
    [InlineData("effects/cm/fx", E_AssetType.Roles, false)]
    public void The_asset_definitions_list_paths_per_kind(string path, E_AssetType type, bool listed)
    {
        AddDefinitions(animations: ["animation/run"], roles: ["roles/hero"], effects: ["effects/cm/fx"]);

        Assert.Equal(listed, Service.IsPathContains(path, type));
        // The first question decodes the definitions, after which their text is no longer in the
        // text cache.
        Assert.Null(Service.LoadTxtAssetSync(AssetDefinitions.AssetsDefineCfgPath));
    }

    [Fact]
    public void A_nil_list_of_the_asset_definitions_lists_no_path_of_its_kind()
    {
        // The null stands in the second place, that of the roles. A missing list refuses every
        // path of its kind, whereas a missing document accepts every path of every kind.
        var bytes = MessagePackSerializer.Serialize(new[] { ["animation/run"], null, new[] { "effects/cm/fx" } });
        AddDocument(bytes);

        Assert.False(Service.IsPathContains("roles/hero", E_AssetType.Roles));
        Assert.True(Service.IsPathContains("animation/run", E_AssetType.Animation));
    }

    [Fact]
    public void Broken_asset_definitions_are_logged_and_every_path_is_accepted()
    {
        // In MessagePack the first byte announces an array of three and the second is a code the
        // format never uses, so reading fails inside the array.
        AddDocument([0x93, 0xC1]);
        using var log = new LogCapture();

        Assert.True(Service.IsPathContains("roles/hero", E_AssetType.Roles));
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("could not be read"));
    }

    internal void AddDefinitions(string[] animations, string[] roles, string[] effects)
    {
        // The document is an array without names, so the order animations, roles, effects is what
        // tells the kinds apart.
        AddDocument(MessagePackSerializer.Serialize(new[] { animations, roles, effects }));
    }

    private void AddDocument(byte[] bytes)
    {
        Loader.Add("config/assetsdefine/assetsdefine", new TextAsset("config/assetsdefine/assetsdefine", bytes));
        // The definitions are read from the text cache, so they must be preloaded before the first
        // IsPathContains call.
        Preload("config/assetsdefine/assetsdefine");
    }

    /// <summary>
    /// The folder "skill" is itself a kind name, so the order of the kinds matters: buff_1 must be
    /// matched as a buff before the folder makes it a skill. Matching heeds case, which is why
    /// Buff_4 falls through to SkillJson.
    /// </summary>
    [Theory]
    [InlineData("config/skill/buff_1", typeof(BuffJson))]
    [InlineData("config/skill/bullet_2", typeof(BulletJson))]
    [InlineData("config/skill/passive_3", typeof(PassiveJson))]
    [InlineData("config/skill/fxdetail", typeof(FXDetailJson))]
    [InlineData("config/skill/skill_1001", typeof(SkillJson))]
    [InlineData("config/skill/Buff_4", typeof(SkillJson))]
    public void A_battle_document_is_decoded_by_the_first_kind_its_path_names_and_given_back_once(string path, Type kind)
    {
        Service.TextCache.BattleConfigKinds = SkillDocumentKinds.All;
        var asset = _bed.AddText(path, "{}");

        Service.CacheBattleConfig(path, asset);
        // The repeated call finds the document already cached and must not release the text a
        // second time.
        Service.CacheBattleConfig(path, asset);

        Assert.IsType(kind, Service.TextCache.s_JsonAssetCacheDic[path]);
        Assert.Equal(1, Loader.ReleaseCount(asset));
    }

    /// <summary>
    /// An unknown kind is passed over silently, while a broken document logs one error. In both
    /// cases the text is not released, so it remains usable by whoever holds it.
    /// </summary>
    [Theory]
    [InlineData("config/other/doc", "{}", 0)]
    [InlineData("config/skill/buff_5", """{ "config": { "ID": "SECRET" """, 1)]
    public void A_path_that_names_no_battle_kind_or_a_broken_battle_document_is_not_cached_and_keeps_its_text(string path, string text, int errorLines)
    {
        Service.TextCache.BattleConfigKinds = SkillDocumentKinds.All;
        var asset = _bed.AddText(path, text);
        using var log = new LogCapture();

        Service.CacheBattleConfig(path, asset);

        Assert.Empty(Service.TextCache.s_JsonAssetCacheDic);
        Assert.Equal(0, Loader.ReleaseCount(asset));
        var errors = log.TextsAt(LogLevel.Error).ToList();
        Assert.Equal(errorLines, errors.Count);
        Assert.All(errors, line => Assert.Contains(path, line));
        Assert.All(errors, line => Assert.DoesNotContain("SECRET", line));
    }

    public void Dispose() => _bed.Dispose();

    public sealed class SkillDocument
    {
        public int Id { get; set; }
    }
}
