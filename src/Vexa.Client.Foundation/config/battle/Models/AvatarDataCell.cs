using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Avatar table, the look of a unit: model, animation set, head icons, asset folders, sound bank, size and turning. Column i is element i of the row array.</summary>
[MessagePackObject]
public class AvatarDataCell
{
    [Key(0)]
    public int AvatarID;

    /// <summary>Shown only in diagnostics.</summary>
    [Key(1)]
    public string? Desc;

    /// <summary>Key of the Model row of the normal model.</summary>
    [Key(2)]
    public int ModelId;

    /// <summary>Key of the Model row of the high-detail model.</summary>
    [Key(3)]
    public int HighModelId;

    /// <summary>Key of the ModelAnimancer row.</summary>
    [Key(4)]
    public int BaseAnims;

    /// <summary>Candidate waits in milliseconds before an idle fidget.</summary>
    [Key(5)]
    public List<int>? StandRandTime = new();

    /// <summary>Ten-thousandths.</summary>
    [Key(6)]
    public int StandProbability;

    /// <summary>Most fidgets in a row; −1 for no limit.</summary>
    [Key(7)]
    public int StandCount;

    /// <summary>Key of the ModelHead row.</summary>
    [Key(8)]
    public int HeadID;

    /// <summary>Degrees per second.</summary>
    [Key(9)]
    public int TurnAroundSpeed;

    /// <summary>Centimetres.</summary>
    [Key(10)]
    public int CollierRadius;

    /// <summary>Hundredths: 100 is 1.0.</summary>
    [Key(11)]
    public int ModelScaling;

    /// <summary>x, y, z in centimetres; used only with three elements or more.</summary>
    [Key(12)]
    public List<int>? ModelPosOffset = new();

    /// <summary>Degrees around the vertical axis.</summary>
    [Key(13)]
    public int ModelRotOffset;

    /// <summary>Folder of the animation clips as kept in the project.</summary>
    [Key(14)]
    public string? AnimsPath;

    /// <summary>Folder of the unit's effects.</summary>
    [Key(15)]
    public string? EffectsPath;

    /// <summary>Bank loaded with the avatar; absent for none.</summary>
    [Key(16)]
    public string? SoundBank;

    public int GetAvatarID() => AvatarID;

    public int GetModelId() => ModelId;

    public int GetHighModelId() => HighModelId;

    public int GetBaseAnims() => BaseAnims;

    public int GetStandProbability() => StandProbability;

    public int GetStandCount() => StandCount;

    public int GetHeadID() => HeadID;

    public int GetTurnAroundSpeed() => TurnAroundSpeed;

    public int GetCollierRadius() => CollierRadius;

    public int GetModelScaling() => ModelScaling;

    public int GetModelRotOffset() => ModelRotOffset;
}
