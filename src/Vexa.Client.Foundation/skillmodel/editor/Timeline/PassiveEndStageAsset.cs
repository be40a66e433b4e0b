/*
 * Plays a passive-ending stage from a copy of the clip's template behaviour.
 */
using Vexa.Engine;

namespace SkillEditor;

/// <summary>The "被动结束阶段" clip of the stage track.</summary>
public sealed class PassiveEndStageAsset : StageClipAsset
{
    public PassiveEndStageBehaviour template = new();

    public override string DisplayName => "被动结束阶段";

    public override PlayableBehaviour CreatePlayable(SceneObject owner)
    {
        // Written to the template first, because Copy takes the record as it then stands.
        template.data.StageType = (int)StageType.EndPassiveStage;
        var playable = template.Copy();
        playable.owner = owner;
        return playable;
    }
}
