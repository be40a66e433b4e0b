/*
 * Binds a pooled overhead panel to one entity controller and turns that unit's health, shields,
 * battle state, target state, faction and buffs into what is drawn. Init lets the entity's kind
 * choose colours, flags and icon set, then pushes the current values through the update methods
 * that later changes also use; Release undoes the binding. Bar, name and buff row each have their
 * own rule, while the whole panel shows through CanvasGroup.Alpha, which needs both
 * m_IsPointInFrustum and m_IsFlash. OnLateUpdate re-sorts the panel, EnterFrame counts down the
 * hiding after a death, and sprites and the job gauge arrive through callbacks.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Text;
using Vexa.Client.World;
using SkillEditor;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProject.Game.Skill.Utils;
using VexaProject.Service.AtlasManager;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.UI;

/// <summary>
/// The overhead panel of a living unit: name and appellation coloured by the unit's kind and relation to the main
/// player, a health bar with shield segments, the PvP mark, the level, the target arrow and check frame, the MVP
/// effect and, for player heroes, the job gauge. It decides what each change shows and sorts itself by distance.
/// </summary>
[TemplateComponent]
public sealed class UnitPendantViewNew : Component, IUnitPendantPanel
{
    public const string LOG_TAG = "[UnitPendantView]";
    private const string HudAtlas = "ui/vexaworld/atlas/hud";
    /// <summary>
    /// The placeholder takes the BaseJob of the unit's job row.
    /// </summary>
    private const string JobGaugeFormat = "ui/VexaWorld/Template/JobSpectralUI{0}";
    /// <summary>
    /// The time the panel stays up after health falls below 1. The alpha is not eased: EnterFrame
    /// switches it to 0 when the time has run out.
    /// </summary>
    private const float DeathFadeSeconds = 0.5f;
    private const int GuildColourId = 1301;
    private const string PlayerTitlePlaceholder = "称号五个字";
    private const string PlayerGuildPlaceholder = "[工会名称]·职位";

    public Canvas? m_Canvas;
    public CanvasGroup? CanvasGroup;
    public Transform? Scale;
    public Image? Arrow;
    public SceneObject? PvpState;
    public Image? HealthBg;
    public Image? HealthCheckBg;
    public Image? HealthBar;
    public Image? ShieldValBarLeft;
    public Image? ShieldValBarRight;
    public Label? Name;
    public Label? Appellation;
    public Label? Title;
    public Label? LaborUnion;
    public Label? LevelText;
    public Image? LevelBg;
    public Image? LevelCheckBg;
    public Image? MonsterTypeIcon;
    public Image? EnergyBar;
    public Transform? StarContent;
    public SceneObject? StarTemp;
    public Transform? JobSpectralRoot;
    public SceneObject? MvpAnim;
    public Transform? BuffRoot;
    public RectTransform? Layout;
    public Image? NPCUIBg;
    public Image? NPCUI;

    /// <summary>The template of one buff icon.</summary>
    public SceneObject? BuffItem;

    public EntityCtrlBase? m_entityCtrl;
    /// <summary>
    /// The maximum that m_healthCur is drawn against. UpdateHealth and UpdateTruthHp each adjust
    /// the other value so that the current one does not exceed it.
    /// </summary>
    public long m_healthSum = 100;
    public long m_healthCur = 100;
    public bool m_isBattleState;
    public bool m_isShowHealth;
    /// <summary>
    /// Whether the name shows while the unit is not the target. SetUpByKind chooses it and
    /// SetCurCheckTarget reads it, so the set-up has to come first.
    /// </summary>
    public bool m_IsDefaultShowName = true;
    public bool m_CurCheckTarget;
    /// <summary>
    /// Treats the unit like a target for the bar, the buff row, the name and the sorting, though
    /// not for the arrow. The monster set-up turns it on and Release turns it off; Init itself does
    /// not reset it.
    /// </summary>
    public bool m_SpecialMapShow;
    /// <summary>
    /// Overrides each wish to show the bar, the check frame, the arrow or the buff row. The name is
    /// not affected. Like m_SpecialMapShow it is cleared in Release, not in Init.
    /// </summary>
    public bool m_ForceNoShowHPBUFF;
    /// <summary>
    /// True from the moment health runs out until the delay in m_curDieHideTime is over; meanwhile
    /// CheckDeath does not bring the panel back.
    /// </summary>
    public bool m_isDieHide;
    public float m_curDieHideTime;
    /// <summary>
    /// Set while SetFlashHide keeps the unit's panel hidden. It stops a health update from showing
    /// the panel again in the meantime.
    /// </summary>
    public bool m_EntityFlash;
    public bool m_IsFlash = true;
    public bool m_IsPointInFrustum;
    public JobSpectralUI? m_JobSpectralUI;
    /// <summary>
    /// Serves twice: as the pool key the gauge is returned under, and as the mark by which a
    /// finished load sees whether it is still wanted.
    /// </summary>
    public string m_JobSpectralUIPath = string.Empty;
    /// <summary>
    /// The name colour that SetNameOrgColor restores: the last one applied with keepAsOriginal, or
    /// white before that.
    /// </summary>
    public Color32 orgColor = new(255, 255, 255, 255);
    public float m_modelHeight = 2f;
    /// <summary>
    /// The state last written to BuffRoot's scale; SetBuffRootShow compares against it to skip
    /// calls that change nothing.
    /// </summary>
    public bool m_isBuffRootState;
    public bool m_isShowEnergy;
    public SkillEntity? m_skillEntity;
    public double energyTime;
    public int energyedCount;
    public double curEnergyTime;
    public int energyMaxNum;

    /// <summary>Open counts of the special buff countdowns by "{runtime id}_{show type}".</summary>
    public readonly Dictionary<string, int> buffSpTimeShowDic = new(StringComparer.Ordinal);

    /// <summary>The sum of the shield values of the unit's buffs.</summary>
    public int ShieldValSum => Buffs.ShieldValSum;

    /// <summary>
    /// Kept so that a repeated SetMvpAnim or a Release can stop the running timer before it hides
    /// the effect.
    /// </summary>
    private Tween? MvpAnimDelayedCall;

    /// <summary>
    /// Held in a field so that adding and removing the listener use the same delegate.
    /// </summary>
    private readonly Action<long, uint, int, int> _onTaskNpcChange;
    private readonly PendantTaskMark _taskMark;

    public UnitPendantViewNew()
    {
        // The row reports back through these hooks. A changed list decides the row's visibility
        // again, and changed shields redraw the bar because its fills depend on the shield sum.
        Buffs = new BuffIconRow<ThreeDBuffItemNew>(LOG_TAG, BUFFUIShowPosEnum.ThreeDHPUp, CreateBuffItem)
        {
            ListChanged = any => SetBuffRootShow(any && BuffRowWanted, false),
            ShieldsChanged = DrawHealth,
            CheckBuffTag = CheckBuffTag,
        };
        _onTaskNpcChange = OnTaskNpcChange;
        // The images are handed over as functions because they are found in OnCreate, which runs
        // after this constructor.
        _taskMark = new PendantTaskMark(() => NPCUIBg, () => NPCUI, RebuildLayout);
    }

    /// <summary>The unit's buffs shown above its head, and their shields.</summary>
    public BuffIconRow<ThreeDBuffItemNew> Buffs { get; }

    /// <summary>The relation the kind set-up chose; None when it chose no icon set.</summary>
    public E_EntityRelationType Relation { get; private set; }

    /// <summary>The colour rows last applied to the name and the appellation, 0 for none.</summary>
    public int NameColorId { get; private set; }

    public int AppellationColorId { get; private set; }

    /// <summary>
    /// The exact comparison holds because SetSelfShow writes nothing but 1 and 0. Without a canvas
    /// group the panel counts as not shown.
    /// </summary>
    public bool IsShown => CanvasGroup?.Alpha == 1f;

    /// <summary>The task mark's sprite on its way, empty when none is.</summary>
    public string LoadingTaskIcon => _taskMark.Loading;

    // Pooled panels are cloned from the pool's first instance, so the parts are found again by their place in the tree.
    protected override void OnCreate()
    {
        // A reference that is already set is kept. A path missing from the tree leaves its field
        // null, and the methods below skip such a part.
        m_Canvas ??= SceneObject.GetComponent<Canvas>();
        CanvasGroup ??= SceneObject.GetComponent<CanvasGroup>();
        Scale ??= Transform.Find("Scale");
        Arrow ??= Part<Image>("Scale/Arrow");
        PvpState ??= Transform.Find("Scale/PvpState")?.SceneObject;
        HealthBg ??= Part<Image>("Scale/HealthBg");
        HealthCheckBg ??= Part<Image>("Scale/HealthCheckBg");
        HealthBar ??= Part<Image>("Scale/HealthBg/HealthBar");
        ShieldValBarLeft ??= Part<Image>("Scale/HealthBg/ShieldValBarLeft");
        ShieldValBarRight ??= Part<Image>("Scale/HealthBg/ShieldValBarRight");
        Name ??= Part<Label>("Scale/Layout/Name");
        Appellation ??= Part<Label>("Scale/Layout/Appellation");
        Title ??= Part<Label>("Scale/Layout/Title");
        LaborUnion ??= Part<Label>("Scale/Layout/LaborUnion");
        LevelText ??= Part<Label>("Scale/HealthBg/LevelText");
        LevelBg ??= Part<Image>("Scale/HealthBg/LevelBg");
        LevelCheckBg ??= Part<Image>("Scale/HealthCheckBg/LevelCheckBg");
        MonsterTypeIcon ??= Part<Image>("Scale/MonsterTypeIcon");
        EnergyBar ??= Part<Image>("Scale/EnergyRow/EnergyBar");
        StarContent ??= Transform.Find("Scale/StarContent");
        StarTemp ??= Transform.Find("Scale/StarContent/StarTemp")?.SceneObject;
        JobSpectralRoot ??= Transform.Find("Scale/JobSpectralRoot");
        MvpAnim ??= Transform.Find("Scale/MvpAnim")?.SceneObject;
        BuffRoot ??= Transform.Find("Scale/BuffRoot");
        BuffItem ??= Transform.Find("Scale/BuffItem")?.SceneObject;
        Layout ??= Transform.Find("Scale/Layout")?.SceneObject.GetComponent<RectTransform>();
        NPCUIBg ??= Part<Image>("Scale/Layout/NPCUIBg");
        NPCUI ??= Part<Image>("Scale/Layout/NPCUIBg/NPCUI");
        FilledBars.Fill(HealthBar, ShieldValBarLeft, ShieldValBarRight);
    }

    public void AttachToEntityLayer()
    {
        // Without an entity layer the panel stays under its present parent.
        if (DynamicUIRoot.EntityUIRoot is { } layer)
        {
            Transform.SetParent(layer.Transform, keepWorld: false);
        }
    }

    /// <summary>
    /// Binds the panel to a unit; a null controller changes nothing but the log. SetUpByKind has to
    /// run before the values are pushed, because it chooses the colour ids and the flags that
    /// SetName, SetHealthValShow and SetCurCheckTarget read.
    /// </summary>
    public void Init(EntityCtrlBase? entityCtrl)
    {
        if (entityCtrl is null)
        {
            Debuger.LogWarning(LOG_TAG + " Init m_entityCtrl=null");
            return;
        }
        m_entityCtrl = entityCtrl;
        // Has to come before SetUpByKind: for a player that call starts a new gauge load and
        // stores its path, which this one would clear again.
        ReleaseJobGauge();
        m_isDieHide = false;
        m_curDieHideTime = 0;
        m_IsDefaultShowName = true;
        // 0 makes ApplyColour leave a text alone, so a kind that chooses no row does not inherit
        // the last unit's ids.
        NameColorId = AppellationColorId = 0;
        var relation = SetUpByKind(entityCtrl);
        var icons = relation is { } chosen ? BattleManager.GetEntityRelationIconPath(chosen) : null;
        // Reached when the monster set-up found no config row or when the chosen relation has no
        // icon set. Nothing after this point is drawn or registered.
        if (icons is null)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "iconPath is null {0}", entityCtrl.EntityId));
            return;
        }
        Relation = relation!.Value;
        SceneObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", entityCtrl.EntityId, entityCtrl.EntityData?.Attrs?.GetUIntValue("Index") ?? 0);
        LoadBarSprites(icons);

        UpdatePvpIcon(ReadInt("PVPState"));
        // The maximum goes in before the current value, so a current value above it raises the
        // maximum. In the other order UpdateTruthHp would cut the current value instead.
        UpdateTruthHp(ReadLong("TruthHp"));
        UpdateHealth(ReadLong("curHp"));
        ShowKnownLevel();
        SetHealthValShow(m_SpecialMapShow);
        SetName();
        // Forced, because a stored state of false would otherwise end the call before the scale is
        // written.
        SetBuffRootShow(false, true);
        // An attack target id of 0 means no target, so it is ruled out before the ids are
        // compared.
        SetCurCheckTarget(BattleManager.Instance.CurAtkEntityId != 0 && BattleManager.Instance.CurAtkEntityId == entityCtrl.EntityId);
        Buffs.Bind((entityCtrl.M_Curr as NPCEntityBase)?.skillController);
        Title?.SceneObject.SetActive(false);
        LaborUnion?.SceneObject.SetActive(false);
        // The rank mark is loaded by the monster set-up but no state of the panel shows it.
        MonsterTypeIcon?.SceneObject.SetActive(false);
        // A reused panel starts from "not in battle", as a new one does, so only a unit in battle changes what the
        // name and target states showed above.
        m_isBattleState = false;
        UpdateState(0);
        Transform.LocalScale = Vector3.One;
        SetPos(true);
        if (SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            WorldItemChecker.Instance.RegToRectTransPend(entityCtrl.EntityId, rect);
            WorldItemChecker.Instance.RegToRoleHeight(entityCtrl.EntityId, m_modelHeight);
        }
    }

    /// <summary>
    /// Undoes the binding so that the panel can serve another unit. It also resets the flags that
    /// Init leaves alone, among them m_SpecialMapShow and m_ForceNoShowHPBUFF. Clearing
    /// m_entityCtrl at the end leaves the kind readable for the calls before it.
    /// </summary>
    public void Release()
    {
        ReleaseJobGauge();
        foreach (var text in new[] { Title, LaborUnion, Name, Appellation })
        {
            if (text is not null)
            {
                text.Value = string.Empty;
                text.SceneObject.SetActive(false);
            }
        }
        SetHealthValShow(false);
        SetEnergyValShow(false);
        StarContent?.SceneObject.SetActive(false);
        SetCurCheckTarget(false);
        MvpAnim?.SetActive(false);
        SpectralBar.Stop(ref MvpAnimDelayedCall);
        m_IsPointInFrustum = false;
        m_EntityFlash = false;
        m_IsFlash = true;
        m_SpecialMapShow = false;
        m_ForceNoShowHPBUFF = false;
        Buffs.Unbind();
        Buffs.DestroyItems();
        SetBuffRootShow(false, true);
        buffSpTimeShowDic.Clear();
        // Drawn after the buffs are unbound, because the fills read their shield sum.
        DrawHealth();
        // The event belongs to a static class and would go on calling a released panel that stayed
        // registered.
        HudTaskMarks.NpcChanged.RemoveListener(_onTaskNpcChange);
        _taskMark.Hide();
        m_entityCtrl = null;
    }

    /// <summary>
    /// The height is the offset above the unit's position at which the panel is anchored. With
    /// refresh the panel is placed at once; without it the new height counts from the next SetPos.
    /// </summary>
    public void SetY(float height, bool refresh)
    {
        m_modelHeight = height;
        if (m_entityCtrl is not null)
        {
            WorldItemChecker.Instance.RegToRoleHeight(m_entityCtrl.EntityId, height);
        }
        if (refresh)
        {
            SetPos(true);
        }
    }

    public void UpdateHealth(long hp)
    {
        m_healthCur = hp;
        // Health above the known maximum lifts the maximum with it: 120 on a maximum of 100 is
        // drawn as 120 of 120.
        if (m_healthSum < hp)
        {
            m_healthSum = hp;
        }
        DrawHealth();
        CheckDeath();
    }

    /// <summary>
    /// Sets the maximum and cuts the current value down to it: with 80 of 100, a new maximum of 50
    /// gives 50 of 50. CheckDeath is not called here, so a change of the maximum does not start the
    /// hiding.
    /// </summary>
    public void UpdateTruthHp(long hp)
    {
        m_healthSum = hp;
        if (m_healthCur > hp)
        {
            m_healthCur = hp;
        }
        DrawHealth();
    }

    public void UpdateLevel(int level)
    {
        if (LevelText is not null)
        {
            LevelText.Value = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UpdatePvpIcon(int state)
    {
        if (PvpState is null)
        {
            return;
        }
        PvpState.SetActive(state != 0);
        for (int i = 0; i < PvpState.Transform.ChildCount; i++)
        {
            // States 1 to 5 pick the child one below their number, so state 3 shows child 2.
            // Another non-zero state leaves the root active with each child off.
            PvpState.Transform.GetChild(i).SceneObject.SetActive(state is >= 1 and <= 5 && i == state - 1);
        }
    }

    /// <summary>Shows or hides the health bar by the unit's server battle state; the value itself is not used.</summary>
    public void UpdateState(uint _)
    {
        // Acts on a transition only: a state equal to the stored one ends the call, so a bar shown
        // for another reason is not touched by repeated reports.
        if (m_entityCtrl?.EntityData is not { } data || data.IsBattleStateServer == m_isBattleState)
        {
            return;
        }
        m_isBattleState = data.IsBattleStateServer;
        switch (m_entityCtrl.EntityType)
        {
            // For these kinds the new state is stored, but the bar does not depend on it.
            case E_EntityType.None or E_EntityType.RoomSpace or E_EntityType.Npc or E_EntityType.BulletEntity or E_EntityType.Interact:
                return;
            case E_EntityType.Monster or E_EntityType.GVEBoss or E_EntityType.Robot:
                if (data.IsDead)
                {
                    return;
                }
                // In a secret space a monster's bar follows the battle state. Elsewhere entering
                // battle shows nothing by itself, and leaving it falls back to m_SpecialMapShow.
                if (GameManager.Instance.GetCurMapType() == SpaceType.SpaceSercet)
                {
                    SetHealthValShow(m_isBattleState);
                }
                else if (!m_isBattleState)
                {
                    SetHealthValShow(m_SpecialMapShow);
                }
                return;
            case E_EntityType.Summon:
                // The main player's own summon shows its bar during battle. For another's summon
                // the start of a battle changes nothing, and the end hides the bar.
                if (IsMainPlayerSummon())
                {
                    SetHealthValShow(m_isBattleState);
                }
                else if (!m_isBattleState)
                {
                    SetHealthValShow(false);
                }
                return;
            default:
                SetHealthValShow(m_isBattleState);
                return;
        }
    }

    public void SetCheckActive(bool isShow) => SetCurCheckTarget(isShow);

    /// <summary>
    /// Decides again what depends on being the target: buff row, check frame, bar, arrow, name and
    /// appellation. The flag is stored first because BuffRowWanted and SetBuffRootShow read it.
    /// </summary>
    public void SetCurCheckTarget(bool isCheck)
    {
        m_CurCheckTarget = isCheck;
        bool forced = m_ForceNoShowHPBUFF;
        SetBuffRootShow(BuffRowWanted, false);
        bool show = (m_CurCheckTarget || m_SpecialMapShow) && !forced;
        switch (m_entityCtrl?.EntityType)
        {
            case null or E_EntityType.None or E_EntityType.RoomSpace or E_EntityType.Npc or E_EntityType.BulletEntity or E_EntityType.Interact:
                break;
            // Losing the target removes the frame but leaves a monster's bar as it is; UpdateState
            // takes the bar away when the battle ends.
            case E_EntityType.Monster or E_EntityType.GVEBoss or E_EntityType.Robot:
                HealthCheckBg?.SceneObject.SetActive(show);
                if (show)
                {
                    SetHealthValShow(true);
                }
                break;
            // Another's summon keeps its bar after losing the target for as long as it is in
            // battle.
            case E_EntityType.Summon when !IsMainPlayerSummon():
                HealthCheckBg?.SceneObject.SetActive(show);
                if (show)
                {
                    SetHealthValShow(true);
                }
                else if (!m_isBattleState)
                {
                    SetHealthValShow(false);
                }
                break;
            // The remaining kinds, players and the main player's own summons among them, show the
            // bar while targeted or in battle, and hide it otherwise.
            default:
                HealthCheckBg?.SceneObject.SetActive(show);
                SetHealthValShow(show || m_isBattleState);
                break;
        }
        Arrow?.SceneObject.SetActive(m_CurCheckTarget && !forced);
        bool nameShown = m_IsDefaultShowName || m_CurCheckTarget || m_SpecialMapShow;
        Name?.SceneObject.SetActive(nameShown);
        // An empty appellation stays inactive even when the name shows.
        Appellation?.SceneObject.SetActive(nameShown && Appellation.Value.Length > 0);
    }

    /// <summary>
    /// The single place that switches the bar, with m_ForceNoShowHPBUFF having the last word.
    /// Hiding the bar takes the check frame along, but showing it does not bring the frame back:
    /// that is left to SetCurCheckTarget.
    /// </summary>
    public void SetHealthValShow(bool isShow)
    {
        bool shown = isShow && !m_ForceNoShowHPBUFF;
        m_isShowHealth = shown;
        HealthBg?.SceneObject.SetActive(shown);
        if (!shown)
        {
            HealthCheckBg?.SceneObject.SetActive(false);
        }
        // The job gauge follows the bar. One that is still loading picks the state up from
        // m_isShowHealth when it arrives.
        m_JobSpectralUI?.SetShow(shown);
        // Raised on each call that shows a player's bar, also when it was visible already.
        if (shown && m_entityCtrl?.EntityType == E_EntityType.Player)
        {
            GlobalEvent.onPlayerShowHPUI.Invoke(m_entityCtrl.EntityId);
        }
    }

    public void SetFlashHide(bool isHide)
    {
        if (m_entityCtrl?.M_Curr is null || isHide == m_EntityFlash)
        {
            return;
        }
        m_EntityFlash = isHide;
        if (isHide)
        {
            m_IsFlash = false;
        }
        else
        {
            bool mortal = m_entityCtrl.EntityType is E_EntityType.Player or E_EntityType.Monster or E_EntityType.Summon
                or E_EntityType.Partner or E_EntityType.GVEBoss or E_EntityType.Robot;
            // A mortal unit without health, or one in its death delay, stays hidden when the flash
            // ends. m_EntityFlash is already false by now, so a later UpdateHealth with health
            // left can show the panel through CheckDeath.
            if (mortal && (m_healthCur < 1 || m_isDieHide))
            {
                return;
            }
            m_IsFlash = true;
        }
        SetSelfShow();
    }

    /// <summary>
    /// Puts a colour over the kind's own without replacing orgColor, so SetNameOrgColor can take it
    /// back. If the colour row is missing, the text still changes while colour and NameColorId
    /// stay.
    /// </summary>
    public void SetNameTextColor(string text, int colourId)
    {
        if (Name is not null)
        {
            Name.Value = text;
        }
        if (ApplyColour(Name, colourId, "SetNameTextColor", keepAsOriginal: false))
        {
            NameColorId = colourId;
        }
    }

    public void SetNameOrgColor()
    {
        if (Name is not null)
        {
            Name.Color = orgColor;
        }
    }

    /// <summary>Shows the MVP effect for three seconds of real time; a new call restarts the time.</summary>
    public void SetMvpAnim()
    {
        MvpAnim?.SetActive(true);
        SpectralBar.Stop(ref MvpAnimDelayedCall);
        // The tween moves no value; it serves as a clock, and what counts is its completion.
        MvpAnimDelayedCall = Tween.Float(0f, 1f, 3f, _ => { }).SetUpdate(TweenUpdateType.Unscaled).SetTarget(this)
            .OnComplete(() => MvpAnim?.SetActive(false));
    }

    public void SetTitleShow(bool show) => ShowLine(Title, show);

    public void SetLaborUnionShow(bool show) => ShowLine(LaborUnion, show);

    /// <summary>
    /// Lasts until the next SetCurCheckTarget, which decides the name's visibility afresh.
    /// </summary>
    public void SetNameShow(bool show) => ShowLine(Name, show);

    /// <summary>Lets the panel show or keeps it hidden; visibility is re-applied only on a change.</summary>
    public void SetFlash(bool isFlash)
    {
        if (m_IsFlash != isFlash)
        {
            m_IsFlash = isFlash;
            SetSelfShow();
        }
    }

    /// <summary>
    /// SetPos writes the same flag from its own view test, so a value set here holds until the next
    /// SetPos that disagrees.
    /// </summary>
    public void SetIsPointInFrustum(bool inView)
    {
        if (m_IsPointInFrustum != inView)
        {
            m_IsPointInFrustum = inView;
            SetSelfShow();
        }
    }

    public void InitScale(float x, float y, float z)
    {
        if (Scale is not null)
        {
            // This is the inner node that holds the parts; the panel's root has its own scale,
            // which Init sets to one.
            Scale.LocalScale = new Vector3(x, y, z);
        }
    }

    /// <summary>Replaces the appellation with a non-empty text in the given HTML colour; an unreadable colour keeps the old one.</summary>
    public void SetAppellation(string? text, string? htmlColour)
    {
        if (Appellation is null || string.IsNullOrEmpty(text))
        {
            return;
        }
        Appellation.Value = text;
        if (UIColours.TryParse(htmlColour, out var colour))
        {
            Appellation.Color = colour;
        }
    }

    public void ResetBuff() => Buffs.ResetBuff();

    /// <summary>Writes the unit's level attribute into the level text.</summary>
    public void InitLevelData() => UpdateLevel(ReadLevel());

    /// <summary>Loads the level background; the targeted one is the same sprite name followed by "s".</summary>
    public void InitLoadLevelBgIcon(string name)
    {
        LoadSprite(LevelBg, name);
        LoadSprite(LevelCheckBg, name + "s");
    }

    /// <summary>Shows or hides the energy row on a change; hiding forgets the followed skill.</summary>
    public void SetEnergyValShow(bool show)
    {
        if (m_isShowEnergy == show)
        {
            return;
        }
        m_isShowEnergy = show;
        if (!show)
        {
            m_skillEntity = null;
        }
        // The bar lies inside EnergyRow, so switching its parent takes the whole row.
        EnergyBar?.Transform.Parent?.SceneObject.SetActive(show);
    }

    /// <summary>Follows a charging skill's energy and shows the row.</summary>
    public void OnActionOnEnergyStart(SkillEntity skill)
    {
        // The skill and its numbers are stored before the row is shown: if the row is already open
        // for another skill, SetEnergyValShow returns at once, yet the panel follows the new
        // skill.
        m_skillEntity = skill;
        energyTime = skill.energyItemTime;
        energyMaxNum = skill.energyMaxCount;
        energyedCount = skill.GetCurEnergyCount(false);
        curEnergyTime = skill.GetCurEnergyTime(false);
        SetEnergyValShow(true);
    }

    public void OnActionOnEnergyEnd(SkillEntity skill) => HideEnergyOf(skill);

    public void OnActionOnEndSkillStage(SkillEntity skill, E_SkillExitType _) => HideEnergyOf(skill);

    /// <summary>Only the fade after a death is stepped.</summary>
    public bool HasStepWork => m_isDieHide;

    /// <summary>Counts down the death fade-out once per world step.</summary>
    public void EnterFrame(int _)
    {
        if (!m_isDieHide)
        {
            return;
        }
        m_curDieHideTime -= GameTime.DeltaTime;
        if (m_curDieHideTime <= 0)
        {
            m_isDieHide = false;
            // Health reported as 0 again after the delay starts a new one. The panel is hidden by
            // then, so there is nothing left to apply.
            if (m_IsFlash)
            {
                m_IsFlash = false;
                SetSelfShow();
            }
        }
    }

    protected override void OnLateUpdate() => SetPos(false);

    /// <summary>Sorts the panel by its distance from the camera and hides it outside the camera's view.</summary>
    public void SetPos(bool isInit)
    {
        if (m_entityCtrl?.M_Curr is not { } unit || m_entityCtrl.EntityData is null)
        {
            return;
        }
        // The relation recomputed here is the players' rule; every unit's faction is first set as it is made, so the
        // other kinds keep the colours their own set-up gave them rather than taking a player's.
        if (unit.FactionDirty && m_entityCtrl.EntityType == E_EntityType.Player)
        {
            // Cleared before the work, so one change of faction is handled once and not on every
            // late update.
            unit.FactionDirty = false;
            var (relation, colour) = PlayerRelation(unit);
            Relation = relation;
            if (ApplyColour(Name, colour, "SetNameColor", keepAsOriginal: true))
            {
                NameColorId = colour;
            }

            // A relation without an icon set keeps the bar sprites that are already there.
            if (BattleManager.GetEntityRelationIconPath(relation) is { } icons)
            {
                LoadBarSprites(icons);
            }
        }
        var anchor = unit.Position() + new Vector3(0, m_modelHeight, 0);
        // Only an initial call writes the position; the one from OnLateUpdate handles sorting and
        // view.
        if (isInit && SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = PositionConvert.ConvertWorldToCanvasPosition(anchor);
        }
        // Higher bases are meant for panels that matter more: 10000 for a target or special unit,
        // 9999 for the main player, 4000 for the rest. The main player is tested first and so
        // keeps 9999 even when targeted.
        int orderBase = m_entityCtrl.EntityData is VitalSignData { isMainPlayer: true } ? 9999
            : m_CurCheckTarget || m_SpecialMapShow ? 10000 : 4000;
        int order = WorldItemChecker.GetOverlayRenderGroupDistOrder(anchor, orderBase);
        // An order of zero or less is read as out of view. The panel is hidden through its alpha,
        // so this check goes on running and shows it when the unit returns.
        bool inView = order > 0;
        if (inView != m_IsPointInFrustum)
        {
            m_IsPointInFrustum = inView;
            SetSelfShow();
        }
        if (m_Canvas is not null)
        {
            m_Canvas.SortingOrder = order < 0 ? 1 : order;
        }
    }

    /// <summary>
    /// Chooses colour ids, appellation, default name visibility and special flags for the unit's
    /// kind, and returns the relation whose icon set Init loads. Null comes from a monster without
    /// a config row. The name colour is merely recorded here; SetName applies it.
    /// </summary>
    private E_EntityRelationType? SetUpByKind(EntityCtrlBase controller)
    {
        var unit = controller.M_Curr as NPCEntityBase;
        switch (controller.EntityType)
        {
            case E_EntityType.Player:
            {
                // Placeholder lines the hero's title and guild services fill in; both stay hidden until shown.
                SetText(Title, PlayerTitlePlaceholder);
                SetText(LaborUnion, PlayerGuildPlaceholder);
                var (relation, colour) = PlayerRelation(unit);
                NameColorId = colour;
                ApplyColour(LaborUnion, GuildColourId, "SetGuildColor", keepAsOriginal: false);
                LoadJobGauge();
                return relation;
            }
            case E_EntityType.Npc:
            {
                var row = LocalDataManager.Instance.GetNPCDataCell((long)(unit?.ConfigIndex ?? 0));
                // Removed before it is added, so a panel bound again without a Release does not
                // listen twice.
                HudTaskMarks.NpcChanged.RemoveListener(_onTaskNpcChange);
                HudTaskMarks.NpcChanged.AddListener(_onTaskNpcChange);
                NPCUIBg?.SceneObject.SetActive(false);
                int npcID = (int)(unit?.ConfigIndex ?? 0);
                // The event tells of later changes, so the mark that stands now is fetched and put
                // through the same handler.
                var (state, taskID) = HudTaskMarks.NpcMark(npcID);
                OnTaskNpcChange(npcID, taskID, 0, state);
                SetAppellationByType(unit?.M_Appellation, row?.Title, row?.NpcType ?? 0);
                if (unit?.modelDataCell is { ModleID: 1 } && Scale is not null)
                {
                    // A zero scale collapses everything under the Scale node, so an NPC with this
                    // model shows no overhead parts.
                    Scale.LocalScale = Vector3.Zero;
                }
                return E_EntityRelationType.NPC;
            }
            case E_EntityType.Interact:
            {
                var row = LocalDataManager.Instance.GetInteractDataCell((long)(unit?.ConfigIndex ?? 0));
                SetAppellationByType(unit?.M_Appellation, row?.Title, row?.InterType ?? 0);
                // Placed after SetAppellationByType because it replaces the name colour chosen
                // there.
                if (row is { MineID: > 0 })
                {
                    NameColorId = 8001;
                }
                return E_EntityRelationType.NPC;
            }
            case E_EntityType.Monster or E_EntityType.GVEBoss or E_EntityType.Robot:
                return SetUpMonster(controller, unit);
            // These three kinds share the summon colours and relations, but a summon alone hides
            // its name until it is targeted.
            case E_EntityType.Summon or E_EntityType.RoomSpace or E_EntityType.BulletEntity:
                if (controller.EntityType == E_EntityType.Summon)
                {
                    m_IsDefaultShowName = false;
                }
                return Companion(unit, E_EntityRelationType.SummonMainPlayer, 3001, E_EntityRelationType.SummonOtherHostility, 3101,
                    E_EntityRelationType.SummonOtherFriendly, 3002, 3301);
            case E_EntityType.Partner:
                return Companion(unit, E_EntityRelationType.PartnerMainPlayer, 2001, E_EntityRelationType.PartnerOtherHostility, 2101,
                    E_EntityRelationType.PartnerOtherFriendly, 2002, 2201);
            default:
                return E_EntityRelationType.None;
        }
    }

    /// <summary>
    /// Sorts a monster, boss or robot by relation and rank into colours, icon set and default
    /// visibility. Robots are settled first, without a look at the monster table.
    /// </summary>
    private E_EntityRelationType? SetUpMonster(EntityCtrlBase controller, NPCEntityBase? unit)
    {
        m_IsDefaultShowName = false;
        bool enemy = SkillUtils.GetEntityIsMainPlayerEnemy(unit);
        bool hasAlias = (controller.EntityData?.Attrs?.GetStrValue("Alias") ?? string.Empty).Length > 0;
        if (controller.Data?.IsRobot == true)
        {
            (NameColorId, AppellationColorId) = (enemy ? 1101 : 1201, 4002);
            // An enemy robot shows its name when targeted; one that is not an enemy shows it from
            // the start if it has an alias.
            m_IsDefaultShowName = !enemy && hasAlias;
            ApplyAppellation(unit?.M_Appellation);
            return enemy ? E_EntityRelationType.MonsterBoss : E_EntityRelationType.MonsterOtherFriendly;
        }
        var row = LocalDataManager.Instance.GetMonsterDataCell((long)(unit?.ConfigIndex ?? 0));
        if (row is null)
        {
            (NameColorId, AppellationColorId) = (4001, 4002);
            ApplyAppellation(unit?.M_Appellation);
            return null;
        }

        E_EntityRelationType relation;
        int rank = row.MonType;
        if (SkillUtils.GetEntityIsMainPlayerFriendly(unit))
        {
            (NameColorId, AppellationColorId) = (1002, 1002);
            relation = rank switch { 2 => E_EntityRelationType.MonsterElite, 3 => E_EntityRelationType.MonsterBoss, _ => E_EntityRelationType.MonsterNormal };
        }
        else
        {
            // Counts as passive when its AI row has a scan range below 1. Without an AI row the
            // pattern does not match and the monster is treated as not passive.
            bool passive = LocalDataManager.Instance.GetAITemplateDataCell(row.Aiindex) is { ScanEnemyRange: < 1 };
            (relation, int block) = rank switch
            {
                3 => (E_EntityRelationType.MonsterBoss, 6000),
                2 => (E_EntityRelationType.MonsterElite, 5000),
                _ => (E_EntityRelationType.MonsterNormal, 4000),
            };
            LoadRankMark(rank switch { 3 => "Hud_Icon_Blame03", 2 => "Hud_Icon_Blame02", 1 => "Hud_Icon_Blame01", _ => string.Empty });
            if (rank == 3)
            {
                // Rank 3 gets neither an overhead bar nor a buff row here, while its name still
                // shows by default through the rank test below.
                m_ForceNoShowHPBUFF = true;
            }
            else if (enemy && rank == 2)
            {
                m_SpecialMapShow = true;
            }
            else if (enemy && rank == 1)
            {
                m_SpecialMapShow = GameManager.Instance.GetMapSubType() == "PlotSecond";
            }
            // Colour ids are built from the rank's block, an offset for the attitude, and 1 for
            // the name or 2 for the appellation. A passive enemy of rank 2 gets 5000 + 100, so
            // 5101 and 5102; one that is not an enemy gets 5201 and 5202, passive or not.
            int kind = !enemy ? 200 : passive ? 100 : 0;
            (NameColorId, AppellationColorId) = (block + kind + 1, block + kind + 2);
        }
        // Comes after both branches, so a unit that is not an enemy takes the friendly icon set
        // whatever its rank.
        if (!enemy)
        {
            relation = E_EntityRelationType.MonsterOtherFriendly;
        }
        // Ranks above 1 show their name by default. The others do so if they are not enemies and
        // carry an alias.
        m_IsDefaultShowName = rank > 1 || (!enemy && hasAlias);
        // The unit's own appellation goes before the one from its config row.
        ApplyAppellation(string.IsNullOrEmpty(unit?.M_Appellation) ? row.Appellation : unit.M_Appellation);
        return relation;
    }

    /// <summary>
    /// Tests ownership first, then hostility, and treats what remains as friendly. Among the
    /// friendly ones the host decides the colour: a partner of a team member gets 2002 and
    /// another's 2201. A host id of 0 counts as outside the team.
    /// </summary>
    private E_EntityRelationType Companion(NPCEntityBase? unit, E_EntityRelationType own, int ownColour,
        E_EntityRelationType hostile, int hostileColour, E_EntityRelationType friendly, int teamColour, int otherColour)
    {
        if (unit?.M_IsMainPlayerSummon == true)
        {
            NameColorId = ownColour;
            return own;
        }
        if (SkillUtils.GetEntityIsMainPlayerEnemy(unit))
        {
            NameColorId = hostileColour;
            return hostile;
        }
        ulong host = unit?.SummonHostID ?? 0;
        NameColorId = host != 0 && GameManager.Instance.IsPlayerInTeam(host) ? teamColour : otherColour;
        return friendly;
    }

    /// <summary>
    /// Gives a player's relation and name colour row. Being in the team changes the colour, 1002
    /// instead of 1201, but not the relation, so both use the same icon set.
    /// </summary>
    private static (E_EntityRelationType, int) PlayerRelation(AOIEntityObject? unit)
    {
        if (unit?.m_playerData?.isMainPlayer == true)
        {
            return (E_EntityRelationType.PlayerMain, 1001);
        }
        if (SkillUtils.GetEntityIsMainPlayerEnemy(unit))
        {
            return (E_EntityRelationType.PlayerOtherHostility, 1101);
        }
        return (E_EntityRelationType.PlayerOtherFriendly, unit is not null && GameManager.Instance.IsPlayerInTeam(unit.EntityId) ? 1002 : 1201);
    }

    /// <summary>
    /// A unit's own appellation goes before the row's title and fixes the colours at 7001 and 7102.
    /// With the row's title the type chooses: type 3 gives 7201 and 7202, and an unlisted type
    /// falls back to the first pair.
    /// </summary>
    private void SetAppellationByType(string? own, string? rowTitle, int type)
    {
        if (!string.IsNullOrEmpty(own))
        {
            (NameColorId, AppellationColorId) = (7001, 7102);
            ApplyAppellation(own);
            return;
        }
        (NameColorId, AppellationColorId) = type switch { 2 => (7101, 7102), 3 => (7201, 7202), _ => (7001, 7102) };
        ApplyAppellation(rowTitle);
    }

    private void ApplyAppellation(string? text)
    {
        // An empty text keeps what the label holds; Release is what empties it between units.
        if (Appellation is not null && !string.IsNullOrEmpty(text))
        {
            Appellation.Value = text;
        }
    }

    /// <summary>
    /// Writes name and colours but not their visibility. It relies on the colour ids from
    /// SetUpByKind, and Init calls SetCurCheckTarget afterwards to decide what shows.
    /// </summary>
    private void SetName()
    {
        var unit = m_entityCtrl?.M_Curr as NPCEntityBase;
        // A player's name is text the player chose: its marks must not restyle the head line or make it a link.
        string name = RichTextEscape.Escape(unit?.M_Name ?? string.Empty);
        if (Name is not null)
        {
            Name.Value = name;
        }
        ApplyColour(Name, NameColorId, "SetNameColor", keepAsOriginal: true);
        // The faction colour goes over the kind's, which stays the one to restore when the faction changes back.
        if (unit is { IsPvpFaction: true })
        {
            SetNameTextColor(name, unit.IsSameFaction ? 1003 : 1103);
        }
        ApplyColour(Appellation, AppellationColorId, "SetAppellation", keepAsOriginal: false);
    }

    /// <summary>Applies a colour row to a text; false, with the warning of the operation, when the row is missing.</summary>
    private bool ApplyColour(Label? text, int colourId, string operation, bool keepAsOriginal)
    {
        // No row was chosen, which is an ordinary case and so gives no warning.
        if (colourId == 0)
        {
            return false;
        }
        if (LocalDataManager.Instance.GetHeadNameColorDataCell(colourId) is not { } row)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} {1}() cfgID={2},cfg=null,err!!!", LOG_TAG, operation, colourId));
            return false;
        }
        if (text is not null && UIColours.TryParse(row.Color, out var colour))
        {
            text.Color = colour;
            text.FontSize = row.FontSize;
            if (keepAsOriginal)
            {
                orgColor = colour;
            }
        }
        // True says that the row exists, even if there is no label or its colour could not be
        // read; callers then record the id.
        return true;
    }

    /// <summary>An NPC's task mark: of its markers under way or above, the one of the lowest task type chooses the sprite.</summary>
    private void OnTaskNpcChange(long npcID, uint _, int __, int state)
    {
        var unit = m_entityCtrl?.M_Curr as NPCEntityBase;
        // The event reaches each listening NPC panel, so changes of other NPCs are ignored. A
        // state of 0 leaves the present mark alone.
        if (state == 0 || unit is null || npcID != (long)unit.ConfigIndex)
        {
            return;
        }
        // The markers are read afresh instead of using the event's task, since one NPC can have
        // several at once.
        var markers = HudTaskMarks.NpcMarkers((int)npcID).Where(marker => marker.State >= HudTaskMarks.StateRunning).ToList();
        NPCUIBg?.SceneObject.SetActive(false);
        if (markers.Count == 0)
        {
            return;
        }
        // With task types 3 and 1 waiting, type 1 is chosen. The sort is stable, so among equal
        // types the first listed marker wins.
        var (taskID, _, shown) = markers.OrderBy(marker => marker.TaskType).First();
        _taskMark.Show(HudTaskMarks.MarkSprite(taskID, shown));
    }

    private void HideEnergyOf(SkillEntity skill)
    {
        // Compared by runtime id, so the late end of an earlier skill does not close the row of
        // the one followed now.
        if (m_skillEntity is not null && m_skillEntity.RuntimeID == skill.RuntimeID)
        {
            SetEnergyValShow(false);
        }
    }

    private void ShowLine(Label? line, bool show)
    {
        line?.SceneObject.SetActive(show);
        // Rebuilt at once, so the other lines take their new places without waiting for a later
        // layout pass.
        RebuildLayout();
    }

    private static void SetText(Label? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    private void LoadRankMark(string name)
    {
        if (name.Length == 0)
        {
            MonsterTypeIcon?.SceneObject.SetActive(false);
            return;
        }
        LoadSprite(MonsterTypeIcon, name);
    }

    // The level changes only now and then, so a panel shows the level the unit came with, and a pooled panel none of
    // its last unit's; a unit whose level is not sent keeps the box empty rather than showing 0.
    private void ShowKnownLevel()
    {
        int level = ReadLevel();
        SetText(LevelText, level > 0 ? level.ToString(CultureInfo.InvariantCulture) : string.Empty);
    }

    /// <summary>
    /// Which attribute holds the level depends on the unit's kind.
    /// </summary>
    private int ReadLevel() => ReadInt(UnitPendant.LevelAttribute(m_entityCtrl?.EntityType));

    private void RebuildLayout()
    {
        if (Layout is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(Layout);
        }
    }

    /// <summary>
    /// Works out the three fills together from health, maximum and shield sum, so a change in one
    /// of them redraws them all consistently.
    /// </summary>
    private void DrawHealth()
    {
        var fill = HealthShieldFill.Of(m_healthCur, m_healthSum, ShieldValSum);
        SetFill(HealthBar, fill.Health);
        SetFill(ShieldValBarLeft, fill.ShieldLeft);
        SetFill(ShieldValBarRight, fill.ShieldRight);
    }

    /// <summary>
    /// A target without buffs does not open the row, while a special unit opens it even when the
    /// list is empty.
    /// </summary>
    private bool BuffRowWanted => ((m_CurCheckTarget && Buffs.m_CurSkillBuffs.Count > 0) || m_SpecialMapShow) && !m_ForceNoShowHPBUFF;

    /// <summary>Shows the buff row while the unit is the target, else as the special map says; hides it outright.</summary>
    public void SetBuffRootShow(bool show, bool force)
    {
        if (show == m_isBuffRootState && !force)
        {
            return;
        }
        // Being the target or special is tested here once more, so a caller that passes true for
        // another unit still leaves the row closed.
        m_isBuffRootState = show && (m_CurCheckTarget || m_SpecialMapShow);
        if (BuffRoot is not null)
        {
            // Scaled rather than deactivated, so the icons beneath stay active while the row is
            // closed.
            BuffRoot.LocalScale = m_isBuffRootState ? Vector3.One : Vector3.Zero;
        }
    }

    private ThreeDBuffItemNew? CreateBuffItem()
    {
        if (BuffItem is null || BuffRoot is null)
        {
            return null;
        }
        var item = SceneObject.Instantiate(BuffItem, BuffRoot);
        // The copy's local placement is set afresh, so that it does not depend on how the template
        // stands.
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        item.Transform.LocalScale = Vector3.One;
        return item.GetComponent<ThreeDBuffItemNew>();
    }

    // A buff's special countdowns run on the job gauge while any of the buff's shows keeps them open.
    private void CheckBuffTag(SkillBuff buff, bool open)
    {
        if (buff.buffInfo.Cfg is not { } config)
        {
            return;
        }
        foreach (var show in config.GlobalShows)
        {
            if (show.GlobalShowType != GlobalShowType.BUFF_SpTimeShow)
            {
                continue;
            }
            foreach (var type in show.BUFF_SpTimeShow.SpTimeShowType)
            {
                string key = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", buff.RuntimeID, type);
                bool known = buffSpTimeShowDic.TryGetValue(key, out int count);
                // A close without an earlier open is ignored, so a count does not start below
                // zero.
                if (!open && !known)
                {
                    continue;
                }
                // Two opens and one close leave 1 and the countdown stays; the second close brings
                // 0 and ends it below.
                count = known ? count + (open ? 1 : -1) : (open ? 1 : 0);
                buffSpTimeShowDic[key] = count;
                // The count is stored before this test, so opens and closes stay balanced even
                // while no gauge is there to draw them.
                if (type == SpTimeShowTypeEnum.ProgressBelowHead || m_JobSpectralUI is not { } gauge)
                {
                    continue;
                }
                if (open)
                {
                    // Both times are divided by 1000 for the gauge: a MaxTime of 5000 is passed as
                    // 5.
                    gauge.SetCountdown(type, buff.MaxTime / 1000f, buff.GetEndime() / 1000f);
                    gauge.SetOpenCountdown(type, true);
                }
                else if (count <= 0)
                {
                    gauge.SetOpenCountdown(type, false);
                }
            }
        }
    }

    private void CheckDeath()
    {
        var type = m_entityCtrl?.EntityType;
        if (m_healthCur < 1)
        {
            // NPCs, bullets and players do not start the delay, so their panels stay up at zero
            // health. A delay already running is not restarted by further hits.
            if (type is not (E_EntityType.Npc or E_EntityType.BulletEntity or E_EntityType.Player) && !m_isDieHide)
            {
                m_isDieHide = true;
                m_curDieHideTime = DeathFadeSeconds;
                // The countdown runs in EnterFrame, and HasStepWork has just turned true, so the
                // controller is woken.
                m_entityCtrl?.Wake();
            }
        }
        else if (!m_isDieHide && !m_EntityFlash)
        {
            m_IsFlash = true;
            SetSelfShow();
        }
    }

    private void SetSelfShow()
    {
        if (CanvasGroup is not null)
        {
            // The alpha is used instead of deactivating the object, so the component keeps running
            // and SetPos can notice the unit coming back into view.
            CanvasGroup.Alpha = m_IsPointInFrustum && m_IsFlash ? 1f : 0f;
        }
    }

    private bool IsMainPlayerSummon() => (m_entityCtrl?.M_Curr as AOIEntityObject)?.M_IsMainPlayerSummon == true;

    private void LoadJobGauge()
    {
        uint job = m_entityCtrl?.EntityData?.Attrs?.GetUIntValue("Job") ?? 0;
        // A unit without a job, or with one that has no row, gets no gauge.
        if (job == 0 || LocalDataManager.Instance.GetJobDataCell((int)job) is not { } row)
        {
            return;
        }
        string path = string.Format(CultureInfo.InvariantCulture, JobGaugeFormat, row.BaseJob);
        m_JobSpectralUIPath = path;
        var owner = m_entityCtrl;
        ResourceFormalManager.Instance.PopSceneObject(path, instance =>
        {
            if (instance is null)
            {
                return;
            }
            // The load may finish after the panel was released or given another unit. The instance
            // then goes back to the pool under the path it was taken with, not the path stored
            // now.
            if (m_entityCtrl != owner || m_JobSpectralUIPath != path || JobSpectralRoot is null)
            {
                ResourceFormalManager.Instance.PushSceneObject(path, instance, SceneObjectPoolType.ActiveType);
                return;
            }
            instance.Transform.SetParent(JobSpectralRoot, keepWorld: false);
            instance.Transform.LocalPosition = Vector3.Zero;
            instance.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            m_JobSpectralUI = instance.GetComponent<JobSpectralUI>();
            m_JobSpectralUI?.Init(owner);
            instance.SetActive(true);
            // Calls to SetHealthValShow during the load found no gauge, so the present state of
            // the bar is applied now.
            m_JobSpectralUI?.SetShow(m_isShowHealth);
        });
    }

    /// <summary>
    /// Returns the gauge to its pool before the path, its pool key, is cleared. Clearing the path
    /// also turns away a load still on its way, because its callback compares the two.
    /// </summary>
    private void ReleaseJobGauge()
    {
        if (m_JobSpectralUI is { } gauge)
        {
            gauge.Release();
            ResourceFormalManager.Instance.PushSceneObject(m_JobSpectralUIPath, gauge.SceneObject, SceneObjectPoolType.ActiveType);
        }
        m_JobSpectralUI = null;
        m_JobSpectralUIPath = string.Empty;
    }

    /// <summary>
    /// Reads 0 when there is no unit, no data or no attribute set; ReadInt does the same.
    /// </summary>
    private long ReadLong(string name) => m_entityCtrl?.EntityData?.Attrs?.GetAoiValue<long>(EnumAOIType.Long, name) ?? 0;

    private int ReadInt(string name) => m_entityCtrl?.EntityData?.Attrs?.GetAoiValue<int>(EnumAOIType.Int, name) ?? 0;

    private T? Part<T>(string path) where T : class => Transform.Find(path)?.SceneObject.GetComponent<T>();

    private static void SetFill(Image? image, float fill)
    {
        if (image is not null)
        {
            image.FillAmount = fill;
        }
    }

    private void LoadBarSprites(EntityRelationIconSet icons)
    {
        LoadSprite(HealthBg, icons.hpBg, nativeSize: true);
        LoadSprite(HealthCheckBg, icons.hpBgCheck, nativeSize: true);
        // The shields are sized from here because the size is known only once the health sprite
        // has arrived.
        LoadSprite(HealthBar, icons.hp, nativeSize: true, sized: FitShieldsToHealthBar);
        LoadSprite(Arrow, icons.checkArrow);
    }

    // The shield fills lie over the health fill, so they take its size.
    private void FitShieldsToHealthBar(Vector2 size)
    {
        foreach (var shield in new[] { ShieldValBarLeft, ShieldValBarRight })
        {
            if (shield?.RectTransform is { } rect)
            {
                rect.SizeDelta = size;
            }
        }
    }

    /// <summary>
    /// Sets the sprite when it arrives, unless it is missing or the image is gone by then. The
    /// sized callback runs only together with nativeSize, after the image has taken the sprite's
    /// own size.
    /// </summary>
    private static void LoadSprite(Image? image, string name, bool nativeSize = false, Action<Vector2>? sized = null) =>
        AtlasManager.Instance.GetSpriteAsync(HudAtlas, name, sprite =>
        {
            if (sprite is null || image is not { IsDestroyed: false })
            {
                return;
            }
            image.Sprite = sprite;
            if (nativeSize && image.RectTransform is { } rect)
            {
                rect.SizeDelta = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
                sized?.Invoke(rect.SizeDelta);
            }
        });
}
