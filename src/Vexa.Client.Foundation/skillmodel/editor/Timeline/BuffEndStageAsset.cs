/*
 * Plays a buff-ending stage from a copy of the clip's template behaviour.
 */
using Vexa.Engine;

namespace SkillEditor;

/// <summary>The "Buff结束阶段" clip of the stage track.</summary>
public sealed class BuffEndStageAsset : StageClipAsset
{
    public BuffEndStageBehaviour template = new();

    public override string DisplayName => "Buff结束阶段";

    public override PlayableBehaviour CreatePlayable(SceneObject owner)
    {
        // The type must be set before Copy for the playable to carry it.
        template.data.StageType = (int)StageType.EndBuffStage;
        var playable = template.Copy();
        playable.owner = owner;
        return playable;
    }
}
