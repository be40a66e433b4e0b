/*
 * Fixes the tracks and name of one timeline group; it lists all seven kinds of the base's
 * TrackKinds, in the same order.
 */
namespace SkillEditor;

/// <summary>The timeline group of a document's <c>Normals</c>.</summary>
public sealed class NormalGroupConfig : TimelineGroupConfig
{
    public override IReadOnlyList<string> Tracks { get; } = ["SkillEditor.VexaAnimatorTrack", "SkillEditor.VexaControlTrack", "SkillEditor.VexaCameraShotTrack", "SkillEditor.VexaAudioEventTrack", "SkillEditor.EffectTrack", "SkillEditor.InputEffectTrack", "SkillEditor.StageTrack"];

    public override string DisplayName => "NormalGroup";
}
