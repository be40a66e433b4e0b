/*
 * Drives one pooled overhead panel for one owner, held in either m_object or m_entityLocalDynamic
 * depending on the constructor used. The constructor asks the resource manager for the panel, and
 * OnPanelArrived binds it to the owner and stores it in m_unitPendantView. Until then that field
 * is null, so frame steps and refreshes do nothing and a hide request is only remembered. Release
 * gives the panel back and clears the owner, which is also how a panel that arrives afterwards is
 * recognised and returned to the pool.
 */
using System.Globalization;
using SGF;
using Vexa.Client.Resources;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.UI;

/// <summary>
/// The overhead pendant of an interactive object, a server object or a client-side one: it takes a pooled panel that
/// shows the object's name, gathering state and task mark, and gives it back when its owner releases it.
/// </summary>
public sealed class ObjectUnitPendant : PlayerComponent
{
    public const string m_modelPath = "UI/VexaWorld/Template/ObjectUnitPendantViewNew";

    public string Log_Tag = "[ObjectUnitPendant]";
    public ObjectCtrlGroup? m_object;
    public EntityLocalDynamic? m_entityLocalDynamic;
    public IObjectPendantPanel? m_unitPendantView;

    /// <summary>Nothing sets it, so the arrow stays hidden.</summary>
    public bool m_isCheckTarget;

    public ObjectUnitPendant(ObjectCtrlGroup? owner)
    {
        // The owner is stored before the panel is requested because OnPanelArrived reads it. An
        // owner without NoneVitalData requests no panel, so the pendant stays without a view.
        m_object = owner;
        if (owner?.NoneVitalData is null)
        {
            return;
        }
        Log_Tag = string.Format(CultureInfo.InvariantCulture, "[ObjectUnitPendant_{0}_{1}]", owner.EntityType, owner.EntityId);
        ResourceFormalManager.Instance.PopSceneObject(m_modelPath, OnPanelArrived);
    }

    public ObjectUnitPendant(EntityLocalDynamic? owner)
    {
        m_entityLocalDynamic = owner;
        if (owner is null)
        {
            return;
        }
        Log_Tag = string.Format(CultureInfo.InvariantCulture, "[ObjectUnitPendant_{0}_{1}]", owner.Type, owner.EntityKey);
        ResourceFormalManager.Instance.PopSceneObject(m_modelPath, OnPanelArrived);
    }

    public override SceneObject? GetView() => m_unitPendantView?.SceneObject;

    public override void EnterFrame(int frameIndex) => m_unitPendantView?.EnterFrame(frameIndex);

    /// <summary>A hide asked for before the panel arrived, applied when it does.</summary>
    private bool m_hideOnArrival;

    public override void SetFlashHide(bool hide)
    {
        if (m_unitPendantView is { } view)
        {
            view.SetFlashHide(hide);
            return;
        }
        // Only the last request before arrival counts, and only a local entity's binding reads it;
        // a server object's binding goes by IsShow alone.
        m_hideOnArrival = hide;
    }

    public override void InitRefreshState()
    {
        if (m_unitPendantView is not { } view)
        {
            return;
        }
        view.SetY(ModelHeight());
        view.SetArrowShow(m_isCheckTarget);
        if (m_object is not null)
        {
            // The owner's current state replaces whatever SetFlashHide last set on the panel.
            view.SetFlashHide(!m_object.IsShow);
        }
        else if (m_entityLocalDynamic is not null)
        {
            view.SetFlashHide(m_entityLocalDynamic.IsHide);
        }
    }

    public override void Release()
    {
        // The panel is released before it goes back to the pool, so it lets go of this owner
        // before another pendant can take it.
        if (m_unitPendantView is { } view)
        {
            view.Release();
            ResourceFormalManager.Instance.PushSceneObject(m_modelPath, view.SceneObject, SceneObjectPoolType.CanvasGroupType);
        }
        m_unitPendantView = null;
        Reset();
    }

    public void Reset()
    {
        m_isCheckTarget = false;
        m_hideOnArrival = false;
        m_object = null;
        m_entityLocalDynamic = null;
    }

    /// <summary>
    /// A server object counts as gone once its NoneVitalData is null, even while m_object is still
    /// set. For a local entity the first test is true because m_object is null, so the second
    /// decides; after Reset both are true.
    /// </summary>
    private bool OwnerGone => m_object?.NoneVitalData is null && m_entityLocalDynamic is null;

    private float ModelHeight() => UnitPendant.ModelHeight(m_object?.Container ?? m_entityLocalDynamic?.Container);

    private void OnPanelArrived(SceneObject? instance)
    {
        if (instance is null)
        {
            return;
        }
        if (OwnerGone || instance.GetComponent<IObjectPendantPanel>() is not { } view)
        {
            ResourceFormalManager.Instance.PushSceneObject(m_modelPath, instance, SceneObjectPoolType.ActiveType);
            return;
        }
        if (instance.GetComponent<CanvasGroup>() is { } group)
        {
            // Whatever alpha the pooled instance came with is overwritten, so the panel starts
            // opaque.
            group.Alpha = 1;
        }
        m_unitPendantView = view;
        view.AttachToEntityLayer();
        view.SetY(ModelHeight());
        view.SetArrowShow(m_isCheckTarget);
        if (m_object is { } owner)
        {
            instance.Name = owner.EntityId.ToString(CultureInfo.InvariantCulture);
            view.InitAoiObject(owner);
            view.SetFlashHide(!owner.IsShow);
        }
        else if (m_entityLocalDynamic is { } local)
        {
            instance.Name = local.EntityKey;
            view.InitLocalObject(local);
            // A local entity may have hidden before its panel arrived, and not every kind reports a ready view later.
            view.SetFlashHide(local.IsHide || m_hideOnArrival);
        }
    }
}
