/*
 * Keeps a name panel over one object in the world, which is either an ObjectCtrlGroup or an
 * EntityLocalDynamic. Each Init method first calls Reset, then stores the object and its config
 * row, fills the texts and places the panel; only InitAoiObject also listens for mine and task
 * changes. After that OnLateUpdate moves the panel on the canvas, while the setters for flash,
 * view and map grid each store a flag and let SetSelfShow combine them into the alpha. Release and
 * OnDestroy go back through Reset, which drops the object and the listeners.
 */
using System.Globalization;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.AtlasManager;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.UI;

/// <summary>
/// The overhead panel of an interactive object: its name coloured by the object's kind, for a gathering mine the
/// state of the mine for the player (level needed, or drained), and the mark of the task it takes part in.
/// </summary>
[TemplateComponent]
public sealed class ObjectUnitPendantViewNew : Component, IObjectPendantPanel
{
    public const string LOG_TAG = "[ObjectUnitPendantViewNew]";
    public const string GatherAtlas = "UI/LivingSkills/Atlas/LivingSkills";

    public Canvas? m_Canvas;
    public CanvasGroup? m_CanvasGroup;
    public RectTransform? rect;
    public RectTransform? Layout;
    public SceneObject? Arrow;
    public Label? Name;
    public Image? NPCUIBg;
    public Image? NPCUI;
    public SceneObject? mJobObj;
    public Image? m_JobIcon;
    public Label? mStateText;
    public SceneObject? mStateBg;

    public ObjectCtrlGroup? m_entityCtrl;
    public EntityLocalDynamic? m_entityLocalDynamic;
    /// <summary>
    /// Added to the object's Y to get the anchor: an object at Y 10 with height 2 puts the panel at
    /// 12. Reset leaves it as it is, so a reused panel keeps the last height until SetY is called.
    /// </summary>
    public float m_modelHeight = 2f;
    public InteractDataCell? m_InteractDataCell;
    public bool m_IsHasMineID;
    public bool m_EntityFlash;
    public bool m_IsPointInFrustum;
    public bool m_IsExceedMapGridSize;

    /// <summary>
    /// The delegates are kept in fields because removing a listener needs the same instance that
    /// was added; a fresh lambda in Reset would not match and the panel would stay subscribed.
    /// </summary>
    private readonly Action<int> _onMapMineChange;
    private readonly Action<long, uint, int, int> _onTaskInterChange;
    private readonly PendantTaskMark _taskMark;
    private int _gatherRequest;

    public ObjectUnitPendantViewNew()
    {
        _onMapMineChange = _ => OnMapMineChangeHandler();
        _onTaskInterChange = OnTaskInterChange;
        // The images are passed as getters because they are still unset here and only found in
        // OnCreate.
        _taskMark = new PendantTaskMark(() => NPCUIBg, () => NPCUI, RebuildLayout);
    }

    /// <summary>The colour rows last applied to the name and the state text, 0 for none.</summary>
    public int NameColorId { get; private set; }

    public int StateColorId { get; private set; }

    /// <summary>The gathering icon's sprite name, empty until a mine state showed one.</summary>
    public string GatherIcon { get; private set; } = string.Empty;

    /// <summary>The task mark's sprite on its way, empty when none is.</summary>
    public string LoadingTaskIcon => _taskMark.Loading;

    /// <summary>
    /// The exact comparison holds because SetSelfShow writes only 1 or 0. Without a canvas group
    /// the panel counts as not shown.
    /// </summary>
    public bool IsShown => m_CanvasGroup?.Alpha == 1f;

    protected override void OnCreate()
    {
        // Parts that were assigned beforehand are kept; only the missing ones are looked up by
        // component or path. A part that is not found stays null, and the methods below skip it.
        m_Canvas ??= SceneObject.GetComponent<Canvas>();
        m_CanvasGroup ??= SceneObject.GetComponent<CanvasGroup>();
        rect ??= SceneObject.GetComponent<RectTransform>();
        Layout ??= Transform.Find("Layout")?.SceneObject.GetComponent<RectTransform>();
        Arrow ??= Transform.Find("Arrow")?.SceneObject;
        Name ??= Part<Label>("Layout/Name");
        NPCUIBg ??= Part<Image>("Layout/NPCUIBg");
        NPCUI ??= Part<Image>("Layout/NPCUIBg/NPCUI");
        mJobObj ??= Transform.Find("Layout/Job")?.SceneObject;
        m_JobIcon ??= Part<Image>("Layout/Job/JobIcon");
        mStateText ??= Part<Label>("Layout/Job/StateBg/StateText");
        mStateBg ??= Transform.Find("Layout/Job/StateBg")?.SceneObject;
    }

    /// <summary>
    /// Takes the panel off the global events, which would otherwise keep calling into a destroyed
    /// component.
    /// </summary>
    protected override void OnDestroy() => Reset();

    public void AttachToEntityLayer()
    {
        if (DynamicUIRoot.EntityUIRoot is { } layer)
        {
            Transform.SetParent(layer.Transform, keepWorld: false);
        }
    }

    /// <summary>
    /// Binds the panel to an object that can be a mine and carry a task mark. A null object leaves
    /// the panel reset, with no listeners.
    /// </summary>
    public void InitAoiObject(ObjectCtrlGroup? entityCtrl)
    {
        Reset();
        m_entityCtrl = entityCtrl;
        if (entityCtrl is null)
        {
            Debuger.LogWarning(LOG_TAG + " InitAoiObject m_entityCtrl=null");
            return;
        }
        Transform.LocalScale = Vector3.One;
        Transform.Position = Vector3.Zero;
        // The row must be set before the name or the mine state is filled, because SetName picks
        // its colour from it and SetGather reads the mine id from it.
        m_InteractDataCell = LocalDataManager.Instance.GetInteractDataCell(entityCtrl.ConfigID);
        m_IsHasMineID = m_InteractDataCell is { MineID: > 0 };
        if (m_IsHasMineID)
        {
            SetGather(entityCtrl.Index);
        }
        else
        {
            SetName(entityCtrl.ObjectName);
        }
        // InterMark returns the state first, while SetTaskMark takes the task id first.
        var (state, taskID) = HudTaskMarks.InterMark(entityCtrl.ConfigID);
        SetTaskMark(taskID, state);
        SetPos(true);
        // Reset has already removed both listeners, so binding the same panel again does not
        // subscribe it twice.
        GlobalEvent.OnMapMineChange.AddListener(_onMapMineChange);
        HudTaskMarks.InterChanged.AddListener(_onTaskInterChange);
    }

    /// <summary>
    /// Binds the panel to a local object: the name comes from the config row's ModelName, the job
    /// part stays hidden, and no mine or task events are heard. Without a row the name stays empty.
    /// </summary>
    public void InitLocalObject(EntityLocalDynamic? entity)
    {
        Reset();
        m_entityLocalDynamic = entity;
        if (entity is null)
        {
            Debuger.LogWarning(LOG_TAG + " InitLocalObject m_entityLocalDynamic=null");
            return;
        }
        m_InteractDataCell = entity.interactDataCell;
        if (m_InteractDataCell is { } row)
        {
            SetName(row.ModelName);
        }
        Transform.LocalScale = Vector3.One;
        Transform.Position = Vector3.Zero;
        mJobObj?.SetActive(false);
        RebuildLayout();
        SetPos(true);
    }

    public void Release() => Reset();

    /// <summary>
    /// Does nothing; the panel is moved in OnLateUpdate instead.
    /// </summary>
    public void EnterFrame(int frameIndex)
    {
    }

    public void SetY(float height) => m_modelHeight = height;

    public void SetArrowShow(bool show) => Arrow?.SetActive(show);

    /// <summary>
    /// Ignored while no object is bound. While the flag is set, SetPos skips its per-frame work, so
    /// the view and grid flags keep their last values until the hide ends.
    /// </summary>
    public void SetFlashHide(bool isHide)
    {
        if ((m_entityCtrl is null && m_entityLocalDynamic is null) || isHide == m_EntityFlash)
        {
            return;
        }
        m_EntityFlash = isHide;
        SetSelfShow();
    }

    public void SetIsPointInFrustum(bool inView)
    {
        if (inView != m_IsPointInFrustum)
        {
            m_IsPointInFrustum = inView;
            SetSelfShow();
        }
    }

    public void SetIsExceedMapGridSize(bool beyond)
    {
        if (beyond != m_IsExceedMapGridSize)
        {
            m_IsExceedMapGridSize = beyond;
            SetSelfShow();
        }
    }

    protected override void OnLateUpdate() => SetPos(false);

    /// <summary>Follows the object on the canvas, sorts by distance and hides outside the view or beyond the map grid.</summary>
    public void SetPos(bool isInit)
    {
        // The first placement runs regardless of the flash flag; later ones are skipped while the
        // panel is hidden by it.
        if (!isInit && m_EntityFlash)
        {
            return;
        }
        Vector3 anchor;
        if (m_entityCtrl is { } owner)
        {
            anchor = owner.GetPosition() + new Vector3(0, m_modelHeight, 0);
        }
        else if (m_entityLocalDynamic is { } local)
        {
            var position = local.Position();
            // Only local objects are measured against the map grid here. For an ObjectCtrlGroup
            // the flag stays false after Reset unless SetIsExceedMapGridSize is called from
            // outside.
            SetIsExceedMapGridSize(GameManager.Instance.IsExceedMapGridSize(position.X, position.Y, position.Z));
            anchor = position + new Vector3(0, m_modelHeight, 0);
        }
        else
        {
            return;
        }
        if (rect is not null)
        {
            rect.AnchoredPosition = PositionConvert.ConvertWorldToCanvasPosition(anchor);
        }
        // The order doubles as the view test: 250 shows the panel and sorts it at 250, 0 hides it
        // and sorts at 0, and -3 hides it and sorts at 1.
        int order = WorldItemChecker.GetOverlayRenderGroupDistOrder(anchor, 10000);
        SetIsPointInFrustum(order > 0);
        if (m_Canvas is not null)
        {
            m_Canvas.SortingOrder = order < 0 ? 1 : order;
        }
    }

    /// <summary>The mine's state for the player: whether the life skill allows it, the level it asks, or drained.</summary>
    public void SetGather(int index)
    {
        // The job part is hidden first, so each early return below leaves it hidden unless it
        // turns it on again.
        mJobObj?.SetActive(false);
        if (!SystemOpenManager.Instance.SystemIsOpen(SystemOpenType.LifeSkill))
        {
            return;
        }
        if (m_InteractDataCell is not { MineID: > 0 } row)
        {
            RebuildLayout();
            return;
        }
        // Clears the name up front: a mine without a config row, without the player's skill or
        // above the player's level shows no name.
        SetName(string.Empty);
        if (LocalDataManager.Instance.GetLifeSkillMineDataCell((int)row.MineID) is not { } mine)
        {
            RebuildLayout();
            return;
        }
        // A player who lacks the life skill still gets the job part, but the state text and icon
        // are not updated.
        if (BusinessManager.Instance.GetLifeJobSkill(mine.SkillID) is not { } skill)
        {
            mJobObj?.SetActive(true);
            RebuildLayout();
            return;
        }
        // A level below the mine's shows neither name nor job part; an equal level is enough. With
        // mine level 5, skill 4 stops here and skill 5 goes on.
        if (skill.SkillLevel < mine.Level)
        {
            return;
        }
        SetName(mine.Name);
        // Reaching the reserve already counts as drained: with a reserve of 3, two uses leave the
        // mine open and the third drains it.
        bool drained = BusinessManager.Instance.GetMineUseCount(GameManager.Instance.GetCurMapId(), index) >= mine.PersonReserve;
        if (drained)
        {
            SetState("<color=#eacc7c>" + LanguageManager.Instance.GetLanguageByKey("GatherState") + "</color>", 8004);
        }
        else
        {
            // The "LvStr" text is itself the format string, and the mine's level fills its
            // placeholder.
            string level = string.Format(CultureInfo.InvariantCulture, LanguageManager.Instance.GetLanguageByKey("LvStr"), mine.Level);
            SetState("<color=#ffffff>" + level + "</color>", 8002);
        }
        if (m_entityCtrl is not null)
        {
            // Passes the result on to the object itself. The early returns above leave its last
            // value in place.
            m_entityCtrl.MineIsDrain = drained;
        }
        // Drained wins over the skill: the skill id picks the icon only while the mine can still
        // be used, and ids other than 102 and 103 share one icon.
        LoadGatherIcon(drained ? "Live_icon_23" : mine.SkillID switch { 102 => "Live_icon_21", 103 => "Live_icon_20", _ => "Live_icon_22" });
        mStateBg?.SetActive(!drained);
        mJobObj?.SetActive(true);
        RebuildLayout();
    }

    /// <summary>The mark of the task in that marker state; a task done or no task hides it.</summary>
    public void SetTaskMark(uint taskID, int state)
    {
        // States 0 and 1 hide the mark; from 2 up, the task and state together pick the sprite.
        if (state > 1)
        {
            _taskMark.Show(HudTaskMarks.MarkSprite(taskID, state));
        }
        else
        {
            _taskMark.Hide();
        }
    }

    private void OnMapMineChangeHandler()
    {
        if (m_entityCtrl is { } owner)
        {
            SetGather(owner.Index);
        }
    }

    private void OnTaskInterChange(long configID, uint taskID, int _, int state)
    {
        // The event reaches every bound panel, so each compares config ids; objects that share one
        // all update their mark.
        if (m_entityCtrl is { } owner && configID == owner.ConfigID)
        {
            SetTaskMark(taskID, state);
        }
    }

    private void Reset()
    {
        m_entityCtrl = null;
        m_entityLocalDynamic = null;
        m_InteractDataCell = null;
        m_IsHasMineID = false;
        m_EntityFlash = false;
        m_IsPointInFrustum = false;
        m_IsExceedMapGridSize = false;
        GlobalEvent.OnMapMineChange.RemoveListener(_onMapMineChange);
        HudTaskMarks.InterChanged.RemoveListener(_onTaskInterChange);
        // Makes a gathering icon still loading for the previous object out of date, so it cannot
        // land on the next one.
        _gatherRequest++;
        if (Name is not null)
        {
            Name.Value = string.Empty;
        }
        Arrow?.SetActive(false);
        RebuildLayout();
        mJobObj?.SetActive(false);
    }

    private void SetName(string? text)
    {
        if (Name is null)
        {
            return;
        }
        Name.Value = text ?? string.Empty;
        if (m_InteractDataCell is { } row)
        {
            // A mine id outranks the object type: a mine of type 2 takes 8001, while the same type
            // without a mine takes 7101.
            int colour = row.MineID > 0 ? 8001 : row.ObjectType switch { 2 => 7101, 3 => 7201, _ => 7001 };
            // A missing colour row keeps the id of the colour applied before, since the text keeps
            // that colour too.
            NameColorId = ApplyColour(Name, colour, "SetNameTextColor") ? colour : NameColorId;
        }
    }

    private void SetState(string text, int colour)
    {
        if (mStateText is null)
        {
            return;
        }
        mStateText.Value = text;
        if (m_InteractDataCell is not null && ApplyColour(mStateText, colour, "SetStateColoe"))
        {
            StateColorId = colour;
        }
    }

    /// <summary>
    /// Returns whether the colour row exists. A row whose colour text does not parse leaves the
    /// text's colour unchanged and still returns true.
    /// </summary>
    private bool ApplyColour(Label text, int colourId, string operation)
    {
        if (LocalDataManager.Instance.GetHeadNameColorDataCell(colourId) is not { } row)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} {1}() cfgID={2},cfg=null,err!!!", LOG_TAG, operation, colourId));
            return false;
        }
        if (UIColours.TryParse(row.Color, out var colour))
        {
            text.Color = colour;
        }
        return true;
    }

    private void LoadGatherIcon(string sprite)
    {
        int request = ++_gatherRequest;
        // Recorded when the load starts, so the name is known before the sprite arrives.
        GatherIcon = sprite;
        AtlasManager.Instance.GetSpriteAsync(GatherAtlas, sprite, arrived =>
        {
            // Only the newest request may set the icon. If the mine drains while request 4 is
            // loading, request 5 starts and the answer to 4 is dropped.
            if (request == _gatherRequest && arrived is not null && m_JobIcon is { IsDestroyed: false } icon)
            {
                icon.Sprite = arrived;
            }
        });
    }

    private void SetSelfShow()
    {
        if (m_CanvasGroup is not null)
        {
            // Hiding goes through the alpha rather than deactivating the object, so OnLateUpdate
            // keeps running and can notice when the panel comes back into view.
            m_CanvasGroup.Alpha = m_IsPointInFrustum && !m_EntityFlash && !m_IsExceedMapGridSize ? 1f : 0f;
        }
    }

    private void RebuildLayout()
    {
        if (Layout is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(Layout);
        }
    }

    private T? Part<T>(string path) where T : class => Transform.Find(path)?.SceneObject.GetComponent<T>();
}
