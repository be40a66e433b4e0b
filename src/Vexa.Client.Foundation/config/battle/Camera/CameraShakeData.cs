using MessagePack;

namespace VexaProjectDef;

/// <summary>The CameraShake table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class CameraShakeData
{
    [Key(0)]
    public Dictionary<int, CameraShakeDataCell?>? StaticCameraShakeDatas = new();
}
