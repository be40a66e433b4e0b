/*
 * Keeps the skill editor's paths, preview settings and default keys, and gives access to the
 * objects of its preview scene. Instance finds or builds the single component that holds the
 * per-instance settings, while Model, Effect, Enemy, Camera and AudioListenerTestRoot look their
 * objects up by name on first use. Each lookup is cached and repeated once the cached object is
 * destroyed. All but Camera create what they can't find, so merely reading one of these properties
 * can add an object to the scene.
 */
using System.Numerics;
using SGF;
using Vexa.Engine;

namespace SkillEditor;

/// <summary>
/// The skill editor's settings: export folders, the preview objects of the editor scene (found by name and made
/// when missing) and the default blackboard keys the editor offers.
/// </summary>
public sealed class SkillEditorGlobal : Component
{
    /// <summary>
    /// Shared by the per-kind export fields below and by GetJsonPath, so changing it moves both
    /// together.
    /// </summary>
    private const string JsonExportRoot = "Assets/DevTools/SkillEditor/Export/Json";

    /// <summary>The default blackboard keys offered for input keys, the empty one (no key) first.</summary>
    public static readonly IReadOnlyList<string> DefualtKeys =
    [
        string.Empty, "Builder", "Owner", "AllVictims", "Victim", "EventBuilder", "InputTarget", "InputCoord",
        "InpuRota", "StackCount", "ShieldVal", "OriginalMaster", "DirectMaster", "EnergyInterval",
    ];

    public static readonly string assteExportPath = "Assets/DevTools/SkillEditor/Export/Timeline";

    public static TimelineConfig DefaultTrack { get; } = new();

    public static TimelinePlayer? EditorTimelinePlayer { get; set; }

    public static Vector3 CurCameraOffset { get; set; }

    private static SkillEditorGlobal? _instance;
    private static SceneObject? _model;
    private SceneObject? _effect;
    private SceneObject? _enemy;
    private SceneObject? _camera;
    private SceneObject? _audioListenerTestRoot;

    /// <summary>
    /// Assigning a new folder here doesn't affect GetJsonPath, which builds its result from the
    /// constant root.
    /// </summary>
    public string SkillJsonExportPath1 = JsonExportRoot + "/Skill";

    public string BuffJsonExportPath1 = JsonExportRoot + "/Buff";

    public string BulletJsonExportPath1 = JsonExportRoot + "/Bullet";

    public string PassiveJsonExportPath1 = JsonExportRoot + "/Passive";

    public string FxJsonDetailPath = JsonExportRoot + "/FxDetail";

    /// <summary>The game server's battle resource folder, relative to the editor's project.</summary>
    public string ServerJsonExportPath1 = "../../../../../Server/Battle/Res/Skill";

    public string ClientCopyPath = "DevTools/SkillEditor/Export/Json";

    public string ClientPastePath = "Res/Config/Skill";

    public string ClientSkllTimeLinePathPrefix = "Assets/DevTools/SkillEditor/Export";

    public string SkillConfigPath = "Assets/Res/Config/Skill";

    public TimelineConfigList? timelineConfig;

    public EditorCameraType EditorCameraType = EditorCameraType.Right;

    public float Distance = 12;

    public float TopDownPerspective = 43;

    /// <summary>
    /// Tries the cached component while it is still attached, then one already on the "SkillEditor"
    /// object, and only then creates one.
    /// </summary>
    public static SkillEditorGlobal Instance =>
        _instance is { IsAttached: true } held ? held
        : SceneObject.Find("SkillEditor")?.GetComponent<SkillEditorGlobal>() is { } found ? _instance = found
        : CreateInstance();

    /// <summary>
    /// Reuses an existing "SkillEditor" object and component, so calling it again doesn't add a
    /// duplicate.
    /// </summary>
    public static SkillEditorGlobal CreateInstance()
    {
        var root = SceneObject.Find("SkillEditor") ?? Placed("SkillEditor");
        _instance = root.GetComponent<SkillEditorGlobal>() ?? root.AddComponent<SkillEditorGlobal>();
        return _instance;
    }

    /// <summary>
    /// Cached in a static field, unlike Effect and Enemy, so the model outlives a change of the
    /// settings component.
    /// </summary>
    public static SceneObject Model => _model is { IsDestroyed: false } held ? held : _model = FindOrPlace("Model");

    public SceneObject Effect => _effect is { IsDestroyed: false } held ? held : _effect = FindOrPlace("ShowEffect");

    public SceneObject Enemy => _enemy is { IsDestroyed: false } held ? held : _enemy = FindOrPlace("Enemy");

    /// <summary>The preview camera; a scene without one cannot preview shakes.</summary>
    public SceneObject? Camera
    {
        get
        {
            if (_camera is { IsDestroyed: false })
            {
                return _camera;
            }
            // A failed search leaves the field null, so the next read searches, and warns, again.
            _camera = SceneObject.Find("SkilleditorCamera");
            if (_camera is null)
            {
                Debuger.LogWarning("该场景无法预览震屏，请回到编辑器进行预览");
            }
            return _camera;
        }
    }

    /// <summary>
    /// NotificationReceiver.Post hangs one child per event name under this object and posts the
    /// sounds there.
    /// </summary>
    public SceneObject AudioListenerTestRoot =>
        _audioListenerTestRoot is { IsDestroyed: false } held ? held
        : _audioListenerTestRoot = SceneObject.Find("AudioListenerTestRoot") ?? new SceneObject("AudioListenerTestRoot");

    /// <summary>Moves the previewed model to the offset.</summary>
    public static void SetCurOffset(Vector3 offset)
    {
        // Searches directly instead of reading Model, so a missing model is not created; the
        // offset goes to its first child, and without children nothing moves.
        if (SceneObject.Find("Model") is { Transform.ChildCount: > 0 } model)
        {
            model.Transform.GetChild(0).Position = offset;
        }
    }

    public void SetCameraCurOffset(Vector3 offset)
    {
        // The getter is read once and its result held, since each read without a camera repeats
        // the search and the warning.
        if (Camera is { } camera)
        {
            var (position, rotation) = GetCameraOffset(offset);
            camera.Transform.Position = position;
            camera.Transform.Rotation = rotation;
        }
    }

    public static (Vector3 Position, Quaternion Rotation) GetCameraOffset(Vector3 offset) => (Vector3.Zero, Quaternion.Identity);

    /// <summary>The export folder of a kind of document.</summary>
    public static string GetJsonPath(BattleRuntimeTypeEnum kind) => JsonExportRoot + "/" + kind;

    /// <summary>The type of a full name among the assemblies already loaded; naming one never loads another.</summary>
    public static Type? GetStrType(string fullName) =>
        AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(fullName)).FirstOrDefault(type => type is not null);

    public static BaseGenera? GetGenera() => null;

    public static int GetStageIndex() => 0;

    /// <summary>
    /// Searching first keeps a second object of the same name from being made.
    /// </summary>
    private static SceneObject FindOrPlace(string name) => SceneObject.Find(name) ?? Placed(name);

    /// <summary>
    /// Sets the whole transform explicitly: at the origin, unrotated and at unit scale.
    /// </summary>
    private static SceneObject Placed(string name)
    {
        var created = new SceneObject(name);
        created.Transform.Position = Vector3.Zero;
        created.Transform.Rotation = Quaternion.Identity;
        created.Transform.LocalScale = Vector3.One;
        return created;
    }
}
