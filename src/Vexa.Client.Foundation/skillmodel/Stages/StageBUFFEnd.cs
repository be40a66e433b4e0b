namespace SkillEditor;

/// <summary>The record of a buff end stage.</summary>
public sealed class StageBUFFEnd : StageBase
{
    public StageBUFFEnd()
    {
        StageType = (int)SkillEditor.StageType.EndBuffStage;
    }
}
