using MessagePack;

namespace VexaProjectDef;

/// <summary>The SceneMap table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SceneMapData
{
    [Key(0)]
    public Dictionary<int, SceneMapDataCell?>? StaticSceneMapDatas = new();
}
