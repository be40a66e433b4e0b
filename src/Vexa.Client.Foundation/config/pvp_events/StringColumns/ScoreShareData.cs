namespace VexaProjectDef;

/// <summary>The ScoreShare table: its rows by int key; no document of it is read.</summary>
public class ScoreShareData
{
    public Dictionary<int, ScoreShareDataCell?> StaticScoreShareDatas = new();
}
