using System.Globalization;
using System.Text.Json;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.AtlasManager;

namespace Vexa.Client.Tests.Views;

/// <summary>
/// Every asset the sample tables, layouts, templates and documents name loads through the content loader, in the form its
/// reader asks for it: a picture by its address, a sprite by its name in the atlas the reader uses, a model, a scene, a
/// clip, a cutscene, a sound; every sound event they name is in the sound-bank index with a clip that loads, and every
/// shader they name is one the renderer has.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SampleContentAssetTests
{
    private static readonly string UiFolder = Path.Combine(ContentFolder.Path, "UI");

    private readonly ContentAssetLoader _loader = new(ContentFolder.Path, action => action());

    // Columns whose cells are the address of the picture their reader loads.
    public static TheoryData<string, string> PicturesByAddress => new()
    {
        { "Item", "Icon" },
        { "TrackPlay", "Icon" },
        { "RankRes", "SEQRes" },
        { "RecyclePlay", "CalendarSPic" },
        { "RecyclePlay", "EntryPic" },
        { "RecyclePlay", "KV" },
        { "CharacterCreate", "BgPath" },
        { "CharacterCreate", "FgPath" },
        { "CharacterCreate", "Switch" },
        { "LoadingGallery", "LoadingPic" },
        { "MapBase", "MiniMap" },
    };

    // Columns whose cells name a sprite of the atlas their reader shows it from.
    public static TheoryData<string, string, string> SpritesOfAtlases => new()
    {
        { "BuffDesc", "IconPath", BuffIconItem.BuffAtlas },
        { "BuffDesc", "IconPath2", BuffIconItem.BuffAtlas },
        { "PassiveDesc", "IconPath", BuffIconItem.BuffAtlas },
        { "JobSkillDesc", "IconPath", UniversalButton.SkillIconAtlas },
        { "PartnerSkillDesc", "IconPath", PartnerItem.PartnerSkillAtlas },
    };

    // The other assets the tables name, each in its reader's form.
    public static TheoryData<string> OtherKinds => new()
    {
        "head sprites", "system icons", "models", "scenes", "base clips", "interaction clips", "interaction actions", "cutscenes", "sounds",
    };

    // The sound events the game plays by a fixed name: the login music, the buttons' clicks, the default footstep, the
    // card draw and a finished task.
    private static readonly string[] CodeSounds =
    [
        VexaProject.Module.LoginModule.LoginMusic, JButton.DefaultClickSound, CommonButton.SureSound, CommonButton.OtherSound,
        Vexa.Client.Views.AnimationPlayerExtend.DefaultFootstepEvent, DrawCardUI.DrawSound, "UI_System_Task_Completed_01",
    ];

    // The stages of an interaction, each with its clip and sound event named after it and the row's asset index.
    private static readonly string[] InteractionStages = ["InterStart_", "InterLoop_", "InterEnd_"];

    private static JsonElement Table(string name) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Path, "ConfigSources", "Tables", name + ".json"))).RootElement;

    // The texts of a column, a list cell giving each of its texts; empty cells name nothing.
    private static IEnumerable<string> Cells(JsonElement row, string column) =>
        !row.TryGetProperty(column, out var cell) ? []
        : (cell.ValueKind == JsonValueKind.Array ? cell.EnumerateArray().ToArray() : [cell])
            .Where(value => value.ValueKind == JsonValueKind.String)
            .Select(value => value.GetString()!)
            .Where(text => text.Length > 0);

    private static List<string> Cells(string table, string column) =>
        Table(table).EnumerateArray().SelectMany(row => Cells(row, column)).ToList();

    private static IEnumerable<(string Address, AssetKind Kind)> AddressesOf(string kind) => kind switch
    {
        "head sprites" => Table("ModelHead").EnumerateArray().SelectMany(row => Cells(row, "HeadAtlasName")
            .SelectMany(atlas => Cells(row, "MinHead").Concat(Cells(row, "MaxHead")).Select(head => (ResourceAddress.Normalise(atlas, head + ".png"), AssetKind.Sprite)))),
        // "atlas|sprite", as the system-open entries read it
        "system icons" => Cells("GuidSysOpen", "OpenIconRes").Select(icon => icon.Split('|'))
            .Select(parts => (ResourceAddress.Normalise(parts[0], parts.Length > 1 ? parts[1] + ".png" : null), AssetKind.Sprite)),
        "models" => Cells("Model", "ModelsPath")
            .Select(path => (ResourceAddress.Normalise(path.Replace(".template", string.Empty, StringComparison.OrdinalIgnoreCase)), AssetKind.Template)),
        "scenes" => Cells("MapBase", "MapName").Select(name => ("scenes/" + name.ToLowerInvariant() + "/root", AssetKind.Template)),
        // each avatar's base clips (its row of the clip table) in its clip folder
        "base clips" => Table("Avatar").EnumerateArray().SelectMany(avatar => BaseClips(avatar.GetProperty("BaseAnims").GetInt32())
            .SelectMany(clip => Cells(avatar, "AnimsPath").Select(folder => (BaseTimeline.GetAnimPath(clip, folder), AssetKind.Any)))),
        // each interactive object's interaction clips and idles before and after in its avatar's clip folder
        "interaction clips" => Table("Interact").EnumerateArray()
            .SelectMany(row => InteractionClips(row).Select(clip => (clip, AssetKind.Any))),
        // the hero's clip of each interaction, in the clip folder of every job's avatars (an empty one names the bare folder)
        "interaction actions" => Table("Interact").EnumerateArray().Select(row => row.GetProperty("Action").GetString() ?? string.Empty)
            .Distinct().SelectMany(action => Table("Job").EnumerateArray()
            .SelectMany(job => new[] { "AvatarID", "HighAvatarID" }.Select(column => job.GetProperty(column).GetInt32()))
            .Distinct()
            .Select(avatar => (BaseTimeline.GetAnimPath(action, ClipFolder(avatar)), AssetKind.Any))),
        "cutscenes" => Cells("TimelineConfig", "TimelinePath").Select(path => (ResourceAddress.Lowered(path), AssetKind.Template)),
        "sounds" => Cells("Audio", "ResName")
            .Select(name => (ResourceAddress.Lowered(ResourceHelperMono.AudioSourcePath + "Common/" + Path.GetFileNameWithoutExtension(name)), AssetKind.Any)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such kind of asset"),
    };

    // The names of an interactive object's interaction clips and sound events: each stage followed by its row's asset index.
    private static IEnumerable<string> StageNames(JsonElement row) =>
        InteractionStages.Select(stage => stage + row.GetProperty("AssetIndex").GetInt32().ToString(CultureInfo.InvariantCulture));

    private static IEnumerable<string> InteractionSounds() => Table("Interact").EnumerateArray().SelectMany(StageNames);

    // The addresses of an interactive object's interaction clips and its idles before and after, in its avatar's clip folder.
    private static IEnumerable<string> InteractionClips(JsonElement row) => StageNames(row)
        .Concat(Cells(row, "DefaultIdle")).Concat(Cells(row, "EndinterIdle"))
        .Select(clip => BaseTimeline.GetAnimPath(clip, ClipFolder(row.GetProperty("AvatarID").GetInt32())));

    private static string ClipFolder(int avatar) =>
        Table("Avatar").EnumerateArray().Single(row => row.GetProperty("AvatarID").GetInt32() == avatar).GetProperty("AnimsPath").GetString() ?? string.Empty;

    private static IEnumerable<string> BaseClips(int row) => Table("ModelAnimancer").EnumerateArray()
        .Where(clips => clips.GetProperty("ID").GetInt32() == row)
        .SelectMany(clips => clips.EnumerateObject().Where(column => column.Name != "ID").SelectMany(column => Cells(clips, column.Name)));

    // The texts of every member of that name anywhere in a document.
    private static IEnumerable<string> Named(JsonElement element, string member) => element.ValueKind switch
    {
        JsonValueKind.Array => element.EnumerateArray().SelectMany(item => Named(item, member)),
        JsonValueKind.Object => element.EnumerateObject().SelectMany(inner =>
            inner.Name == member ? inner.Value.ValueKind == JsonValueKind.String && inner.Value.GetString() is { Length: > 0 } text ? [text] : []
            : Named(inner.Value, member)),
        _ => [],
    };

    // The members of a layout's or template's components that name an asset, and what they load it as.
    private static readonly Dictionary<string, AssetKind> LayoutMembers = new(StringComparer.OrdinalIgnoreCase)
    {
        ["sprite"] = AssetKind.Sprite,
        ["texture"] = AssetKind.Texture,
        ["atlasPath"] = AssetKind.SpriteAtlas,
        ["luaFilePath"] = AssetKind.Text,
        ["timeline"] = AssetKind.Any,
    };

    // The member of a material that names its shader, and those of a layout's or template's components.
    private static readonly string[] ShaderMembers = ["Shader", "sharedMaterial", "material"];

    private static IEnumerable<string> Documents(params string[] patterns) =>
        patterns.SelectMany(pattern => Directory.EnumerateFiles(ContentFolder.Path, pattern, SearchOption.AllDirectories));

    private static IEnumerable<(string Address, AssetKind Kind)> LayoutReferences(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            return element.EnumerateArray().SelectMany(LayoutReferences);
        }

        if (element.ValueKind != JsonValueKind.Object)
        {
            return [];
        }

        return element.EnumerateObject().SelectMany(member =>
            member.Value.ValueKind == JsonValueKind.String && LayoutMembers.TryGetValue(member.Name, out var kind)
                ? member.Value.GetString() is { Length: > 0 } address ? [(ResourceAddress.Lowered(address), kind)] : []
                : LayoutReferences(member.Value));
    }

    private List<string> Missing(IEnumerable<(string Address, AssetKind Kind)> references) => references
        .Where(reference => _loader.Load(reference.Address, reference.Kind).WaitForCompletion() is null)
        .Select(reference => reference.Address + " (" + reference.Kind + ")")
        .ToList();

    [Theory]
    [MemberData(nameof(PicturesByAddress))]
    public void Every_picture_a_table_names_by_its_address_loads(string table, string column)
    {
        var cells = Cells(table, column);

        Assert.NotEmpty(cells);
        Assert.Empty(Missing(cells.Select(path => (ResourceAddress.Normalise(path), AssetKind.Sprite))));
    }

    [Theory]
    [MemberData(nameof(SpritesOfAtlases))]
    public void Every_sprite_a_table_names_is_in_the_atlas_its_reader_shows_it_from(string table, string column, string atlas)
    {
        var names = Cells(table, column);

        Assert.NotEmpty(names);
        Assert.Empty(Missing(names.Select(name => (ResourceAddress.Normalise(atlas, name + ".png"), AssetKind.Sprite))));
    }

    // The overhead panel of a gathering spot shows one of these by the mine's skill, or the drained one.
    [Theory]
    [InlineData("Live_icon_20")]
    [InlineData("Live_icon_21")]
    [InlineData("Live_icon_22")]
    [InlineData("Live_icon_23")]
    public void The_gathering_atlas_holds_each_icon_a_gathering_spots_panel_shows(string icon) =>
        Assert.Empty(Missing([(ResourceAddress.Normalise(Vexa.Client.UI.ObjectUnitPendantViewNew.GatherAtlas, icon + ".png"), AssetKind.Sprite)]));

    [Theory]
    [MemberData(nameof(OtherKinds))]
    public void Every_other_asset_a_table_names_loads(string kind)
    {
        var references = AddressesOf(kind).ToList();

        Assert.NotEmpty(references);
        Assert.Empty(Missing(references));
    }

    [Fact]
    public void Every_sound_event_and_bank_the_content_names_is_in_the_sound_bank_index_with_a_clip_that_loads()
    {
        var index = _loader.Load(ResourceAddress.Lowered(ResourceHelperMono.SoundBankPath + SoundManager.SoundBankIndexName + "_Android"), AssetKind.Text)
            .WaitForCompletion() as TextAsset;
        Assert.NotNull(index);
        var project = SoundBankProject.Read(index.Text);
        var listed = SoundBankDocument.Read(index.Text).SelectMany(bank => bank.Events).Select(item => item.GetAttribute("Name"));
        var named = Cells("MapBase", "BGMName").Concat(Directory.EnumerateFiles(Path.Combine(ContentFolder.Path, "Config", "Skill"), "*.json")
            .SelectMany(file => Named(JsonDocument.Parse(File.ReadAllText(file)).RootElement, "EventName")))
            .Concat(InteractionSounds())
            .Concat(CodeSounds)
            .ToList();

        Assert.NotEmpty(named);
        Assert.DoesNotContain(named, name => project.Find(name) is null);
        Assert.DoesNotContain(Cells("Avatar", "SoundBank"), bank => !project.HasBank(bank));
        Assert.Empty(Missing(listed.Concat(named).Distinct().Select(name => (project.Find(name)!.Clip, AssetKind.Any))));
    }

    [Fact]
    public void Every_bone_an_interactive_objects_clip_turns_is_a_bone_of_the_objects_model()
    {
        using var host = new HeadlessHost();
        var turned = new List<string>();
        var stray = new List<string>();
        foreach (var row in Table("Interact").EnumerateArray())
        {
            var bones = ModelBones(row.GetProperty("AvatarID").GetInt32());
            foreach (var address in InteractionClips(row).Distinct())
            {
                var tracks = _loader.Load(address, AssetKind.Any).WaitForCompletion() is AnimationClip clip ? clip.Bones : [];
                turned.AddRange(tracks.Select(track => track.Bone));
                stray.AddRange(tracks.Where(track => !bones.Contains(track.Bone)).Select(track => address + " turns " + track.Bone));
            }
        }

        Assert.NotEmpty(turned);
        Assert.Empty(stray.Distinct());
    }

    // The bone names of the model that the avatar shows.
    private IReadOnlySet<string> ModelBones(int avatar)
    {
        var model = Table("Avatar").EnumerateArray().Single(row => row.GetProperty("AvatarID").GetInt32() == avatar).GetProperty("ModelId").GetInt32();
        var path = Table("Model").EnumerateArray().Single(row => row.GetProperty("ModleID").GetInt32() == model).GetProperty("ModelsPath").GetString()!;
        var instance = Assert.IsType<SceneObject>(_loader.Instantiate(ResourceAddress.Normalise(path.Replace(".template", string.Empty, StringComparison.OrdinalIgnoreCase))).Result);
        return instance.GetComponentInChildren<PlaceholderModel>()!.Bones.Keys.ToHashSet();
    }

    [Fact]
    public void The_gm_test_mesh_is_a_built_in_template_with_a_flat_mesh()
    {
        using var host = new HeadlessHost();
        var instance = Assert.IsType<SceneObject>(_loader.Instantiate(VexaProject.Service.User.GMManager.TestMeshPath.ToLowerInvariant()).Result);

        Assert.NotNull(instance.GetComponent<MeshRenderer>());
    }

    [Fact]
    public void Every_clip_a_skill_document_plays_is_in_the_clip_folder_of_each_avatar_that_plays_it()
    {
        var folders = Table("Avatar").EnumerateArray()
            .ToDictionary(row => row.GetProperty("AvatarID").GetInt32(), row => row.GetProperty("AnimsPath").GetString() ?? string.Empty);
        var clips = SampleSkillPlayers.All().Distinct()
            .SelectMany(player => Named(JsonDocument.Parse(File.ReadAllText(SampleSkillPlayers.DocumentFile(player.Document))).RootElement, "ClipName")
                .Distinct()
                .Select(clip => (BaseTimeline.GetAnimPath(clip, folders[player.Avatar]), AssetKind.Any)))
            .ToList();

        Assert.NotEmpty(clips);
        Assert.Empty(Missing(clips));
    }

    [Fact]
    public void Every_shader_the_materials_templates_and_layouts_name_is_one_the_renderer_has()
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var named = Documents("*.mat", "*.template")
            .Concat(Directory.EnumerateFiles(UiFolder, "*.json", SearchOption.AllDirectories))
            .SelectMany(file => ShaderMembers.SelectMany(member => Named(JsonDocument.Parse(File.ReadAllText(file), options).RootElement, member))
                .Select(shader => (Shader: shader, File: Path.GetRelativePath(ContentFolder.Path, file))))
            .ToList();

        Assert.NotEmpty(named);
        Assert.Empty(named.Where(entry => Shader.Find(entry.Shader) is null).Select(entry => entry.Shader + " in " + entry.File));
    }

    [Fact]
    public void Every_asset_a_layout_or_template_names_loads()
    {
        var missing = new List<string>();
        var walked = 0;
        foreach (var file in Directory.EnumerateFiles(UiFolder, "*.json", SearchOption.AllDirectories).Concat(Documents("*.template")))
        {
            using var layout = JsonDocument.Parse(File.ReadAllText(file));
            var references = LayoutReferences(layout.RootElement).ToList();
            walked += references.Count;
            missing.AddRange(Missing(references).Select(address => address + " in " + Path.GetRelativePath(ContentFolder.Path, file)));
        }

        Assert.True(walked > 0, "the layouts and templates name assets");
        Assert.Empty(missing);
    }
    // A close button is known by its cross: a bare coloured square reads as no button at all.
    [Fact]
    public void Every_close_button_of_a_layout_draws_a_picture()
    {
        var bare = new List<string>();
        foreach (var file in Directory.EnumerateFiles(UiFolder, "*.json", SearchOption.AllDirectories))
        {
            using var layout = JsonDocument.Parse(File.ReadAllText(file));
            bare.AddRange(BareCloseButtons(layout.RootElement, string.Empty).Select(path => path + " in " + Path.GetRelativePath(ContentFolder.Path, file)));
        }

        Assert.Empty(bare);
    }

    private static IEnumerable<string> BareCloseButtons(JsonElement node, string parent)
    {
        var path = parent + "/" + (node.TryGetProperty("name", out var name) ? name.GetString() : string.Empty);
        var components = node.TryGetProperty("components", out var list) ? list.EnumerateArray().ToList() : [];
        bool Has(string type) => components.Any(c => c.TryGetProperty("type", out var t) && t.GetString() == type);
        var hasChildren = node.TryGetProperty("children", out var children) && children.GetArrayLength() > 0;
        var pictured = components.Any(c => c.TryGetProperty("type", out var t) && t.GetString() == "Image" && c.TryGetProperty("sprite", out _));
        var bare = path.EndsWith("/Close", StringComparison.OrdinalIgnoreCase) && (Has("Button") || Has("JButton")) && !hasChildren && !pictured
            ? new[] { path }
            : [];
        return hasChildren ? bare.Concat(children.EnumerateArray().SelectMany(child => BareCloseButtons(child, path))) : bare;
    }
}
