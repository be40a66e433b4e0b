/*
 * Builds a trigger-stage playable by stamping the template's stage kind, then copying the template
 * for the given owner.
 */
using Vexa.Engine;

namespace SkillEditor;

/// <summary>The "触发阶段" clip of the stage track.</summary>
public sealed class TriggerStageAsset : StageClipAsset
{
    public TriggerStageBehaviour template = new();

    public override string DisplayName => "触发阶段";

    public override PlayableBehaviour CreatePlayable(SceneObject owner)
    {
        template.data.StageType = (int)StageType.TriggerStage;
        // The copy is shallow: the playable shares the template's data record, while owner is its
        // own.
        var playable = template.Copy();
        playable.owner = owner;
        return playable;
    }
}
