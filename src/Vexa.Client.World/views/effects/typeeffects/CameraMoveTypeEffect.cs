using Vexa.Client.Framework;
using Vexa.Client.World;

namespace Vexa.Client.Views;

/// <summary>Moves the camera away from the main player and back while the buff runs.</summary>
public sealed class CameraMoveTypeEffect : CameraBaseTypeEffect
{
    public override void HandleCameraEffect(bool onEnter, EntityCtrlBase controller)
    {
        base.HandleCameraEffect(onEnter, controller);
        GlobalEvent.OnCameraMoveEvent.Invoke(ownerEntityID, EffectTypeSerialize.Global_CameraMove, onEnter);
    }
}
