using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>A camera move handed whole to the camera service.</summary>
public sealed class GlobalShowGlobal_CameraMove : GlobalShowTypeSerialize
{
    public CameraMoveType CameraMoveType;

    public int Value;

    public int Distance;

    public int EnterTime;

    public int LoopTime;

    public int EndTime;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _cameramovetype => EnumDefineMap._cameramovetype;
}
