using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Model table, the asset path of a model. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ModelDataCell
{
    [Key(0)]
    public int ModleID;

    /// <summary>Model name.</summary>
    [Key(1)]
    public string? Desc;

    /// <summary>Asset path as kept in the project ("Assets/Res/….template").</summary>
    [Key(2)]
    public string? ModelsPath;

    public int GetModleID() => ModleID;
}
