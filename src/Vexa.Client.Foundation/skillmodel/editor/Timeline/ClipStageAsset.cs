/*
 * Plays a general stage from a copy of its template behaviour that also links back to this asset.
 */
using Vexa.Engine;

namespace SkillEditor;

/// <summary>The "一般阶段" clip of the stage track.</summary>
public sealed class ClipStageAsset : StageClipAsset
{
    public ClipStageBehaviour template = new();

    public override string DisplayName => "一般阶段";

    public override PlayableBehaviour CreatePlayable(SceneObject owner)
    {
        template.data.StageType = (int)StageType.NormalStage;
        var playable = template.Copy();
        playable.owner = owner;
        // Set per copy; the template's own Asset stays untouched.
        playable.Asset = this;
        return playable;
    }
}
