using MessagePack;

namespace VexaProjectDef;

/// <summary>The CameraZoom table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class CameraZoomData
{
    [Key(0)]
    public Dictionary<int, CameraZoomDataCell?>? StaticCameraZoomDatas = new();
}
