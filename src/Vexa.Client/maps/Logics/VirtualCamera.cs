using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Config;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.Client.Services;

namespace Vexa.Client.Render;

/// <summary>
/// An authored camera shot of a map: played for an effect it takes the view (a rig camera of high priority on its
/// object), can fade to black, hides the HUD and chosen kinds of entities and can lock the main player; after
/// <see cref="ActiveTime"/> it ends, tells its owner, can fade back, and two seconds later undoes the hiding.
/// </summary>
[TemplateComponent]
public sealed class VirtualCamera : Component
{
    /// <summary>The priority of a shown scene camera over the player camera.</summary>
    public const int ShowPriority = 100;

    /// <summary>Seconds between the end of a shot and the undoing of what it hid.</summary>
    public const float RestoreDelay = 2f;

    private const string TransitionMethod = AvgLuaModuleScript.OnTransition;

    public int Index;
    public float ActiveTime;
    public bool HideUI = true;
    public bool HideRole;
    public bool HidePartner;
    public bool IsCanMove = true;
    public bool HideMapNPC;
    public bool HideOtherPlayer;
    public bool HideAirWall;
    public bool HideObj;
    public bool HideMon;
    public bool IsInBlack;
    public bool IsOutBlack;
    public float _mRunnigTime;

    /// <summary>Told the effect id when the shot ends.</summary>
    public Action<int>? OnEndCall;

    /// <summary>The effect being played; 0 when idle.</summary>
    public int EffectID;

    public bool IsShowing => EffectID != 0;

    public void SetCallBack(Action<int>? call) => OnEndCall = call;

    /// <summary>Plays the shot for an effect.</summary>
    public void OnActive(int effectid)
    {
        EffectID = effectid;
        var rig = SceneObject.GetComponent<RigCamera>() ?? SceneObject.AddComponent<RigCamera>();
        rig.Priority = ShowPriority;
        SceneObject.SetActive(true);
        if (IsInBlack)
        {
            ModuleManager.Instance.SendMessage(AvgLuaModuleScript.Id, TransitionMethod, [1, effectid]);
        }
        ApplyHiding(true);
    }

    /// <summary>Ends a playing shot; <paramref name="force"/> also ends an idle one.</summary>
    public void OnEnd(bool force)
    {
        if (EffectID == 0 && !force)
        {
            return;
        }
        OnEndCall?.Invoke(EffectID);
        // Each end schedules its own restore, so the lock a play put on is taken off by its own restore.
        DelayInvoker.DelayInvoke(RestoreDelay, _ => ApplyHiding(false));
        if (IsOutBlack)
        {
            ModuleManager.Instance.SendMessage(AvgLuaModuleScript.Id, TransitionMethod, [0, EffectID]);
        }
        EffectID = 0;
        if (!SceneObject.IsDestroyed)
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>The entity kinds the shot hides, in the order of its flags.</summary>
    public List<E_EntityType> HiddenKinds()
    {
        var kinds = new List<E_EntityType>();
        if (HideMapNPC)
        {
            kinds.Add(E_EntityType.Npc);
        }
        if (HideOtherPlayer)
        {
            kinds.Add(E_EntityType.Player);
        }
        if (HideMon)
        {
            kinds.AddRange([E_EntityType.Monster, E_EntityType.Summon, E_EntityType.ClientSummon]);
        }
        if (HideObj)
        {
            kinds.Add(E_EntityType.Interact);
        }
        return kinds;
    }

    protected override void OnEnable() => _mRunnigTime = 0f;

    protected override void OnUpdate()
    {
        _mRunnigTime += GameTime.DeltaTime;
        if (ActiveTime <= _mRunnigTime)
        {
            OnEnd(true);
        }
    }

    protected override void OnDisable() => OnEnd(false);

    protected override void OnDestroy() => OnEnd(false);

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var camera = (VirtualCamera)copy;
        camera.Index = Index;
        camera.ActiveTime = ActiveTime;
        camera.HideUI = HideUI;
        camera.HideRole = HideRole;
        camera.HidePartner = HidePartner;
        camera.IsCanMove = IsCanMove;
        camera.HideMapNPC = HideMapNPC;
        camera.HideOtherPlayer = HideOtherPlayer;
        camera.HideAirWall = HideAirWall;
        camera.HideObj = HideObj;
        camera.HideMon = HideMon;
        camera.IsInBlack = IsInBlack;
        camera.IsOutBlack = IsOutBlack;
    }

    /// <summary>Hides what the shot's flags name (the HUD, the player, the partner, entity kinds, the air wall) and locks the player, or undoes it.</summary>
    private void ApplyHiding(bool hide)
    {
        if (HideUI)
        {
            UIManager.Instance.SetShowVirtualCameraToHideHud(hide);
        }
        if (HideRole && MainPlayer() is { } player)
        {
            (hide ? player.ActionOnStartHidden : player.ActionOnStopHidden)?.Invoke(false);
        }
        if (HidePartner && Partner() is { } partner)
        {
            (hide ? partner.ActionOnStartHidden : partner.ActionOnStopHidden)?.Invoke(false);
        }
        if (!IsCanMove)
        {
            Debuger.LogWarning(string.Format("虚拟相机 禁止 主角移动 ID={0},EffectID={1} {2}", Index, EffectID, hide ? "11111111111" : "2222222"));
            if (hide)
            {
                GameManager.Instance.RegisterMainPlayerClientBattleStates();
            }
            else
            {
                GameManager.Instance.UnRegisterMainPlayerClientBattleStates();
            }
        }
        GameManager.Instance.SetEntityHide(hide, HiddenKinds());
        if (HideAirWall)
        {
            GameManager.Instance.SetHideAirWallEffect(hide);
        }
    }

    private static AOIEntityObject? MainPlayer() => GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr;

    private static AOIEntityObject? Partner() => PartnerManager.Instance.CurConcretizationPartner?.M_Curr;
}
