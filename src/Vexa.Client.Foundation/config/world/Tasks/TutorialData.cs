namespace VexaProjectDef;

/// <summary>The Tutorial table: its rows by int key; no document of it is read.</summary>
public class TutorialData
{
    public Dictionary<int, TutorialDataCell?> StaticTutorialDatas = new();
}
