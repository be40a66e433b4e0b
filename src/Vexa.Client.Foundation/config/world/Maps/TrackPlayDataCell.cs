using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the TrackPlay table, a scene play placed at a spawner of a map. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TrackPlayDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int MapID;

    [Key(2)]
    public int ScenePlayType;

    [Key(3)]
    public bool DefaultOpen;

    [Key(4)]
    public string? Icon;

    [Key(5)]
    public string? Tips;

    [Key(6)]
    public int SpawnerID;

    [Key(7)]
    public int EffectLen;

    /// <summary>Milliseconds.</summary>
    [Key(8)]
    public int EffectCleanTime;

    /// <summary>Button cooldown in milliseconds.</summary>
    [Key(9)]
    public int Duration;

    [Key(10)]
    public int TaskID;

    public int GetID() => ID;

    public int GetMapID() => MapID;

    public int GetScenePlayType() => ScenePlayType;

    public bool GetDefaultOpen() => DefaultOpen;

    public int GetSpawnerID() => SpawnerID;

    public int GetEffectLen() => EffectLen;

    public int GetEffectCleanTime() => EffectCleanTime;

    public int GetDuration() => Duration;

    public int GetTaskID() => TaskID;
}
