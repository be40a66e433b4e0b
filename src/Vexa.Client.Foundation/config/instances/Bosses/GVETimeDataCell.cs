using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GVETime table, an opening time of a guild PvE play. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GVETimeDataCell
{
    [Key(0)]
    public int ID;

    /// <summary>Play id.</summary>
    [Key(1)]
    public int PlayMode;

    [Key(2)]
    public int OpenDay;

    [Key(3)]
    public int FailureDay;

    [Key(4)]
    public int EffectLevel;

    public int GetID() => ID;

    public int GetPlayMode() => PlayMode;

    public int GetOpenDay() => OpenDay;

    public int GetFailureDay() => FailureDay;

    public int GetEffectLevel() => EffectLevel;
}
