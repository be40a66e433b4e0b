using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Avatar table: the look of a configured unit (model, animations, head, sizes). Column i is element i of the row array.</summary>
[MessagePackObject]
public class AvatarDataCell
{
    [Key(0)]
    public int AvatarID;

    [Key(1)]
    public string? Desc;

    [Key(2)]
    public int ModelId;

    [Key(3)]
    public int HighModelId;

    [Key(4)]
    public int BaseAnims;

    [Key(5)]
    public List<int>? StandRandTime;

    [Key(6)]
    public int StandProbability;

    [Key(7)]
    public int StandCount;

    [Key(8)]
    public int HeadID;

    [Key(9)]
    public int TurnAroundSpeed;

    [Key(10)]
    public int CollierRadius;

    [Key(11)]
    public int ModelScaling;

    [Key(12)]
    public List<int>? ModelPosOffset;

    [Key(13)]
    public int ModelRotOffset;

    /// <summary>The folder of the unit's animation clips, written with the "Assets/Res/" prefix.</summary>
    [Key(14)]
    public string? AnimsPath;

    [Key(15)]
    public string? EffectsPath;

    [Key(16)]
    public string? SoundBank;

    public int GetAvatarID() => AvatarID;

    public int GetModelId() => ModelId;

    public int GetHighModelId() => HighModelId;

    public int GetHeadID() => HeadID;
}
