using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tasks.Tutorial;

/// <summary>
/// One armed tutorial step: it checks its trigger conditions at each event that may change them and, the first
/// time they all hold, begins the step a short moment later.
/// </summary>
public sealed class TutorialInstance
{
    /// <summary>Seconds between the conditions holding and the step beginning, so the screen that caused it settles first.</summary>
    public const float ActivationDelay = 0.4f;

    private const int HandedIn = 3;

    public delegate bool TutorialConditionDelegate(TutorialConditionConfig condition);

    private readonly Action<string> _onOpenUI;
    private readonly Action<int, int> _onTaskStageChange;
    private readonly Action<int> _onFinishTutorial;
    private readonly Action<SystemOpenType, bool> _onSystemOpen;
    private readonly Action<int> _onEntryScene;
    private readonly Action<int> _onExitScene;
    private readonly Action<object?> _onSystemOpenInit;
    private Dictionary<E_TutorialConditionType, TutorialConditionDelegate>? _conditionMap;

    public TutorialInstance(TutorialConfig config, Action<TutorialConfig>? cb, Func<int, bool>? func)
    {
        ID = config.ID;
        Config = config;
        OnActiveCallBack = cb;
        OnIsFinishGuide = func;
        _conditionMap = new()
        {
            [E_TutorialConditionType.OpenUI] = c => !string.IsNullOrEmpty(c.ViewName) && UIManager.Instance.HasPanele(c.ViewName),
            [E_TutorialConditionType.FinishTutorial] = c => c.FlagIndex > 0 && OnIsFinishGuide?.Invoke(c.FlagIndex) == true,
            [E_TutorialConditionType.FinishTask] = c => c.TaskID > 0 && TaskHelper.IsTaskFinsh((uint)c.TaskID),
            [E_TutorialConditionType.SystemOpen] = c => c.SystemID != SystemOpenType.None && SystemOpenManager.Instance.SystemIsOpen(c.SystemID),
            [E_TutorialConditionType.EntryScene] = c => c.SceneID >= 1 && GameManager.Instance.GetCurMapId() == c.SceneID,
            [E_TutorialConditionType.ExitScene] = c => c.SceneID >= 1 && GameManager.Instance.OldMapID == c.SceneID,
        };
        _onOpenUI = _ => Check();
        _onTaskStageChange = (kind, _) =>
        {
            if (kind == HandedIn)
            {
                Check();
            }
        };
        _onFinishTutorial = _ => Check();
        _onSystemOpen = (_, open) =>
        {
            if (open)
            {
                Check();
            }
        };
        _onEntryScene = _ => Check();
        _onExitScene = _ => Check();
        _onSystemOpenInit = _ => Check();
        GlobalEvent.OnOpenUI.AddListener(_onOpenUI);
        GlobalEvent.TaskStageChange.AddListener(_onTaskStageChange);
        GlobalEvent.OnFinishTutorial.AddListener(_onFinishTutorial);
        GlobalEvent.OnSystemOpen.AddListener(_onSystemOpen);
        GlobalEvent.OnEntryScene.AddListener(_onEntryScene);
        GlobalEvent.OnExitScene.AddListener(_onExitScene);
        GlobalEvent.OnSystemOpenInit.AddListener(_onSystemOpenInit);
        Check();
    }

    public E_TutorialState State { get; private set; } = E_TutorialState.Disabled;

    public int ID { get; private set; }

    public TutorialConfig? Config { get; private set; }

    public bool Active { get; private set; }

    public Action<TutorialConfig>? OnActiveCallBack { get; private set; }

    public Func<int, bool>? OnIsFinishGuide { get; private set; }

    /// <summary>The pending activation; null before the step fires and after <see cref="Clean"/>.</summary>
    public DelayInvoker.DelayHelper? DelayCall;

    /// <summary>The button the step points at; the guide script finds its own, so nothing sets it.</summary>
    public Button? mClickBtn;

    /// <summary>Every condition is evaluated; all must hold, and a condition of a type without a check fails.</summary>
    public bool IsMateCondition()
    {
        bool all = true;
        foreach (var condition in Config?.TriggerConditions ?? [])
        {
            bool holds = _conditionMap?.TryGetValue(condition.ConditionType, out var check) == true && check(condition);
            all &= holds;
        }
        return all;
    }

    /// <summary>Detaches the step for good; an activation already scheduled finds no callback.</summary>
    public void Clean()
    {
        ID = 0;
        Config = null;
        OnActiveCallBack = null;
        OnIsFinishGuide = null;
        DelayCall = null;
        Active = false;
        State = E_TutorialState.Disabled;
        _conditionMap = null;
        GlobalEvent.OnOpenUI.RemoveListener(_onOpenUI);
        GlobalEvent.TaskStageChange.RemoveListener(_onTaskStageChange);
        GlobalEvent.OnFinishTutorial.RemoveListener(_onFinishTutorial);
        GlobalEvent.OnSystemOpen.RemoveListener(_onSystemOpen);
        GlobalEvent.OnEntryScene.RemoveListener(_onEntryScene);
        GlobalEvent.OnExitScene.RemoveListener(_onExitScene);
        GlobalEvent.OnSystemOpenInit.RemoveListener(_onSystemOpenInit);
    }

    private void Check()
    {
        if (State != E_TutorialState.Disabled || Config is null || !IsMateCondition())
        {
            return;
        }
        State = E_TutorialState.Trigger;
        DelayCall = DelayInvoker.DelayInvoke(ActivationDelay, _ =>
        {
            if (OnActiveCallBack is { } activate && Config is { } config)
            {
                activate(config);
            }
        });
    }
}
