using SGF.Utlis;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.UI;

/// <summary>
/// The marker under a unit that is the player's check target. Its view loads the first time the unit becomes the
/// target and then only shows or hides.
/// </summary>
public sealed class CheckIndicator(EntityCtrlBase owner) : PlayerComponent
{
    public const string TemplatePath = "UI/VexaWorld/Template/CheckIndicatorView";

    public string? m_modelPath;
    public EntityCtrlBase? m_entityCtrl = owner;
    public GameContext? m_context = GameManager.Instance.Context;
    public CheckIndicatorView? m_checkIndicatorView;
    public bool m_isCheckTarget;
    public bool m_isLoadView;

    public override SceneObject? GetView() => m_checkIndicatorView?.SceneObject;

    // The marker only shows and hides when told to: it has no step.
    internal override bool NeedsStep => false;

    public override void SetFlashHide(bool hide) => m_checkIndicatorView?.SetFlashHide(hide);

    // The selection ring follows its owner's model and changes only when the check target does: no per-step work.
    public override void EnterFrame(int frameIndex)
    {
    }

    public override void InitRefreshState() => SetCheckIndicatorStatus();

    public override void Release() => Reset();

    public void OnActionOnCheckTarget(bool isTarget)
    {
        m_isCheckTarget = isTarget;
        SetCheckIndicatorStatus();
    }

    public void SetCheckIndicatorStatus()
    {
        if (m_entityCtrl is not { } unit || (unit.EntityType == E_EntityType.Npc && unit.M_Curr?.modelDataCell?.ModleID == 1))
        {
            return;
        }
        if (m_checkIndicatorView is { } view)
        {
            view.SetCheckActive(m_isCheckTarget);
            return;
        }
        if (!m_isCheckTarget || m_isLoadView || unit.Container?.Transform.FindFunc(SkillIndicator.ModelOffset) is not { } offset)
        {
            return;
        }
        m_isLoadView = true;
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(TemplatePath, template =>
        {
            if (template is null || m_entityCtrl?.EntityData is null)
            {
                return;
            }
            InitCheckIndicatorView(template.Instantiate(), offset);
        });
    }

    public void Reset()
    {
        m_checkIndicatorView?.Release();
        m_checkIndicatorView = null;
        m_entityCtrl = null;
        m_isCheckTarget = false;
        m_isLoadView = false;
    }

    private void InitCheckIndicatorView(SceneObject instance, Transform offset)
    {
        m_checkIndicatorView = instance.GetComponent<CheckIndicatorView>();
        if (m_checkIndicatorView is null || m_entityCtrl is null)
        {
            return;
        }
        instance.Transform.SetParent(offset, false);
        m_checkIndicatorView.Init(m_entityCtrl);
        SetFlashHide(m_entityCtrl.IsHid);
        SetCheckIndicatorStatus();
    }
}
