using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// A UI entry that belongs to an unlockable system: it shows its node while the system is open (or, reversed,
/// while it is closed), the nodes that follow it, and the "new" highlight of a freshly opened system, and tells its
/// owner after every update. Entries follow the unlock service's notices from creation to destruction.
/// </summary>
[TemplateComponent]
public class SystemItem : Component
{
    public SystemOpenType systemType;

    /// <summary>The system type's name; <see cref="systemType"/> follows it.</summary>
    public string systemTypeName = string.Empty;

    /// <summary>The object that shows the entry.</summary>
    public SceneObject? SystemNode;

    /// <summary>The "new" highlight; may be absent.</summary>
    public SceneObject? HighLightNode;

    /// <summary>Show the entry while the system is closed instead of while it is open.</summary>
    public bool Reverse;

    /// <summary>The entry switches its node on and off.</summary>
    public bool IsRefreshSystemNodeActive = true;

    /// <summary>The state last shown: true when the entry was shown.</summary>
    public bool IsOpen = true;

    /// <summary>A click while not shown explains why the system is closed.</summary>
    public bool ShowTips = true;

    /// <summary>Objects shown exactly when the entry is shown.</summary>
    public List<SceneObject> FollowShowNodes { get; } = [];

    /// <summary>Objects shown exactly when the entry is not.</summary>
    public List<SceneObject> FollowReverseShowNodes { get; } = [];

    /// <summary>Run after every update of the nodes, with whether the entry is shown.</summary>
    public Action<bool>? ActionOnRefreshSystemNodeActive;

    /// <summary>Keep the node visible when the entry is not shown, and grey it instead.</summary>
    public bool UseGray;

    /// <summary>Run on a click while the system is open.</summary>
    public Action? OnSystemClick;

    private const int SystemTipKind = 2;
    private const float GreyAlpha = 0.3f;
    private const float LayoutNudge = 0.000001f;

    private static List<string>? s_typeNames;

    private readonly Dictionary<Graphic, Color32> _recordedColours = [];
    private readonly Action<object> _onJButtonClick;
    private readonly Action _onButtonClick;
    private ISystemItemButton? jButton;
    private Button? _button;
    private bool dirtyFlag;

    public SystemItem()
    {
        _onJButtonClick = _ => OnBtnClick();
        _onButtonClick = OnBtnClick;
    }

    /// <summary>The names of every system type, for the layout editor's choice of <see cref="systemTypeName"/>.</summary>
    public static List<string> GetSystemTypeName() => s_typeNames ??= [.. Enum.GetNames<SystemOpenType>()];

    public void RegisterSystemClick(Action? callback)
    {
        if (callback is not null)
        {
            OnSystemClick += callback;
        }
    }

    public void UnRegisterSystemClick(Action? callback)
    {
        if (callback is not null)
        {
            OnSystemClick -= callback;
        }
    }

    /// <summary>
    /// A click: on a closed entry the reason it is closed (when tips are shown); on an open system the click
    /// callbacks, and the first time the "new" highlight goes for good.
    /// </summary>
    public void OnBtnClick()
    {
        if (ShowTips && !IsOpen)
        {
            Frame.Util.ShowMessage(SystemOpenManager.Instance.GetSystemNoOpenTips(systemType), SystemTipKind);
            return;
        }

        if (SystemOpenManager.Instance.GetOpenedSystemItemData(systemType) is not { } opened)
        {
            return;
        }

        OnSystemClick?.Invoke();
        if (opened.needHightLight)
        {
            opened.needHightLight = false;
            SystemOpenManager.Instance.MarkHighLight(systemType);
            HighLightNode?.SetActive(false);
        }
    }

    /// <summary>Makes the entry follow another system and shows its state now.</summary>
    public void InitWithType(SystemOpenType type)
    {
        SystemOpenManager.Instance.UnRegSystemItemNode(this);
        systemTypeName = type.ToString();
        RefreshSystemType();
        SystemOpenManager.Instance.RegSystemItemNode(this);
        Refresh();
    }

    public void RefreshSystemType() => systemType = SystemOpenTypeUtils.GetSystemOpenType(systemTypeName);

    public void OnSystemOpen(SystemOpenType type, bool open)
    {
        if (type == systemType && systemType != SystemOpenType.None)
        {
            Refresh();
        }
    }

    public void OnRefreshSystemOpen(int value) => Refresh();

    public void MarkDirty() => Refresh();

    /// <summary>The role level that opens the entry's system; 0 when it follows none or the system has no row.</summary>
    public int GetUnlockRoleLevel() =>
        systemType == SystemOpenType.None ? 0 : SystemOpenManager.Instance.GetSystemItemData(systemType)?.RoleLevel ?? 0;

    protected override void OnCreate()
    {
        RefreshSystemType();
        SystemOpenManager.Instance.RegSystemItemNode(this);
        GlobalEvent.OnSystemOpen.AddListener(OnSystemOpen);
        GlobalEvent.OnRefreshSystemOpen.AddListener(OnRefreshSystemOpen);
        GlobalEvent.OnSystemOpenTipFly.AddListener(OnSystemOpenTipFly);
        if (SystemNode is { } node)
        {
            _button = node.GetComponent<Button>();
            _button?.OnClick.AddListener(_onButtonClick);
            jButton = node.GetComponent<ISystemItemButton>();
            jButton?.AddClickListener(_onJButtonClick);
            if (jButton is null && UseGray)
            {
                RecordColours(node);
            }
        }
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy()
    {
        SystemOpenManager.Instance.UnRegSystemItemNode(this);
        GlobalEvent.OnSystemOpen.RemoveListener(OnSystemOpen);
        GlobalEvent.OnRefreshSystemOpen.RemoveListener(OnRefreshSystemOpen);
        GlobalEvent.OnSystemOpenTipFly.RemoveListener(OnSystemOpenTipFly);
        _button?.OnClick.RemoveListener(_onButtonClick);
        jButton?.RemoveClickListener(_onJButtonClick);
    }

    private void RecordColours(SceneObject node)
    {
        var graphics = new List<Graphic>();
        node.GetComponentsInChildren(false, graphics);
        foreach (var graphic in graphics)
        {
            _recordedColours[graphic] = graphic.Color;
        }
    }

    private void Grey(bool grey)
    {
        if (!UseGray)
        {
            return;
        }

        if (jButton is not null)
        {
            jButton.UnClick = grey;
            return;
        }

        foreach (var (graphic, colour) in _recordedColours)
        {
            graphic.Color = grey ? colour with { A = (byte)MathF.Round(GreyAlpha * 255f, MidpointRounding.AwayFromZero) } : colour;
        }
    }

    private void OnSystemOpenTipFly(SystemOpenType type, Vector3 startPosition)
    {
        if (type != systemType || systemType == SystemOpenType.None)
        {
            return;
        }
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[SystemItem] open : {0} , startPos: {1} ---> {2}", type, startPosition, SystemNode?.Transform.Position));
        Refresh();
    }

    // An update asked for while one runs (by a callback of the update) is dropped.
    private void Refresh()
    {
        if (dirtyFlag)
        {
            return;
        }
        dirtyFlag = true;
        try
        {
            // A nudge of the minimum width makes the layout around the entry rebuild for its new look.
            if (SceneObject.GetComponent<LayoutElement>() is { } layout)
            {
                layout.MinWidth += LayoutNudge;
            }
            if (systemType == SystemOpenType.None)
            {
                return;
            }
            if (SystemOpenManager.Instance.GetOpenedSystemItemData(systemType) is not { } opened)
            {
                ShowNodes(Reverse);
                return;
            }
            ShowNodes(!Reverse);
            HighLightNode?.SetActive(opened.needHightLight);
        }
        finally
        {
            dirtyFlag = false;
        }
    }

    private void ShowNodes(bool shown)
    {
        if (SystemNode is null)
        {
            return;
        }
        IsOpen = shown;
        if (IsRefreshSystemNodeActive)
        {
            SystemNode.SetActive(shown || UseGray);
        }
        foreach (var node in FollowShowNodes)
        {
            node.SetActive(shown);
        }
        foreach (var node in FollowReverseShowNodes)
        {
            node.SetActive(!shown);
        }
        Grey(!shown);
        ActionOnRefreshSystemNodeActive?.Invoke(shown);
    }
}
