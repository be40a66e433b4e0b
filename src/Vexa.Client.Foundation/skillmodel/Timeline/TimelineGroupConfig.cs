namespace SkillEditor;

/// <summary>
/// A group of the editor's timeline: the track kinds it allows, by type name, with their display texts. The
/// three groups match the three stage lists of a document.
/// </summary>
public abstract class TimelineGroupConfig
{
    private static readonly (string Type, string Text)[] TrackKinds =
    [
        ("SkillEditor.VexaAnimatorTrack", "动画轴"),
        ("SkillEditor.VexaControlTrack", "特效轴"),
        ("SkillEditor.VexaCameraShotTrack", "相机轴"),
        ("SkillEditor.VexaAudioEventTrack", "声音轴"),
        ("SkillEditor.EffectTrack", "效果轴"),
        ("SkillEditor.InputEffectTrack", "用户输入轴"),
        ("SkillEditor.StageTrack", "阶段轴"),
    ];

    /// <summary>The drop-down of the seven track kinds, in order.</summary>
    public static IReadOnlyList<(string Type, string Text)> TrackList => TrackKinds;

    public static IReadOnlyDictionary<string, string> TrackDisplayName { get; } =
        TrackKinds.ToDictionary(kind => kind.Type, kind => kind.Text, StringComparer.Ordinal);

    public abstract IReadOnlyList<string> Tracks { get; }

    public abstract string DisplayName { get; }
}
