namespace SkillEditor;

/// <summary>The settings of a bullet stage.</summary>
public sealed class StageBulletMotion : StageBase
{
    public int LoopCount;

    public StageBulletMotion()
    {
        StageType = (int)SkillEditor.StageType.BulletStage;
    }
}
