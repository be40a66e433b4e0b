/*
 * Plays a bullet-movement stage from a copy of the clip's template behaviour.
 */
using Vexa.Engine;

namespace SkillEditor;

/// <summary>The "子弹移动阶段" clip of the stage track.</summary>
public sealed class BulletStageAsset : StageClipAsset
{
    public BulletStageBehaviour template = new();

    public override string DisplayName => "子弹移动阶段";

    public override PlayableBehaviour CreatePlayable(SceneObject owner)
    {
        template.data.StageType = (int)StageType.BulletStage;
        var playable = template.Copy();
        // Set on the copy only, so the template isn't tied to one owner.
        playable.owner = owner;
        return playable;
    }
}
