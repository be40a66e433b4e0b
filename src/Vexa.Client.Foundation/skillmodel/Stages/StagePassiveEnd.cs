namespace SkillEditor;

/// <summary>The record of a passive end stage.</summary>
public sealed class StagePassiveEnd : StageBase
{
    public StagePassiveEnd()
    {
        StageType = (int)SkillEditor.StageType.EndPassiveStage;
    }
}
