/*
 * Builds toggle rows from the main player's skill slots and keeps the choices in BattleManager,
 * not in the page. OnPageCreated attaches the listeners, and OnDestroy detaches the system-open
 * one. Each Init clears the page through Reset, refills the rows, then applies the cached partner
 * choice. Row toggles edit BattleManager's forbidden list at once and set isChanage; SaveLocalData
 * writes the list only while that flag is set, so it must run before the next Reset.
 */
using System.Globalization;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.User;

namespace Vexa.Client.App;

/// <summary>
/// The battle page: which of the main player's skill slots auto-battle may use (saved per role on closing after a
/// change) and whether partners fight automatically (kept in the local caches at once).
/// </summary>
[TemplateComponent]
public sealed class SettingBattleParam : SettingBaseParam
{
    public const string LOG_TAG = "[SettingBattleParam]";

    /// <summary>
    /// Compared with the SkillType of the slot's configuration row, not with the slot's position.
    /// </summary>
    private const int NormalSlot = 1;
    private const int SprintSlot = 5;

    /// <summary>
    /// Held in a field so that OnDestroy removes the same delegate that OnPageCreated added.
    /// </summary>
    private readonly Action<SystemOpenType, bool> _onSystemOpen;

    public SettingBattleParam() => _onSystemOpen = OnSystemOpen;

    public Transform? SkillItemRoot { get; set; }
    public SceneObject? SkillItem { get; set; }
    public Toggle? PartnerToggle { get; set; }
    public SceneObject? PartnerRoot { get; set; }

    public readonly List<SettingSkillItem> SkillItemList = [];
    public NPCEntityBase? m_NPCEntityBase;
    public bool isChanage;

    public override void OnPageCreated()
    {
        base.OnPageCreated();
        m_NPCEntityBase = GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr as NPCEntityBase;
        PartnerToggle?.OnValueChanged.AddListener(OnPartnerToggle);
        SkillItem?.SetActive(false);
        GlobalEvent.OnSystemOpen.AddListener(_onSystemOpen);
    }

    protected override void OnEnable() => RefreshPartnerView();

    protected override void OnDestroy() => GlobalEvent.OnSystemOpen.RemoveListener(_onSystemOpen);

    public void RefreshPartnerView() => PartnerRoot?.SetActive(SystemOpenManager.Instance.SystemIsOpen(SystemOpenType.AutoFight));

    public void OnSystemOpen(SystemOpenType system, bool open)
    {
        if (system == SystemOpenType.AutoFight)
        {
            PartnerRoot?.SetActive(open);
        }
    }

    /// <summary>
    /// Rows are hidden rather than destroyed, so GetSkillItem can reuse them and surplus rows stay
    /// hidden when fewer slots qualify.
    /// </summary>
    public override void Reset()
    {
        foreach (var item in SkillItemList)
        {
            item.Reset();
            item.SceneObject.SetActive(false);
        }

        isChanage = false;
    }

    public override void Init()
    {
        // Must come before the rows are filled, because the base Init calls Reset, which would
        // hide them again.
        base.Init();
        // Looks the entity up again only if none was found when the page was created.
        m_NPCEntityBase ??= GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr as NPCEntityBase;
        InitSkillItemData();
        InitPartnerValue();
    }

    /// <summary>One row per filled slot of the main player that auto-battle may be kept from, reusing the rows made before.</summary>
    public void InitSkillItemData()
    {
        if (m_NPCEntityBase?.GetSkillContainerDic() is not { } slots)
        {
            return;
        }

        // Counts rows used, not slots visited, so skipped slots leave no gap: if the first of
        // three slots is skipped, the other two take rows 0 and 1.
        var n = 0;
        foreach (var (position, slot) in slots)
        {
            if (!slot.IsPadding)
            {
                Debuger.LogWarning(LOG_TAG + " Init skillBtn.SkillContainer.isPadding=false ");
                continue;
            }

            if (LocalDataManager.Instance.GetSkillPosSetDataCell(position) is not { } row)
            {
                Debuger.LogWarning(LOG_TAG + " Init skillBtn.SkillContainer.skillPosSetDataCell=null ");
                continue;
            }

            if (row.SkillType is NormalSlot or SprintSlot || slot.FirstSkillInfo is not { } skill)
            {
                continue;
            }

            if (GetSkillItem(n) is not { } item)
            {
                // Stops instead of skipping, since a missing template or row component would fail
                // for the remaining slots too.
                return;
            }

            item.SceneObject.Name = position.ToString(CultureInfo.InvariantCulture);
            item.SetSettingSkillItem(skill, position, row, !BattleManager.Instance.GetIsForbiddeSkillPos(position), OnToggleSkillItem);
            n++;
        }
    }

    /// <summary>The n-th row, made from the template when there are fewer.</summary>
    public SettingSkillItem? GetSkillItem(int index)
    {
        // Expects an index no greater than the row count, as at most one row is added per call.
        if (index < SkillItemList.Count)
        {
            return SkillItemList[index];
        }

        if (SkillItem is null)
        {
            return null;
        }

        var copy = SceneObject.Instantiate(SkillItem);
        copy.Transform.SetParent(SkillItemRoot, keepWorld: false);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        if (copy.GetComponent<SettingSkillItem>() is not { } item)
        {
            return null;
        }

        SkillItemList.Add(item);
        return item;
    }

    /// <summary>A row switched off keeps auto-battle from its slot, switched on lets it use it again.</summary>
    public void OnToggleSkillItem(bool on, int position)
    {
        // Set on every toggle, even one that returns a slot to its earlier state.
        isChanage = true;
        var forbidden = BattleManager.Instance.ForbidSkillPoss;
        if (on)
        {
            forbidden.Remove(position);
        }
        else if (!forbidden.Contains(position))
        {
            // The Contains test keeps a position from being added twice, so one Remove is enough
            // to allow it again.
            forbidden.Add(position);
        }
    }

    public void InitPartnerValue()
    {
        var on = BattleManager.GetPartnerAutoBattleCache();
        // Called directly so BattleManager gets the cached value even without a toggle; the toggle
        // is then set silently, so its listener does not repeat the work.
        OnPartnerToggle(on);
        PartnerToggle?.SetIsOnWithoutNotify(on);
    }

    public void OnPartnerToggle(bool on)
    {
        LocalCacheSources.Set(BattleManager.PartnerAutoBattleKey, on);
        BattleManager.Instance.isPartnerAutoBattleOpen = on;
    }

    public override void SaveLocalData()
    {
        // The save key is built from the role id, so nothing is written without user data.
        if (!isChanage || UserManager.Instance.MainUserData is not { } user)
        {
            return;
        }

        SaveManager.Instance.Save(BattleManager.ForbidSettingKey(user.playerRoleId), BattleManager.Instance.ForbidSkillPoss, SaveFolder, SaveFile);
    }
}
