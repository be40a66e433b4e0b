namespace SkillEditor;

/// <summary>The timeline group of a document's <c>Others</c>.</summary>
public sealed class OtherGroupConfig : TimelineGroupConfig
{
    public override IReadOnlyList<string> Tracks { get; } = ["SkillEditor.VexaControlTrack", "SkillEditor.EffectTrack", "SkillEditor.StageTrack"];

    public override string DisplayName => "OtherGroup";
}
