namespace SkillEditor;

/// <summary>The timeline group of a document's <c>Bullets</c>.</summary>
public sealed class BulletGroupConfig : TimelineGroupConfig
{
    public override IReadOnlyList<string> Tracks { get; } = ["SkillEditor.VexaControlTrack", "SkillEditor.EffectTrack", "SkillEditor.StageTrack"];

    public override string DisplayName => "BulletGroup";
}
