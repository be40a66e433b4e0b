/*
 * Ties a unit's skill controls to an on-screen aim view that is loaded asynchronously. The
 * constructor starts the load and OnTemplate finishes it by storing the view, which the pointer,
 * frame and death calls are then forwarded to. Until that happens, or after Release, the view is
 * null and those calls do nothing, so input during loading is dropped rather than queued.
 */
using System.Globalization;
using System.Numerics;
using SGF;
using SGF.Utlis;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.UI;

/// <summary>
/// The main player's ground aim indicators: loads their view beside the unit's model offset node, so they travel
/// with the unit, and passes it the controller's skill actions.
/// </summary>
public sealed class SkillIndicator : PlayerComponent
{
    public const string TemplatePath = "UI/VexaWorld/Template/SkillIndicator/SkillIndicatorView";
    public const string ModelOffset = "ModelOffset";

    public string Log_Tag = "[SkillIndicator]";
    public string? m_modelPath;
    public EntityCtrlBase? m_entityCtrl;
    public GameContext? m_context;
    public ISkillIndicatorView? m_skillIndicatorView;

    public SkillIndicator(EntityCtrlBase owner)
    {
        m_entityCtrl = owner;
        m_context = GameManager.Instance.Context;
        if (owner.EntityData is { } data)
        {
            Log_Tag = string.Format(CultureInfo.InvariantCulture, "[SkillIndicator_{0}_{1}]", data.EntityType, data.M_EntityID);
        }
        // The node must already exist when the component is constructed: without it no load
        // starts, and nothing here tries again later.
        if (owner.Container?.Transform.FindFunc(ModelOffset) is null)
        {
            Debuger.LogWarning(Log_Tag + " Create m_container=null,,not find ModelOffset error!!!");
            return;
        }
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(TemplatePath, OnTemplate);
    }

    public override SceneObject? GetView() => (m_skillIndicatorView as Component)?.SceneObject;

    public override void EnterFrame(int frameIndex) => m_skillIndicatorView?.EnterFrame(frameIndex);

    // The aim indicator stays as it is while its owner is hidden: it shows only during an aim anyway.
    public override void SetFlashHide(bool hide)
    {
    }

    /// <summary>
    /// Passes on the owner's hidden state, which has no effect here because SetFlashHide is empty.
    /// </summary>
    public override void InitRefreshState() => SetFlashHide(m_entityCtrl?.IsHid == true);

    public override void Release()
    {
        m_skillIndicatorView?.Release();
        m_skillIndicatorView = null;
        // Clearing the owner also cancels a load still under way, since OnTemplate gives up when
        // it finds no owner.
        m_entityCtrl = null;
    }

    public void OnPointerDown(SkillContainer slot) => m_skillIndicatorView?.ShowlcontrolById(slot);

    public void OnSkillDirChange(SkillContainer slot, Vector3 direction) => m_skillIndicatorView?.Movelcontrol(slot, direction, Vector3.Zero);

    public void OnPointerUp(SkillContainer slot) => m_skillIndicatorView?.HideSkilllcontrol(slot);

    public void OnEndDrag(SkillContainer slot) => m_skillIndicatorView?.HideSkilllcontrol(slot);

    public void OnCancel(SkillContainer slot) => m_skillIndicatorView?.HideSkilllcontrol(slot);

    /// <summary>A dead player aims nothing: every indicator hides.</summary>
    public void OnDeadDisPlay() => m_skillIndicatorView?.HideSkilllcontrol();

    private void OnTemplate(Template? template)
    {
        // The owner and node are looked up again because the controller may have been released, or
        // its model changed, while the template loaded.
        if (template is null || m_entityCtrl is not { EntityData: not null } owner || owner.Container?.Transform.FindFunc(ModelOffset) is not { } offset)
        {
            return;
        }
        var instance = template.Instantiate();
        if (instance.GetComponent<ISkillIndicatorView>() is not { } view)
        {
            return;
        }
        m_skillIndicatorView = view;
        // The view becomes a sibling of the offset node, not its child, and false keeps the
        // template's local placement relative to the new parent.
        instance.Transform.SetParent(offset.Parent, false);
        view.Init(owner);
    }
}
