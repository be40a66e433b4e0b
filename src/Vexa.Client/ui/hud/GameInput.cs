using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.OffLine;
using VexaProject.Service.AtlasManager;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.UI;

/// <summary>
/// The mobile controller: the joystick on the left, the skill buttons and the cancel button on the right, and a stop
/// button in their place while the player gathers or makes something. Its static side is the registry through which
/// the combat input finds the joystick, the skill buttons and the cancel button, and the touch state of every control.
/// </summary>
[TemplateComponent]
public class GameInput : Component
{
    public const string TemplatePath = "UI/VexaWorld/Template/MobileController";
    public const string JoystickPath = "Cut4Cam90/AssemblyRatio2/Left/AnalogStick";
    public const string CloseClip = "MobileControllerAnim_Close";
    public const string RightOutClip = "MobileControllerAnim_RightOut";
    public const string RightGoClip = "MobileControllerAnim_RightGo";
    public const string OpenClip = "MobileControllerAnim_Open";

    public static readonly Dictionary<string, bool> m_MapKeyTouchState = [];

    /// <summary>Runs once right after the controller has been created, then is cleared.</summary>
    public static Action? GameInputFinishAction;

    public static UniversalButton? m_AnalogStick;

    /// <summary>The skill buttons by skill-slot position.</summary>
    public static readonly Dictionary<int, UniversalButton> SkillUnitDic = [];

    public static string m_LastAnimName = string.Empty;

    public const string AddPotionAtlas = "ui/vexaworld/atlas/hud";
    public const string AddPotionSprite = "Btn_Drug Add";
    public const int PotionItemType = 3;
    public const int PotionItemSubType = 3;

    /// <summary>The tint of the add-a-potion icon shown while no potion is slotted or found.</summary>
    public static readonly Color32 DimmedIcon = new(255, 255, 255, 60);

    public SkillCanceller? skillCanceller;
    public JButton? MedicineJB;
    public Image? MedicineItemIcon;
    public Label? NumText;
    public SceneObject? CountDownObj;
    public Image? countDownImg;
    public Label? CountDownText;

    /// <summary>The potion's cooldown left in milliseconds (in whole seconds after a frame that shows it); −1 without a potion.</summary>
    public long leftTime = -1;

    /// <summary>The largest cooldown seen since this one started, in milliseconds.</summary>
    public long totalTime;

    public ulong entityID;
    public SceneObject? LeftGroup;
    public SceneObject? RightGroup;
    public CanvasGroup? mBattle;
    public CanvasGroup? mInter;
    public Button? mStopBtn;
    public Label? mStopText;
    public long m_InterID;

    /// <summary>The running interaction: 1 gathering, 2 making, 0 none.</summary>
    public int Type;

    public List<AnimationClip> Clips = [];
    public AnimPlayer? AnimationPlayer;
    public readonly Dictionary<string, AnimationClip> AnimationClips = [];
    public MainPageCommond lastFinalEveryPartNeedHide;

    /// <summary>The controller; null before it is created and after <see cref="Release"/>.</summary>
    public static GameInput? m_Instance { get; private set; }

    public static GameInput? Instance => m_Instance;

    /// <summary>Loads and makes the controller; a second one while one exists is refused.</summary>
    public static void Create()
    {
        if (m_Instance is not null)
        {
            Debuger.LogError("GameInput 不能重复初始化！");
            return;
        }
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(TemplatePath, template =>
        {
            if (template is null)
            {
                return;
            }
            var controller = template.Instantiate();
            if (controller.GetComponent<GameInput>() is null)
            {
                controller.AddComponent<GameInput>();
            }
            var finish = GameInputFinishAction;
            GameInputFinishAction = null;
            finish?.Invoke();
        });
    }

    /// <summary>Tears the controller down with every skill button and the joystick.</summary>
    public static void Release()
    {
        m_MapKeyTouchState.Clear();
        if (m_Instance is { } controller)
        {
            SceneObject.Destroy(controller.SceneObject);
        }
        m_Instance = null;
        foreach (var button in SkillUnitDic.Values)
        {
            button.Release();
            SceneObject.Destroy(button.SceneObject);
        }
        if (m_AnalogStick is { } stick)
        {
            stick.BtnDirChange -= On_JoystickMove;
            stick.Release();
        }
        m_AnalogStick = null;
        SkillUnitDic.Clear();
        m_LastAnimName = string.Empty;
    }

    public static CanvasScaler? GetCanvasScaler() => m_Instance?.SceneObject.GetComponentInChildren<CanvasScaler>(true);

    /// <summary>Registers a button under a free position and places it under the combat group keeping its layout.</summary>
    public static void AddSkillBtn(int position, UniversalButton button)
    {
        if (!SkillUnitDic.TryAdd(position, button))
        {
            return;
        }
        if (m_Instance?.mBattle is { } battle)
        {
            button.Transform.SetParent(battle.Transform, false);
        }
    }

    public static void DelSkillBtn(int position)
    {
        if (!SkillUnitDic.Remove(position, out var button))
        {
            return;
        }
        button.Release();
        SceneObject.Destroy(button.SceneObject);
    }

    public static UniversalButton? GetSkillBtn(int position) => SkillUnitDic.GetValueOrDefault(position);

    public static SkillCanceller? GetCancelBtn() => m_Instance?.skillCanceller;

    public static void ResetSkill()
    {
        foreach (var button in SkillUnitDic.Values)
        {
            button.ResetSkillData();
        }
    }

    /// <summary>Hands the joystick's direction on to the input service.</summary>
    public static void On_JoystickMove(Vector3 direction) => UniversalButton.Keys.OnJoystickMove(direction);

    public static void SetTouchState(string key, bool down) => m_MapKeyTouchState[key] = down;

    public static bool GetTouchState() => m_MapKeyTouchState.ContainsValue(true);

    /// <summary>Whether a control of the controller is held; gestures over the world ignore such touches.</summary>
    public static bool GetIsTouchDown() => GetTouchState();

    public bool IsInter() => Type != 0 && m_InterID != 0;

    public void InitAnim()
    {
        foreach (var clip in Clips)
        {
            AnimationClips.TryAdd(clip.Name, clip);
        }
    }

    /// <summary>The clip a hide mask plays, given the mask before it; null for none.</summary>
    public static string? ClipFor(MainPageCommond mask, MainPageCommond previous)
    {
        bool move = (mask & MainPageCommond.HideMoveWidgetCommond) != 0;
        bool skill = (mask & MainPageCommond.HideSkillWidgetCommond) != 0;
        return (move, skill, mask) switch
        {
            (true, true, _) => CloseClip,
            (false, true, _) => RightOutClip,
            (_, _, MainPageCommond.HideNone) => previous == MainPageCommond.HudHideRight ? RightGoClip : OpenClip,
            _ => null,
        };
    }

    /// <summary>Plays the show or hide clip for the union of the open panels' hide commands; the flag is not used.</summary>
    public virtual void PlayAnimByState(bool isOpen, MainPageCommond commond)
    {
        string? clip = ClipFor(commond, lastFinalEveryPartNeedHide);
        lastFinalEveryPartNeedHide = commond;
        void Finish() => SetAreaShow(commond);
        if (clip is null || (m_LastAnimName.Length > 0 && clip == m_LastAnimName))
        {
            Finish();
            return;
        }
        m_LastAnimName = clip;
        PlayAnimation(clip, Finish);
    }

    /// <summary>Plays a clip and runs the action at its end; without a player the action runs at once, a missing clip plays nothing.</summary>
    public void PlayAnimation(string clipName, Action? finish)
    {
        if (AnimationPlayer is not { } player)
        {
            finish?.Invoke();
            return;
        }
        if (!AnimationClips.TryGetValue(clipName, out var clip))
        {
            return;
        }
        player.Play(clip).OnEnd = _ =>
        {
            player.Stop();
            finish?.Invoke();
        };
    }

    public void SetAreaShow(MainPageCommond commond) { }

    /// <summary>An interaction of the main player started or stopped.</summary>
    public void OnStopHandler(int type, long id, bool active)
    {
        if (active)
        {
            if (IsInter())
            {
                Debuger.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "已经在交互 类型={0}  ID= {1}", Type, m_InterID));
                return;
            }
            Type = type;
            m_InterID = id;
            ShowGroup(mBattle, false);
            LeftGroup?.SetActive(false);
            ShowGroup(mInter, true);
            string? key = type switch { 2 => "StopMake", 1 => "StopGather", _ => null };
            if (key is not null && mStopText is not null)
            {
                mStopText.Value = LanguageManager.Instance.GetLanguageByKey(key);
            }
            return;
        }
        ClearInteraction();
    }

    public void OnClickStopBtnHandler()
    {
        if (!IsInter() || GameManager.Instance.M_MainPlayerCtrlBase is not { } player)
        {
            return;
        }
        if (Type == 2)
        {
            player.BreakCreate();
        }
        else if (Type == 1)
        {
            player.BreakInteract();
        }
    }

    /// <summary>Plot maps hide both groups; elsewhere the group of the current mode shows.</summary>
    public void OnSceneMapLoadComplete(int mapId)
    {
        string subType = GameManager.Instance.GetMapSubType();
        bool plot = subType is GameConfig.INSTANCE_PLOT_FIRST or "PlotThird";
        ShowGroup(mBattle, !IsInter() && !plot);
        ShowGroup(mInter, IsInter() && !plot);
        m_AnalogStick?.OnXinSGUIShowCB();
    }

    protected override void OnCreate()
    {
        m_Instance = this;
        SceneObject.KeepAcrossSceneLoads();
        m_AnalogStick = Transform.Find(JoystickPath)?.SceneObject.GetComponent<AnalogStick>();
        SkillUnitDic.Clear();
        InitAnim();
    }

    /// <summary>Shows the slotted potion with its count, or the add icon when none is slotted or in the bag.</summary>
    public void RefreshMedicineBtn()
    {
        if (GameManager.Instance.M_MainPlayerCtrlBase?.EntityData is not { Attrs: { } attrs })
        {
            return;
        }
        if (NumText is not null)
        {
            NumText.Value = "0";
        }
        ItemMD? found = null;
        if ((attrs.GetProtoValue(AOIAttrDefine.StorageDrugs) as StorageDrugsMd)?.Eitemid is [var slotted, ..])
        {
            entityID = slotted;
            found = PotionInBag();
            if (found is not null)
            {
                ShowPotion(found);
            }
        }
        else
        {
            CountDownObj?.SetActive(false);
            entityID = 0;
            leftTime = -1;
        }
        if (found is null)
        {
            AtlasManager.Instance.GetSpriteAsync(AddPotionAtlas, AddPotionSprite, sprite => ShowIcon(sprite, DimmedIcon));
            NumText?.SceneObject.SetActive(false);
        }
    }

    public void ShowHideMedicine(bool show) => MedicineJB?.SceneObject.SetActive(show);

    protected override void OnUpdate()
    {
        if (entityID == 0 || PotionInBag() is not { } potion)
        {
            return;
        }
        long now = SGF.Time.TimeUtils.ServerNowStampMilli;
        // An end the server sent from far in the past must not wrap round into a long cooldown.
        leftTime = potion.CD > now ? potion.CD - now : 0;
        totalTime = Math.Max(totalTime, leftTime);
        if (leftTime > 0)
        {
            CountDownObj?.SetActive(true);
            if (countDownImg is not null)
            {
                countDownImg.FillAmount = totalTime > 0 ? (float)leftTime / totalTime : 0f;
            }
            leftTime = (leftTime + 999) / 1000;
            if (CountDownText is not null)
            {
                CountDownText.Value = leftTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            return;
        }
        CountDownObj?.SetActive(false);
        totalTime = 0;
    }

    private ItemMD? PotionInBag() =>
        BusinessManager.Instance.GetItemsByItemType(PotionItemType, PotionItemSubType).Find(item => item.ID == entityID);

    private void ShowPotion(ItemMD potion)
    {
        if (LocalDataManager.Instance.GetItemDataCell(potion.BaseID)?.Icon is { Length: > 0 } icon)
        {
            ResourceFormalManager.Instance.LoadResourceUniRefAsync<Sprite>(icon, sprite => ShowIcon(sprite, Color32.White));
        }
        if (NumText is not null)
        {
            NumText.Value = potion.Num.ToString(System.Globalization.CultureInfo.InvariantCulture);
            NumText.SceneObject.SetActive(true);
        }
        ulong id = entityID;
        if (MedicineJB is not null)
        {
            MedicineJB.OnClick = _ => UsePotion(id);
        }
    }

    // A sprite that arrives after the icon is gone, or none at all, is ignored.
    private void ShowIcon(Sprite? sprite, Color32 tint)
    {
        if (sprite is null || MedicineItemIcon is not { IsDestroyed: false } icon)
        {
            return;
        }
        icon.Sprite = sprite;
        icon.Color = tint;
    }

    private void UsePotion(ulong id)
    {
        if (CountDownObj is { ActiveSelf: true })
        {
            Frame.Util.ShowMessageByCode(CRetMsgEnum.Tips_skill);
            return;
        }
        var attrs = GameManager.Instance.M_MainPlayerCtrlBase?.EntityData?.Attrs;
        if (attrs is not null && attrs.GetLongValue("curHp") >= attrs.GetLongValue("TruthHp"))
        {
            Frame.Util.ShowMessageByCode(CRetMsgEnum.Tips_drug_02);
            return;
        }
        ModuleManager.Instance.SendMessage(MedicineModuleScript.Id, MedicineModuleScript.OnUseMedicine, [id]);
    }

    private void OnMedicineLongPress(object? sender)
    {
        MedicineJB?.CancleLongPress();
        ModuleManager.Instance.SendMessage(MedicineModuleScript.Id, MedicineModuleScript.OnOpenMedicine, [GameManager.Instance.M_MainPlayerCtrlBase]);
        SoundManager.Instance.PlaySound(JButton.DefaultClickSound);
    }

    protected override void OnStart()
    {
        if (MedicineJB is not null)
        {
            MedicineJB.OnLongPressDown = OnMedicineLongPress;
            MedicineJB.OnClick = _ => Frame.Util.ShowMessageByCode(CRetMsgEnum.Tips_drug_03);
        }
        RefreshMedicineBtn();
        GlobalEvent.OnOpenUI.Invoke(UIName());
        ClearInteraction();
        GlobalEvent.OnStopIner.AddListener(OnStopHandler);
        GlobalEvent.OnSceneMapConfigLoad.AddListener(OnSceneMapLoadComplete);
        OnSceneMapLoadComplete(0);
        mStopBtn?.OnClick.AddListener(OnClickStopBtnHandler);
        // Made while something hides the controls (the world comes up under its loading screen): they step aside at
        // once rather than show over it until the next change of the hide.
        if (UIManager.Instance.Hud.Union is var hidden && hidden != MainPageCommond.HideNone)
        {
            PlayAnimByState(true, hidden);
        }
    }

    protected override void OnEnable()
    {
        if (m_AnalogStick is { } stick)
        {
            stick.BtnDirChange += On_JoystickMove;
        }
    }

    protected override void OnDisable()
    {
        if (m_AnalogStick is { } stick)
        {
            stick.BtnDirChange -= On_JoystickMove;
        }
    }

    protected override void OnDestroy()
    {
        OnDisable();
        GlobalEvent.OnStopIner.RemoveListener(OnStopHandler);
        GlobalEvent.OnSceneMapConfigLoad.RemoveListener(OnSceneMapLoadComplete);
        if (m_Instance == this)
        {
            m_Instance = null;
        }
    }

    private string UIName()
    {
        if (SceneObject.GetComponent<PanelOffLineData>() is { SPECIALNAME: { Length: > 0 } special })
        {
            return special;
        }
        string name = SceneObject.Name;
        int slash = name.LastIndexOf('/');
        return slash >= 0 ? name[(slash + 1)..] : name;
    }

    private void ClearInteraction()
    {
        Type = 0;
        m_InterID = 0;
        ShowGroup(mBattle, true);
        ShowGroup(mInter, false);
        LeftGroup?.SetActive(true);
    }

    private static void ShowGroup(CanvasGroup? group, bool show)
    {
        if (group is null)
        {
            return;
        }
        group.Alpha = show ? 1f : 0f;
        group.Interactable = show;
        group.BlocksRaycasts = show;
    }
}
