/*
 * Draws one partner on the battle HUD and keeps it current through global events and a fixed-step
 * countdown. UpdateData is the way in: it binds a record, arranges the slot by the partner's
 * state, loads sprites, reads revive time, health and skill cooldown, and starts listening. From
 * then on events update health, buffs and the tutorial pointer, while OnFixedUpdate runs the
 * timers down and redraws through the Refresh methods. Reset undoes the binding, for an UpdateData
 * call without data or on destruction. SetSeat must follow UpdateData, since Reset clears the
 * seats, and precede StartSeatCD, which picks its clip from them.
 */
using System.Globalization;
using ProtoMsg;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Skills;
using Vexa.Engine;
using Vexa.Client.World;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProject.Service.Time;
using VexaProjectDef;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.UI;

/// <summary>
/// One partner slot of the battle HUD: the partner's frame, health with shields, revive and seat countdowns, the
/// tutorial pointer and the seat-change clip; a tap asks the server to bring the partner onto the field.
/// The partner bar binds and empties the slot and starts the seat cooldowns.
/// </summary>
[TemplateComponent]
public sealed class PartnerItem : Component
{
    public const string LOG_TAG = "[PartnerItem]";
    private const string OnFieldKey = "PartnerGoOutErrTip";
    /// <summary>
    /// The cooldown length at which SeatCDMask2 is exactly full. The masks are scaled to this, not
    /// to the length the server gave, so a longer cooldown starts with a fill above 1.
    /// </summary>
    private const float SeatSeconds = 5f;

    /// <summary>The atlas of the partner skills' icons.</summary>
    public const string PartnerSkillAtlas = "UI/Icons/Atlas/IconSkill1";

    public Image? Frame;
    public Image? Icon;
    public SceneObject? CheckState;
    public Image? HPProgress;
    public Label? PercentumHp;
    public Image? ShieldValBarLeft;
    public Image? ShieldValBarRight;
    public SceneObject? LineDownIcon;
    public SceneObject? LineDownIcon2;
    public Label? DeadCountdown;
    public Image? SeatCDMask;
    public Image? SeatCDMask2;
    public Image? SkillIcon;
    public Image? SkillCDProgress;
    public Label? SkillCDLab;
    public SceneObject? SkillCDFinishFx;
    public SceneObject? SkillCDFinishFxOne;
    public SceneObject? SkillSeatCDFinishFx;
    public SceneObject? TutorialCircle;

    /// <summary>Where the partner's dialogue bubble stands over the slot.</summary>
    public Transform? ObjDialogRoot;
    public CanvasGroup? BuffRoot;
    public AnimPlayer? AnimationPlayer;

    /// <summary>The slot's clips; the first of each name is played by name.</summary>
    public List<AnimationClip> Clips { get; set; } = [];

    public readonly Dictionary<string, AnimationClip> AnimationClips = new(StringComparer.Ordinal);
    public PartnerMD? m_PartnerMD;
    /// <summary>
    /// The partner's configuration id (record.Index), not the id of its unit in the world
    /// (record.ID). It is 0 while the slot is empty, so event handlers also test m_PartnerMD before
    /// they compare ids.
    /// </summary>
    public long M_PartnerID;
    /// <summary>
    /// Seat numbers start at 0, so -1 stands for no seat, here and in m_lastSeat.
    /// </summary>
    public int m_curSeat = -1;
    public int m_lastSeat = -1;
    /// <summary>
    /// Set by StartSeatCD and cleared once the finish effect has played, so the effect plays once
    /// for each cooldown started.
    /// </summary>
    public bool IsPlaySeatEffect;
    /// <summary>
    /// Milliseconds left, like m_DeadCountdown and m_SkillCD.
    /// </summary>
    public float m_LeastSeatCD;
    public float m_DeadCountdown;
    public bool m_isOpenAutoRebornTime;
    /// <summary>
    /// Seconds, unlike the cooldowns: the full revive time of the bound partner. It is the divisor
    /// of the refill in OnFixedUpdate and can be 0.
    /// </summary>
    public float m_DeadMaxCountdown;
    /// <summary>
    /// Seconds until the health bar of a partner off the field is drawn full again; it runs only
    /// while m_isOpenAutoRebornTime is set.
    /// </summary>
    public float m_RebornTimeCountdown;
    public Color32 m_DeadGrayColor = new(255, 255, 255, 255);
    /// <summary>
    /// The last health reported is kept so that a change of shields alone can redraw the bar
    /// without a new health event.
    /// </summary>
    public long m_healthSum = 100;
    public long m_healthCur = 100;
    public ParSkillDataCell? m_ParSkillDataCell;

    /// <summary>The template of one buff icon, given by the partner bar or set in the layout.</summary>
    public SceneObject? m_BuffItem;

    /// <summary>The atlas path the partner bar hands over; the slot keeps it and draws from its own atlases.</summary>
    public string AtlasPath = string.Empty;

    /// <summary>The skill runtime of the partner's unit whose buffs the slot shows.</summary>
    public SkillDispatcher? m_SkillDispatcher;

    /// <summary>The partner skill's cooldown left and full, in milliseconds.</summary>
    public float m_SkillCD;

    /// <summary>
    /// Divisor of the cooldown fill; at 0 the skill counts as ready, whatever m_SkillCD holds.
    /// </summary>
    public float m_SkillMaxCD;
    /// <summary>
    /// The head load still awaited. A finished load is taken only if its own callback is still
    /// stored here, so storing another callback or null cancels the earlier one; loadSkillIcon
    /// works the same way.
    /// </summary>
    public Action<Sprite?>? loadRoleIcon;
    public Action<Sprite?>? loadSkillIcon;

    private readonly PartnerConcretizeReq m_PartnerConcretizeReq = new();
    /// <summary>
    /// The handlers are held in fields because Reset must remove the same delegates that UpdateData
    /// added; a lambda written out a second time is not guaranteed to match.
    /// </summary>
    private readonly Action<uint, long, long> _onBlood;
    private readonly Action<int> _onGuidance;
    private readonly Action<int> _onGuidanceClean;
    private readonly Action<int> _onSkillCD;
    private readonly Action<ulong> _onEntityCreated;
    private bool _listening;

    public PartnerItem()
    {
        _onEntityCreated = OnPartnerEntityCreateFinishCb;
        // CreateBuffItem reads the template when it is called, so the row can be built here,
        // before UpdateData has handed a template over.
        Buffs = new BuffIconRow<PartnerBuffItem>(LOG_TAG, BUFFUIShowPosEnum.HUDHpUp, CreateBuffItem) { ShieldsChanged = RedrawHealth };
        _onBlood = RefreshBlood;
        _onGuidance = OnShowGuidancePartner;
        _onGuidanceClean = _ => TutorialCircle?.SetActive(false);
        _onSkillCD = OnPartnerCDUpdateNotice;
    }

    /// <summary>The partner's buffs shown on the slot, and their shields.</summary>
    public BuffIconRow<PartnerBuffItem> Buffs { get; }

    public int ShieldValSum => Buffs.ShieldValSum;

    protected override void OnCreate()
    {
        // If the text does not parse, the field keeps its white and a dead partner is not tinted.
        if (UIColours.TryParse("#999999", out var grey))
        {
            m_DeadGrayColor = grey;
        }
        foreach (var clip in Clips)
        {
            // TryAdd keeps the first clip of a name and passes over later ones, where Add would
            // throw on a duplicate.
            AnimationClips.TryAdd(clip.Name, clip);
        }
        AnimationPlayer ??= SceneObject.GetComponent<AnimPlayer>();
        FilledBars.Fill(HPProgress, ShieldValBarLeft, ShieldValBarRight, SeatCDMask, SeatCDMask2, SkillCDProgress);
        SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnSeatClick);
    }

    protected override void OnDestroy()
    {
        // Reset comes first, so the global events no longer reach the slot and the buff row is
        // unbound before its icons are destroyed.
        Reset();
        Buffs.DestroyItems();
        SceneObject.GetComponent<Button>()?.OnClick.RemoveListener(OnSeatClick);
    }

    /// <summary>Binds the slot to a partner, or empties and hides it when the row or the record is missing.</summary>
    public void UpdateData(PartnerDataCell? row, PartnerMD? record, string? atlasPath = null, SceneObject? buffItem = null)
    {
        if (row is null || record is null)
        {
            Reset();
            SceneObject.SetActive(false);
            return;
        }
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }
        // The table holds milliseconds. This must be set before RefreshPercentumHp, which derives
        // the refill time from it.
        m_DeadMaxCountdown = row.RebornTime / 1000f;
        m_BuffItem = buffItem ?? m_BuffItem;
        m_PartnerMD = record;
        AtlasPath = atlasPath ?? AtlasPath;
        M_PartnerID = record.Index;
        m_ParSkillDataCell = LocalDataManager.Instance.GetParSkillDataCell((int)record.Index, record.CurStar);
        // The steps from here on read the record and skill row stored above. InitReviveState must
        // also run before the health is drawn, because the choice of percentage below uses
        // m_DeadCountdown.
        LoadHead(row);
        InitReviveState();
        RefreshScale(record.State);
        if (Frame is not null)
        {
            Frame.Color = ColorDefine.Instance.GetColor(string.Format(CultureInfo.InvariantCulture, "Partner_Head_{0}", row.Quality));
        }
        long percent = record.CurHp;
        // No health and no revive pending is drawn as full: CurHp 0 with no countdown gives 10000,
        // that is 100%. With 8000 ms left to revive, the 0 stands and the bar is empty.
        RefreshPercentumHp(percent < 1 && m_DeadCountdown < 1 ? 10000 : percent);
        InitBuffByEntityID(record.ID);
        InitSkill();
        // UpdateData runs again for each team update without a Reset between, so the flag keeps
        // the slot to one registration per event.
        if (!_listening)
        {
            GlobalEvent.OnPartnerEntityCreateFinish.AddListener(_onEntityCreated);
            GlobalEvent.OnPartnerBloodUpdate.AddListener(_onBlood);
            GlobalEvent.OnPartnerCDUpdateNotice.AddListener(_onSkillCD);
            GlobalEvent.OnShowGuidancePartner.AddListener(_onGuidance);
            GlobalEvent.OnShowGuidancePartnerClean.AddListener(_onGuidanceClean);
            _listening = true;
        }
    }

    public void SetSeat(int current, int previous)
    {
        m_curSeat = current;
        m_lastSeat = previous;
    }

    /// <summary>Starts the seat cooldown from server times in milliseconds and plays the seat-change clip.</summary>
    public void StartSeatCD(long start, long end)
    {
        m_LeastSeatCD = Fire.Utils.CalculateCD(start, end);
        // Set before the masks are refreshed: off the field, a cooldown that is already over then
        // plays its finish effect at once.
        IsPlaySeatEffect = true;
        RefreshSeatMasks();
        PlaySeatChange();
    }

    /// <summary>The clip of a seat change: to seat 0 goes out, a lower seat moves up, a higher one down.</summary>
    public static string? SeatClipName(int current, int previous) =>
        current == 0 ? "PartnerChange_Go" : current < previous ? "PartnerChange_Up" : current > previous ? "PartnerChange_Under" : null;

    /// <summary>Seconds rounded to the nearest whole number, a half to the even one.</summary>
    public static string ReviveText(float milliseconds) =>
        Math.Round(milliseconds / 1000f, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    public void OnSeatClick()
    {
        if (m_PartnerMD is null)
        {
            return;
        }
        // Tested before the cooldowns, so a tap on a partner already on the field gets a message,
        // while a tap during a seat or revive countdown is ignored silently.
        if (m_PartnerMD.State == PartnerState.Concretization)
        {
            global::Frame.Util.ShowSystemMessage(LanguageManager.Instance.GetLanguageByKey(OnFieldKey));
            return;
        }
        if (m_LeastSeatCD > 0 || m_DeadCountdown > 0)
        {
            return;
        }
        // One request object is reused for all taps, so the index is written just before each
        // send. Nothing changes on the slot here; the seat cooldown starts when the partner bar
        // calls StartSeatCD.
        m_PartnerConcretizeReq.Index = M_PartnerID;
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeLobby, m_PartnerConcretizeReq);
    }

    public void RefreshBlood(uint partnerConfigId, long current, long maximum)
    {
        // The event reaches every listening slot, so each one picks out its own partner by
        // configuration id.
        if (m_PartnerMD is null || partnerConfigId != M_PartnerID)
        {
            return;
        }
        m_healthSum = maximum;
        m_healthCur = current;
        RedrawHealth();
    }

    /// <summary>Shows the buffs of the partner's unit; a unit not in the world yet is bound when it is created.</summary>
    public void InitBuffByEntityID(ulong entityId)
    {
        var dispatcher = (GameManager.Instance.GetEntityCtr(entityId)?.M_Curr as NPCEntityBase)?.skillDispatcher;
        // The same dispatcher means the row is already bound, and keeping it avoids rebuilding the
        // icons on each team update. A missing unit goes on to Unbind, which leaves the row empty
        // until OnPartnerEntityCreateFinishCb calls again.
        if (dispatcher is not null && dispatcher == m_SkillDispatcher)
        {
            return;
        }
        Buffs.Unbind();
        m_SkillDispatcher = dispatcher;
        if (dispatcher is not null)
        {
            Buffs.Bind(dispatcher.skillController);
        }
    }

    /// <summary>Empties the buff list and unbinds every icon item.</summary>
    public void ResetBuff() => Buffs.ResetBuff();

    /// <summary>Called when the main player's battle state changes: the ready effect shows only once the skill cooldown is over.</summary>
    public void MainPlayerBattleShowCDAnim(bool play) => ShowReadyEffect(play && !(m_SkillCD > 0 && m_SkillMaxCD > 0));

    public void SetUIPercentumHp(int percent)
    {
        if (PercentumHp is not null)
        {
            PercentumHp.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
        }
    }

    private void OnPartnerEntityCreateFinishCb(ulong entityId)
    {
        // Compared by the unit's world id, not by M_PartnerID.
        if (m_PartnerMD is not null && m_PartnerMD.ID == entityId)
        {
            InitBuffByEntityID(entityId);
        }
    }

    private void RedrawHealth()
    {
        var fill = HealthShieldFill.Of(m_healthCur, m_healthSum, ShieldValSum);
        SetFills(fill.Health, fill.ShieldLeft, fill.ShieldRight);
    }

    /// <summary>
    /// Gives the buff row a new icon under BuffRoot, or null while the template or the root is
    /// missing. Position and scale are set outright so the icon does not depend on the template's
    /// own.
    /// </summary>
    private PartnerBuffItem? CreateBuffItem()
    {
        if (m_BuffItem is null || BuffRoot is null)
        {
            return null;
        }
        var item = SceneObject.Instantiate(m_BuffItem, BuffRoot.Transform);
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalScale = Vector3.One;
        return item.GetComponent<PartnerBuffItem>();
    }

    /// <summary>Health in hundredths of a percent; off the field a partner short of full health refills over its revive time.</summary>
    public void RefreshPercentumHp(long hundredths)
    {
        // Values below 1 count as no health; 2500 becomes 25 percent and a fill of 0.25.
        float percent = hundredths >= 1 ? hundredths / 100f : 0f;
        SetFills(percent / 100f, 0f, 0f);
        // Zero health is left out, since a dead partner has the revive countdown instead of a
        // refill.
        if (m_PartnerMD is not null && percent > 0 && percent < 100 && m_PartnerMD.State != PartnerState.Concretization)
        {
            m_isOpenAutoRebornTime = true;
            // The missing share of the full revive time: at 25% health and 60 s this is 45 s.
            // OnFixedUpdate then draws (60 - 45) / 60 = 0.25, so the refill goes on from the fill
            // just set.
            m_RebornTimeCountdown = (1 - (percent / 100f)) * m_DeadMaxCountdown;
        }
        else
        {
            m_isOpenAutoRebornTime = false;
            m_RebornTimeCountdown = 0;
        }
    }

    public void OnShowGuidancePartner(int partnerId)
    {
        if (m_PartnerMD is not null && partnerId == M_PartnerID)
        {
            TutorialCircle?.SetActive(true);
        }
    }

    public int GetPartnerState() => (int)(m_PartnerMD?.State ?? PartnerState.DefaultState);

    /// <summary>
    /// Each timer is redrawn only while it runs. The test comes before the subtraction, so the step
    /// that takes a timer to zero or below still redraws once, and that last redraw hides masks and
    /// shows finish effects.
    /// </summary>
    protected override void OnFixedUpdate()
    {
        float step = TimeUtils.FixedDeltaTime;
        if (m_LeastSeatCD > 0)
        {
            m_LeastSeatCD -= step;
            RefreshSeatMasks();
        }
        if (m_SkillCD > 0)
        {
            m_SkillCD -= step;
            RefreshSkillCD();
        }
        if (m_DeadCountdown > 0)
        {
            m_DeadCountdown -= step;
            RefreshReviveCountdown();
        }
        if (m_isOpenAutoRebornTime && m_RebornTimeCountdown > 0)
        {
            // The step is in milliseconds and this countdown in seconds, hence the division, which
            // the other timers do not need.
            m_RebornTimeCountdown -= step / 1000f;
            // A revive time of 0 would divide by zero, so it draws an empty bar instead.
            SetFills(m_DeadMaxCountdown == 0 ? 0 : (m_DeadMaxCountdown - m_RebornTimeCountdown) / m_DeadMaxCountdown, 0f, 0f);
            if (m_RebornTimeCountdown <= 0)
            {
                m_isOpenAutoRebornTime = false;
            }
        }
    }

    /// <summary>
    /// Can be called on a slot that is already empty. The template, the atlas path and the full
    /// revive time are kept for the next binding.
    /// </summary>
    public void Reset()
    {
        if (_listening)
        {
            GlobalEvent.OnPartnerEntityCreateFinish.RemoveListener(_onEntityCreated);
            GlobalEvent.OnPartnerBloodUpdate.RemoveListener(_onBlood);
            GlobalEvent.OnPartnerCDUpdateNotice.RemoveListener(_onSkillCD);
            GlobalEvent.OnShowGuidancePartner.RemoveListener(_onGuidance);
            GlobalEvent.OnShowGuidancePartnerClean.RemoveListener(_onGuidanceClean);
            _listening = false;
        }
        // Cleared before RefreshSeatMasks below, which returns early for a partner on the field
        // and would leave its masks as they were.
        m_PartnerMD = null;
        M_PartnerID = 0;
        m_ParSkillDataCell = null;
        m_SkillCD = m_SkillMaxCD = 0;
        // Sprites still loading for the old partner are refused when they arrive.
        loadRoleIcon = loadSkillIcon = null;
        SkillCDFinishFx?.SetActive(false);
        SkillCDFinishFxOne?.SetActive(false);
        m_curSeat = m_lastSeat = -1;
        m_LeastSeatCD = 0;
        RefreshSeatMasks();
        m_RebornTimeCountdown = 0;
        m_DeadCountdown = 0;
        m_isOpenAutoRebornTime = false;
        m_healthSum = m_healthCur = 100;
        Buffs.Unbind();
        m_SkillDispatcher = null;
        // Must come after RefreshSeatMasks: with the cooldown at 0 and IsPlaySeatEffect still set,
        // that call switches this effect on.
        SkillSeatCDFinishFx?.SetActive(false);
    }

    /// <summary>A partner skill's cooldown changed: the held partner's is read again and counted down from there.</summary>
    public void OnPartnerCDUpdateNotice(int skillId)
    {
        // Hidden on any skill notice, even one for another partner's skill; only the cooldown
        // below is filtered.
        TutorialCircle?.SetActive(false);
        if (m_ParSkillDataCell is { } skill && skill.ParSkill == skillId)
        {
            ReadSkillCD(skill.ParSkill);
        }
    }

    // The head sprite of the partner's avatar; the seat mask shows it too.
    private void LoadHead(PartnerDataCell row)
    {
        var head = LocalDataManager.Instance.GetAvatarDataCell(row.AvatarID) is { } avatar ? LocalDataManager.Instance.GetModelHeadDataCell(avatar.HeadID) : null;
        if (head is not { HeadAtlasName.Length: > 0, MaxHead.Length: > 0 })
        {
            loadRoleIcon = null;
            return;
        }
        // Declared first and assigned after, so that the lambda can compare itself with
        // loadRoleIcon. If the slot is bound to A and then B, A's late sprite finds B's callback
        // stored and is dropped.
        Action<Sprite?> load = null!;
        load = sprite =>
        {
            if (sprite is null || loadRoleIcon != load)
            {
                return;
            }
            loadRoleIcon = null;
            foreach (var image in new[] { Icon, SeatCDMask })
            {
                if (image is { IsDestroyed: false })
                {
                    image.Sprite = sprite;
                }
            }
        };
        // Stored before the request, so an answer that comes at once is accepted too.
        loadRoleIcon = load;
        VexaProject.Service.AtlasManager.AtlasManager.Instance.GetSpriteAsync(head.HeadAtlasName, head.MaxHead, load);
    }

    // The partner skill's icon and its cooldown over the main player's slots.
    private void InitSkill()
    {
        if (m_PartnerMD is null || m_ParSkillDataCell is not { } skill)
        {
            return;
        }
        if (LocalDataManager.Instance.GetPartnerSkillDescDataCellBySkillIdAndLevel(skill.ParSkill, skill.ParSkillLV) is { IconPath.Length: > 0 } row)
        {
            Action<Sprite?> load = null!;
            load = sprite =>
            {
                if (sprite is null || loadSkillIcon != load || SkillIcon is not { IsDestroyed: false } icon)
                {
                    return;
                }
                loadSkillIcon = null;
                icon.Sprite = sprite;
            };
            loadSkillIcon = load;
            VexaProject.Service.AtlasManager.AtlasManager.Instance.GetSpriteAsync(PartnerSkillAtlas, row.IconPath, load);
        }
        ReadSkillCD(skill.ParSkill);
    }

    /// <summary>
    /// The game manager's values are whole milliseconds; they replace the local countdown, which
    /// corrects any drift.
    /// </summary>
    private void ReadSkillCD(int skillId)
    {
        GameManager.Instance.GetPartnerSkillCDBySkillID(skillId, out int current, out int total);
        m_SkillCD = current;
        m_SkillMaxCD = total;
        RefreshSkillCD();
    }

    /// <summary>The cooldown's fill and seconds while it runs; the ready effect once it is over.</summary>
    private void RefreshSkillCD()
    {
        if (m_PartnerMD is null || SkillCDProgress is null)
        {
            return;
        }
        if (m_SkillCD > 0 && m_SkillMaxCD > 0)
        {
            // With 4600 of 10000 ms left the fill is 0.46 and the label reads 5. Below half a
            // second the label reads 0 although the cooldown still runs.
            SkillCDProgress.FillAmount = m_SkillCD / m_SkillMaxCD;
            if (SkillCDLab is not null)
            {
                SkillCDLab.Value = (m_SkillCD / 1000f).ToString("N0", CultureInfo.InvariantCulture);
            }
            ShowReadyEffect(false);
            return;
        }
        if (SkillCDLab is not null)
        {
            SkillCDLab.Value = string.Empty;
        }
        SkillCDProgress.FillAmount = 0f;
        ShowReadyEffect(true);
    }

    /// <summary>The ready effect: the in-battle one while the partner is off the field and the main player fights, else the quiet one.</summary>
    private void ShowReadyEffect(bool play)
    {
        // Both effects go off first, so no more than one is on afterwards, even if the partner's
        // state or the battle state changed since the last call.
        SkillCDFinishFx?.SetActive(false);
        SkillCDFinishFxOne?.SetActive(false);
        if (!play || m_PartnerMD is null)
        {
            return;
        }
        bool inBattle = m_PartnerMD.State != PartnerState.Concretization && Vexa.Client.Services.BattleManager.Instance.IsSeverBattleState;
        (inBattle ? SkillCDFinishFx : SkillCDFinishFxOne)?.SetActive(true);
    }

    private void InitReviveState()
    {
        if (m_PartnerMD is null)
        {
            return;
        }
        // Worked out from server time, not from the local countdown, so a call also corrects the
        // timer. Less than 1 ms left counts as alive, which clears the label and the grey tint.
        m_DeadCountdown = Fire.Utils.CalculateCD(TimeManager.Instance.GetServerTimeStamp(), m_PartnerMD.ReviveTime);
        bool dead = m_DeadCountdown >= 1;
        if (DeadCountdown is not null)
        {
            DeadCountdown.Value = dead ? ReviveText(m_DeadCountdown) : string.Empty;
        }
        var tint = dead ? m_DeadGrayColor : new Color32(255, 255, 255, 255);
        foreach (var image in new[] { Frame, Icon, SkillIcon })
        {
            if (image is not null)
            {
                image.Color = tint;
            }
        }
    }

    private void RefreshReviveCountdown()
    {
        if (m_PartnerMD is null)
        {
            return;
        }
        // Halves round to even: 2500 ms shows 2, 1500 ms shows 2, and 500 ms gives 0. From there
        // each step asks InitReviveState for the server's time, until that says the partner is
        // alive.
        double seconds = Math.Round(m_DeadCountdown / 1000f, MidpointRounding.ToEven);
        if (seconds > 0)
        {
            if (DeadCountdown is not null)
            {
                DeadCountdown.Value = seconds.ToString(CultureInfo.InvariantCulture);
            }
        }
        else
        {
            InitReviveState();
        }
    }

    /// <summary>
    /// Writes the state to the record and arranges the slot for it: larger, with health bar and
    /// buffs, on the field; smaller without them off it. Sizes and positions are fixed values, not
    /// offsets, so a repeated call does not shift anything.
    /// </summary>
    private void RefreshScale(PartnerState state)
    {
        if (m_PartnerMD is not null)
        {
            m_PartnerMD.State = state;
        }
        bool onField = state == PartnerState.Concretization;
        if (BuffRoot is not null)
        {
            // Hidden by alpha, not deactivated, so the icons stay active while the partner is off
            // the field.
            BuffRoot.Alpha = onField ? 1 : 0;
        }
        CheckState?.SetActive(onField);
        HPProgress?.Transform.Parent?.SceneObject.SetActive(onField);
        if (Frame?.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is { } frameParent)
        {
            frameParent.AnchoredPosition = onField ? new Vector2(10, 7) : new Vector2(38, 4);
        }
        if (SkillIcon is not null)
        {
            if (SkillIcon.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is { } skillParent)
            {
                skillParent.AnchoredPosition = onField ? new Vector2(-80, 15) : new Vector2(-50, 0);
            }
            float scale = onField ? 1.3f : 1.1f;
            SkillIcon.Transform.LocalScale = new Vector3(scale, scale, scale);
        }
        if (Icon?.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is { } iconParent)
        {
            iconParent.SizeDelta = new Vector2(iconParent.SizeDelta.X, onField ? 150 : 135);
            var local = iconParent.Transform.LocalPosition;
            iconParent.Transform.LocalPosition = new Vector3(local.X, onField ? 19 : 14, local.Z);
        }
        LineDownIcon?.SetActive(onField);
        LineDownIcon2?.SetActive(!onField);
    }

    private void RefreshSeatMasks()
    {
        // A partner on the field has no seat mask to update. An empty slot passes this test, which
        // lets Reset hide the masks.
        if (m_PartnerMD?.State == PartnerState.Concretization)
        {
            return;
        }
        float seconds = m_LeastSeatCD / 1000f;
        bool running = m_LeastSeatCD > 0;
        // This mask runs 1.2 times ahead of the second: with 2500 ms left it is at 0.6 and the
        // other at 0.5, and it drops below 1 only when about 4.17 s are left.
        SetMask(SeatCDMask, running, seconds / SeatSeconds * 1.2f);
        SetMask(SeatCDMask2, running, seconds / SeatSeconds);
        if (seconds <= 0 && IsPlaySeatEffect)
        {
            // Switching the effect off and on restarts it.
            SkillSeatCDFinishFx?.SetActive(false);
            SkillSeatCDFinishFx?.SetActive(true);
            IsPlaySeatEffect = false;
        }
    }

    private void PlaySeatChange()
    {
        // A partner that kept a seat other than 0 has no clip name, so nothing plays. One new to
        // the team has previous seat -1, so at seat 1 it gets the downward clip.
        if (SeatClipName(m_curSeat, m_lastSeat) is not { } name || AnimationPlayer is null || !AnimationClips.TryGetValue(name, out var clip))
        {
            return;
        }
        AnimationPlayer.Play(clip).OnEnd = state => state.Stop();
    }

    /// <summary>
    /// Writes the three bars together, so a caller that knows only health passes 0 for the shields
    /// and clears what an earlier redraw left there.
    /// </summary>
    private void SetFills(float health, float left, float right)
    {
        if (HPProgress is not null)
        {
            HPProgress.FillAmount = health;
        }
        if (ShieldValBarLeft is not null)
        {
            ShieldValBarLeft.FillAmount = left;
        }
        if (ShieldValBarRight is not null)
        {
            ShieldValBarRight.FillAmount = right;
        }
    }

    private static void SetMask(Image? mask, bool shown, float fill)
    {
        if (mask is null)
        {
            return;
        }
        mask.FillAmount = fill;
        mask.SceneObject.SetActive(shown);
    }
}
