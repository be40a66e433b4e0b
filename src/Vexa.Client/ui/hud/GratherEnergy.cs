/*
 * Shows and hides a HUD badge as gathering or crafting work starts and stops. Start and stop both
 * arrive through OnStopHandler, whose flag tells them apart; Type and m_InterID hold the work in
 * progress, and Clear resets them. The energy text is written at a start and again on attribute
 * syncs from the entity data that OnRoleCreateCompleteHandler registers with.
 */
using System.Globalization;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>
/// The gathering-energy badge: shown while one gathering (kind 1, at a spot) or crafting (kind 2) runs, with the
/// player's energy and the cost of the work in progress. One busy state at a time.
/// </summary>
[TemplateComponent]
public sealed class GratherEnergy : Component
{
    private const string CostKey = "Local_Str_LimitTime";
    private const string EnergyAttribute = "CollectEnergy";

    public Label? EnergyText;
    public Label? CostText;
    public long m_InterID;
    public int Type;

    /// <summary>
    /// Kept in fields so that OnDestroy removes the same delegates OnCreate added; a lambda written
    /// again at removal would be a different delegate and leave the first one registered.
    /// </summary>
    private readonly Action<int, long, bool> _onStop;
    private readonly Action<object?> _onRoleCreated;
    private readonly Action<AgainLoginType> _onBackLogin;
    private readonly OnAttributeSyncDelegate _onEnergy;
    /// <summary>
    /// The entity data _onEnergy is registered on, null until a role is created; it is needed to
    /// unregister from that same object later.
    /// </summary>
    private EntityBaseData? _energySource;

    public GratherEnergy()
    {
        _onStop = OnStopHandler;
        _onRoleCreated = _ => OnRoleCreateCompleteHandler();
        _onBackLogin = _ => OnBackLoginHandler();
        _onEnergy = (_, _) => ShowEnergy();
    }

    public bool IsInter => Type != 0 && m_InterID != 0;

    protected override void OnCreate()
    {
        SceneObject.SetActive(false);
        GlobalEvent.OnGratherEnergy.AddListener(_onStop);
        GlobalEvent.OnStopIner.AddListener(_onStop);
        GlobalEvent.OnRoleCreateComplete.AddListener(_onRoleCreated);
        GlobalEvent.OnBackLogin.AddListener(_onBackLogin);
    }

    protected override void OnDestroy()
    {
        GlobalEvent.OnGratherEnergy.RemoveListener(_onStop);
        GlobalEvent.OnStopIner.RemoveListener(_onStop);
        GlobalEvent.OnRoleCreateComplete.RemoveListener(_onRoleCreated);
        GlobalEvent.OnBackLogin.RemoveListener(_onBackLogin);
        _energySource?.UnRegisterAttribute(EnergyAttribute, _onEnergy);
    }

    public void OnStopHandler(int kind, long id, bool active)
    {
        if (!active)
        {
            // A stop counts only for the work on show: with kind 1, id 500 running, a stop for
            // kind 1, id 501 leaves the badge up.
            if (kind == Type && id == m_InterID)
            {
                Clear();
            }
            return;
        }
        // A second start is logged and dropped, so the running work keeps the badge until its own
        // stop or a return to login.
        if (IsInter)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "已经在交互 类型={0}  ID= {1}", Type, m_InterID));
            return;
        }
        Type = kind;
        m_InterID = id;
        SceneObject.SetActive(true);
        ShowEnergy();
        if (Cost(kind, id) is { } cost && CostText is not null)
        {
            CostText.Value = string.Format(CultureInfo.InvariantCulture, LanguageManager.Instance.GetLanguageByKey(CostKey), cost);
        }
    }

    public void OnRoleCreateCompleteHandler()
    {
        if (GameManager.Instance.M_MainPlayerCtrlBase?.EntityData is not { } data)
        {
            return;
        }
        // Leaves the previous role's data before joining the new one, so that only one source
        // drives the energy text.
        _energySource?.UnRegisterAttribute(EnergyAttribute, _onEnergy);
        data.RegisterAttribute(EnergyAttribute, _onEnergy);
        _energySource = data;
    }

    public void OnBackLoginHandler() => Clear();

    /// <summary>
    /// For kind 2 the id is itself the config key; for kind 1 it is an entity id, so the spot is
    /// looked up first and its MineID is the key. Null, for an unknown kind, absent spot or missing
    /// row, makes the caller skip the cost text.
    /// </summary>
    private static int? Cost(int kind, long id) => kind switch
    {
        2 => LocalDataManager.Instance.GetLifeSkillCreateDataCell((int)id)?.EnergyCost,
        1 => GameManager.Instance.GetEntityCtr((ulong)id) is ObjectCtrlGroup spot
            ? LocalDataManager.Instance.GetLifeSkillMineDataCell(spot.MineID)?.EnergyCost
            : null,
        _ => null,
    };

    private void ShowEnergy()
    {
        if (EnergyText is not null)
        {
            EnergyText.Value = GameManager.Instance.GetPlayerCollectEnergy().ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Clear()
    {
        Type = 0;
        m_InterID = 0;
        SceneObject.SetActive(false);
    }
}
