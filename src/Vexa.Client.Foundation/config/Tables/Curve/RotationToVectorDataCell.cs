using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the RotationToVector table: direction vectors of rotations. Column i is element i of the row array.</summary>
[MessagePackObject]
public class RotationToVectorDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public float X;

    [Key(2)]
    public float Z;

    public int GetId() => Id;

    public float GetX() => X;

    public float GetZ() => Z;
}
