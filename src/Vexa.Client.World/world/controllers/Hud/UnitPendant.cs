using System.Globalization;
using SGF;
using Vexa.Client.Resources;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;
using VexaProject.OffLine;

namespace Vexa.Client.UI;

/// <summary>
/// The overhead pendant a unit's controller owns: it takes a pooled panel, forwards five synchronised attributes and
/// the controller's callbacks to it, and gives the panel back to the pool when the controller releases it.
/// </summary>
public sealed class UnitPendant : PlayerComponent
{
    public const string m_modelPath = "UI/VexaWorld/Template/UnitPendantViewNew";

    public string Log_Tag = "[UnitPendant]";
    public EntityCtrlBase? m_entityCtrl;
    public IUnitPendantPanel? m_unitPendantView;
    public bool m_isCheckTarget;

    private readonly (string Name, OnAttributeSyncDelegate Handler)[] _listeners;
    private EntityBaseData? _listenedData;

    public UnitPendant(EntityCtrlBase? controller)
    {
        m_entityCtrl = controller;
        string levelName = LevelAttribute(controller?.EntityType);
        _listeners =
        [
            ("curHp", (key, _) => m_unitPendantView?.UpdateHealth(ReadLong(key))),
            ("TruthHp", (key, _) => m_unitPendantView?.UpdateTruthHp(ReadLong(key))),
            ("State", (key, _) => m_unitPendantView?.UpdateState(controller?.EntityData?.Attrs?.GetUIntValue(key) ?? 0)),
            (levelName, (key, _) => m_unitPendantView?.UpdateLevel(ReadInt(key))),
            ("PVPState", (key, _) => m_unitPendantView?.UpdatePvpIcon(ReadInt(key))),
        ];
        Create();
    }

    public override SceneObject? GetView() => m_unitPendantView?.SceneObject;

    public override void EnterFrame(int frameIndex) => m_unitPendantView?.EnterFrame(frameIndex);

    // Only the panel is stepped, and it arrives later.
    internal override bool NeedsStep => m_unitPendantView is { HasStepWork: true };

    public override void SetFlashHide(bool hide) => m_unitPendantView?.SetFlashHide(hide);

    public override void InitRefreshState()
    {
        if (m_unitPendantView is null || m_entityCtrl is null)
        {
            return;
        }
        m_unitPendantView.SetY(ModelHeight(m_entityCtrl), true);
        m_unitPendantView.SetFlashHide(m_entityCtrl.IsHid);
        m_unitPendantView.SetCheckActive(m_isCheckTarget);
    }

    public override void Release()
    {
        if (m_unitPendantView is { } view)
        {
            view.Release();
            ResourceFormalManager.Instance.PushSceneObject(m_modelPath, view.SceneObject, SceneObjectPoolType.CanvasGroupType);
        }
        m_unitPendantView = null;
        m_isCheckTarget = false;
        if (_listenedData is { } data)
        {
            foreach (var (name, handler) in _listeners)
            {
                data.UnRegisterAttribute(name, handler);
            }
        }
        _listenedData = null;
        m_entityCtrl = null;
    }

    public void OnActionMainPlayerHurt() => m_unitPendantView?.SetHealthValShow(true);

    public void OnActionOnCheckTarget(bool isShow)
    {
        m_isCheckTarget = isShow;
        m_unitPendantView?.SetCheckActive(isShow);
    }

    public void OnActionSetNameAndCor(string text, int colourId) => m_unitPendantView?.SetNameTextColor(text, colourId);

    public void OnActionSetNameOrgCor() => m_unitPendantView?.SetNameOrgColor();

    public void SetMvpAnimShow() => m_unitPendantView?.SetMvpAnim();

    /// <summary>The attribute that holds a unit's level: player heroes keep their own.</summary>
    public static string LevelAttribute(E_EntityType? type) => type == E_EntityType.Player ? "PlayerLevel" : "EntityLevel";

    public void SetHealthValShow(bool isShow) => m_unitPendantView?.SetHealthValShow(isShow);

    public void SetTitleShow(bool show) => m_unitPendantView?.SetTitleShow(show);

    public void SetLaborUnionShow(bool show) => m_unitPendantView?.SetLaborUnionShow(show);

    public void SetNameShow(bool show) => m_unitPendantView?.SetNameShow(show);

    /// <summary>The height of the panel above the unit: the model's own when it has one of at least 0.2, else 2.</summary>
    public static float ModelHeight(EntityCtrlBase controller) => ModelHeight(controller.Container);

    /// <summary>The height above a model root: its model's own when it has one of at least 0.2, else 2.</summary>
    public static float ModelHeight(SceneObject? root)
    {
        var model = root?.GetComponentInChildren<ModelOffLineData>(true);
        return model is { _ModelHeight: >= 0.2f } ? model._ModelHeight : 2f;
    }

    private void Create()
    {
        if (m_entityCtrl?.EntityData is not { } data)
        {
            return;
        }
        Log_Tag = string.Format(CultureInfo.InvariantCulture, "[UnitPendant_{0}_{1}]", m_entityCtrl.EntityType, m_entityCtrl.EntityId);
        if (m_entityCtrl.EntityType == E_EntityType.BulletEntity)
        {
            return;
        }
        ResourceFormalManager.Instance.PopSceneObject(m_modelPath, OnPanelArrived);
        foreach (var (name, handler) in _listeners)
        {
            data.RegisterAttribute(name, handler);
        }
        _listenedData = data;
    }

    private void OnPanelArrived(SceneObject? instance)
    {
        if (instance is null)
        {
            return;
        }
        if (m_entityCtrl?.EntityData is null)
        {
            // Released while the panel was on its way.
            ResourceFormalManager.Instance.PushSceneObject(m_modelPath, instance, SceneObjectPoolType.ActiveType);
            return;
        }
        if (instance.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 1;
        }
        m_unitPendantView = instance.GetComponent<IUnitPendantPanel>();
        if (m_unitPendantView is null)
        {
            // An instance that is no panel cannot be dressed as one; the pool keeps it for its path.
            ResourceFormalManager.Instance.PushSceneObject(m_modelPath, instance, SceneObjectPoolType.ActiveType);
            return;
        }
        m_unitPendantView.AttachToEntityLayer();
        m_unitPendantView.SetY(ModelHeight(m_entityCtrl), false);
        m_unitPendantView.Init(m_entityCtrl);
        m_unitPendantView.SetFlashHide(m_entityCtrl.IsHid);
        m_unitPendantView.SetCheckActive(m_isCheckTarget);
        m_entityCtrl.Wake();
    }

    private long ReadLong(string key) => m_entityCtrl?.EntityData?.Attrs?.GetAoiValue<long>(EnumAOIType.Long, key) ?? 0;

    private int ReadInt(string key) => m_entityCtrl?.EntityData?.Attrs?.GetAoiValue<int>(EnumAOIType.Int, key) ?? 0;
}
