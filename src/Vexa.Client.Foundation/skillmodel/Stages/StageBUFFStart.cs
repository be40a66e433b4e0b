namespace SkillEditor;

/// <summary>The record of a buff start stage.</summary>
public sealed class StageBUFFStart : StageBase
{
    public StageBUFFStart()
    {
        StageType = (int)SkillEditor.StageType.AddBuffStage;
    }
}
