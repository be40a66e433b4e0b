/*
 * Routes entering and leaving a buff into one overridable handler, passing true or false. Handle
 * checks MainPlayerOwnerCtrl on both paths, so without that controller the handler is not called
 * and subclasses receive a non-null one.
 */
using SGF;
using Vexa.Client.World;

namespace Vexa.Client.Views;

/// <summary>A screen effect of the main player: entered and exited through <see cref="HandleCameraEffect"/>.</summary>
public abstract class CameraBaseTypeEffect : BaseTypeEffect
{
    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        Handle(true);
    }

    public override void OnExit() => Handle(false);

    public virtual void HandleCameraEffect(bool onEnter, EntityCtrlBase controller) => Debuger.LogError("准备处理 屏幕 效果 onEnter: " + onEnter);

    private void Handle(bool onEnter)
    {
        if (MainPlayerOwnerCtrl is { } ctrl)
        {
            HandleCameraEffect(onEnter, ctrl);
        }
    }
}
