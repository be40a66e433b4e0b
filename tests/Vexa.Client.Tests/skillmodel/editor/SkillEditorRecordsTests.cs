/*
 * Covers the editor-side helpers around skill records: the guid-to-name key store, scene
 * components, the global settings object, the null-to-empty JSON contract, direction captions and
 * type lookup by name. A HeadlessHost is created for every test instance and disposed afterwards,
 * which gives scene objects something to live in. Some of the state is static, namely
 * freshDelegate, simMesh and the settings instance, so tests that assign the first two set them
 * back to null, and the class joins the shared-state collection to avoid running beside the other
 * classes in it.
 */
using Newtonsoft.Json;
using SkillEditor;
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Skills;

[Collection(SharedStateCollection.Name)]
public sealed class SkillEditorRecordsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_key_name_is_recorded_changed_and_removed_by_its_guid()
    {
        var keys = new InputKeySerialize();

        keys.OnInput("g1", "");
        keys.OnInput("g1", "Hits");
        keys.OnInput("g2", "Hurt");
        // Changing a name keeps its place: g1 was entered before g2, so the output is Targets then
        // Hurt and not the reverse.
        keys.OnInput("g1", "Targets");
        Assert.Equal(["Targets", "Hurt"], keys.GetOutputKey());
        // A null name is the removal signal. The guid and its name have to go together, because
        // the two lists are paired by index.
        keys.OnInput("g1", null);

        Assert.Equal(["g2"], keys.Guids);
        Assert.Equal(["Hurt"], keys.GetOutputKey());
    }

    [Fact]
    public void Lists_of_unequal_length_are_logged_and_left_alone()
    {
        // One guid against no names breaks that pairing. OnInput must then log an error and add
        // nothing, as an append would attach the name to the wrong guid.
        var keys = new InputKeySerialize { Guids = ["g1"] };
        using var log = new LogCapture();

        keys.OnInput("g2", "Hits");

        Assert.Empty(keys.Savas);
        Assert.Contains("Savas.Count != Guids.Count", log.TextsAt(LogLevel.Error).Single());
    }

    [Fact]
    public void Stage_numbers_count_up_from_1()
    {
        var genera = new SceneObject("Genera").AddComponent<BaseGenera>();

        Assert.Equal([1, 2, 3], new[] { genera.GetStageIndex(), genera.GetStageIndex(), genera.GetStageIndex() });
    }

    [Fact]
    public void A_refresh_calls_the_shared_callback_with_the_components_index_and_the_id_once_one_is_set()
    {
        var genera = new SceneObject("Genera").AddComponent<BaseGenera>();
        var calls = new List<(int Index, int Id)>();
        // No callback is set yet, so this call must pass without throwing. Its id 4 is missing
        // from the recorded calls, which shows it is not kept for later.
        genera.OnFresh(4);

        BaseGenera.freshDelegate = (index, id) => calls.Add((index, id));
        try
        {
            genera.OnFresh(7);
        }
        finally
        {
            // The callback is static and would otherwise outlive the test, still adding to this
            // list.
            BaseGenera.freshDelegate = null;
        }

        // The index is 0 because the component was never given one; the id is the argument of the
        // second call.
        Assert.Equal([(0, 7)], calls);
    }

    [Fact]
    public void The_settings_are_made_once_and_a_scene_without_the_preview_camera_says_so()
    {
        using var log = new LogCapture();

        var settings = SkillEditorGlobal.Instance;

        Assert.Same(settings, SkillEditorGlobal.Instance);
        Assert.Equal("SkillEditor", settings.SceneObject.Name);
        Assert.Null(settings.Camera);
        // The second read is deliberate: two log lines are expected, so a failed camera lookup is
        // not remembered and each read reports it again.
        Assert.Null(settings.Camera);
        Assert.Equal(2, log.Lines.Count(line => line.Text.Contains("该场景无法预览震屏，请回到编辑器进行预览")));
        Assert.Equal("Assets/DevTools/SkillEditor/Export/Json/Buff", SkillEditorGlobal.GetJsonPath(BattleRuntimeTypeEnum.Buff));
        Assert.Equal(14, SkillEditorGlobal.DefualtKeys.Count);
    }

    [Fact]
    public void The_empty_text_contract_writes_null_texts_as_empty_and_leaves_fields_out()
    {
        var settings = new JsonSerializerSettings { ContractResolver = new NullToEmptyStringResolver() };

        string json = JsonConvert.SerializeObject(new Labelled(), settings);

        // Name is null and becomes an empty string, Count keeps its 2, and the public field Hidden
        // is absent even though it is null like Name.
        Assert.Equal("""{"Name":"","Count":2}""", json);
    }

    [Theory]
    [InlineData(0, "上", CameraOffset.Direction.UP)]
    [InlineData(1, "下", CameraOffset.Direction.DOWN)]
    [InlineData(2, "左", CameraOffset.Direction.LEFT)]
    [InlineData(3, "右", CameraOffset.Direction.RIGHT)]
    [InlineData(4, "前", CameraOffset.Direction.FRONT)]
    [InlineData(5, "后", CameraOffset.Direction.BACK)]
    public void The_camera_offsets_direction_list_gives_each_direction_its_caption(int row, string caption, CameraOffset.Direction direction)
    {
        Assert.Equal(6, CameraOffset.Directions.Count);
        // The row is the position in the list, so both the order of the captions and the number
        // stored with each are fixed here.
        Assert.Equal(new EnumOption(caption, (int)direction), CameraOffset.Directions[row]);
    }

    [Fact]
    public void The_editors_notifications_are_unnamed_and_the_proxy_model_data_keeps_its_mesh()
    {
        var mesh = new EditableMesh();
        new SceneObject("Proxy").AddComponent<ProxyModelGeneratorData>();
        ProxyModelGeneratorData.simMesh = mesh;

        Assert.Equal(string.Empty, new SkillEditor.CustomNotification().id);
        Assert.Equal(string.Empty, new AudioEventMarker().id);
        Assert.Same(mesh, ProxyModelGeneratorData.simMesh);
        ProxyModelGeneratorData.simMesh = null;
    }

    /// <summary>
    /// The lookup takes a bare full name, whichever assembly holds the type. Adding the assembly to
    /// the name gives null, as does an unknown type; neither throws.
    /// </summary>
    [Theory]
    [InlineData("System.String", typeof(string))]
    [InlineData("SkillEditor.StageNormal", typeof(StageNormal))]
    [InlineData("Vexa.Engine.SceneObject", typeof(SceneObject))]
    [InlineData("SkillEditor.NoSuchRecord", null)]
    [InlineData("System.String, System.Private.CoreLib", null)]
    public void A_full_type_name_answers_its_type_wherever_it_is_loaded(string fullName, Type? expected) =>
        Assert.Equal(expected, SkillEditorGlobal.GetStrType(fullName));

    public void Dispose() => _host.Dispose();

    private sealed class Labelled
    {
#pragma warning disable CS0414, CA1823 // the field is there to show that fields are not written
        public string? Hidden = null;
#pragma warning restore CS0414, CA1823

        public string? Name { get; set; }

        public int Count { get; set; } = 2;
    }
}
