using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The overhead panel a unit's pendant drives; the UI's panel component implements it.</summary>
public interface IUnitPendantPanel
{
    SceneObject SceneObject { get; }

    /// <summary>Puts the panel under the layer of overhead panels, keeping its local placement.</summary>
    void AttachToEntityLayer();

    void Init(EntityCtrlBase? entityCtrl);

    void Release();

    void EnterFrame(int frameIndex);

    /// <summary>
    /// Whether <see cref="EnterFrame"/> has work now; a panel that answers false wakes its controller when that
    /// changes. A panel that does not say is stepped always.
    /// </summary>
    bool HasStepWork => true;

    void SetY(float height, bool refresh);

    void SetFlashHide(bool isHide);

    void SetCheckActive(bool isShow);

    void UpdateHealth(long hp);

    void UpdateTruthHp(long hp);

    void UpdateState(uint value);

    void UpdateLevel(int level);

    void UpdatePvpIcon(int state);

    void SetHealthValShow(bool isShow);

    void SetNameTextColor(string text, int colourId);

    void SetNameOrgColor();

    void SetMvpAnim();

    void SetTitleShow(bool show);

    void SetLaborUnionShow(bool show);

    void SetNameShow(bool show);
}
