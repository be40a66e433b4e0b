using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The overhead panel an interactive object's pendant drives; the UI's panel component implements it.</summary>
public interface IObjectPendantPanel
{
    SceneObject SceneObject { get; }

    /// <summary>Puts the panel under the layer of overhead panels, keeping its local placement.</summary>
    void AttachToEntityLayer();

    void InitAoiObject(ObjectCtrlGroup? entityCtrl);

    void InitLocalObject(EntityLocalDynamic? entity);

    void Release();

    void EnterFrame(int frameIndex);

    void SetY(float height);

    void SetFlashHide(bool isHide);

    void SetArrowShow(bool show);
}
