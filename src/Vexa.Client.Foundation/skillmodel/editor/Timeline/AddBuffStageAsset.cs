/*
 * Plays a buff-adding stage by handing out a copy of its template behaviour.
 */
using Vexa.Engine;

namespace SkillEditor;

/// <summary>The "Buff添加阶段" clip of the stage track.</summary>
public sealed class AddBuffStageAsset : StageClipAsset
{
    public AddBuffStageBehaviour template = new();

    public override string DisplayName => "Buff添加阶段";

    public override PlayableBehaviour CreatePlayable(SceneObject owner)
    {
        // Stamped before the copy is taken, so both carry the type.
        template.data.StageType = (int)StageType.AddBuffStage;
        var playable = template.Copy();
        playable.owner = owner;
        return playable;
    }
}
