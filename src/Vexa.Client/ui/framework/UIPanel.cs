using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Engine;
using VexaProject.OffLine;
using VexaProject.Service.AtlasManager;

namespace Vexa.Client.UI;

/// <summary>
/// The base of every panel the UI service opens: a component on the root object of a UI template. It carries the
/// panel's registry name, its atlas, its seat and priority in the UI queue, and named open and close clips that
/// its animation player plays. The engine's lifecycle reaches panels as <see cref="OnPanelCreated"/>,
/// <see cref="OnPanelFirstFrame"/>, <see cref="OnPanelEnabled"/>, <see cref="OnPanelDisabled"/> and
/// <see cref="OnPanelDestroyed"/>.
/// </summary>
public abstract class UIPanel : Component
{
    /// <summary>The cross-fade into a named clip.</summary>
    public const float ClipFadeSeconds = 0.05f;

    private static readonly (string Label, UISeatType Value)[] SeatChoices =
    [
        ("空", UISeatType.None), ("上", UISeatType.Top), ("下", UISeatType.Down), ("左", UISeatType.Left), ("右", UISeatType.Right), ("全屏", UISeatType.Full),
    ];

    private static readonly (string Label, UIQueuePriorityType Value)[] PriorityChoices =
    [
        ("空", UIQueuePriorityType.None), ("阻断剧情", UIQueuePriorityType.BlockingPlot), ("全屏功能", UIQueuePriorityType.Full),
        ("按钮", UIQueuePriorityType.Button), ("玩法信息", UIQueuePriorityType.PlayGmae), ("短期信息", UIQueuePriorityType.ShortMsg),
        ("获取荣耀提示", UIQueuePriorityType.GetTips), ("常驻常规信息", UIQueuePriorityType.PermanentTips), ("非阻断剧情", UIQueuePriorityType.NotBlockingPlot),
    ];

    private AnimPlayer? _animPlayer;
    private CanvasGroup? canvasGroup;

    /// <summary>The clips of the template; an empty slot is logged when the panel is created.</summary>
    public List<AnimationClip?> Clips { get; set; } = [];

    /// <summary>The clips by name, made from <see cref="Clips"/> when the panel is created.</summary>
    public Dictionary<string, AnimationClip> AnimationClips { get; } = new(StringComparer.Ordinal);

    /// <summary>The registry name of the panel.</summary>
    public string Name { get; set; } = string.Empty;

    public Action<string, Action?>? PlayAnimationAction { get; set; }

    public Action<string, Action?>? ForcePlayAnimationAction { get; set; }

    /// <summary>The atlas picture slot of the template; nothing here reads it.</summary>
    public Texture? Atlas { get; set; }

    /// <summary>The atlas of <see cref="GetSprite"/>; released when the panel closes.</summary>
    public string AtlasPath { get; set; } = string.Empty;

    public UISeatType UISeatType { get; set; }

    public UIQueuePriorityType QueuePriorityType { get; set; }

    public bool IsLongTime { get; set; }

    public IReadOnlyList<(string Label, UISeatType Value)> _uiSeatType => SeatChoices;

    public IReadOnlyList<(string Label, UIQueuePriorityType Value)> _uiQueuePriorityType => PriorityChoices;

    /// <summary>The component that plays the clips; found when the panel is created, may be absent.</summary>
    public AnimPlayer? AnimPlayer => _animPlayer;

    public virtual bool onCloseDestroy
    {
        get => false;
        set { }
    }

    public virtual E_UI_TYPE UIType => E_UI_TYPE.Panel;

    /// <summary>The panel's object exists and is itself active.</summary>
    public bool IsOpen => !IsDestroyed && !SceneObject.IsDestroyed && SceneObject.ActiveSelf;

    /// <summary>Reports the opening with the panel's short name; the three kinds replace it.</summary>
    public virtual void Open(object? arg = null) => GlobalEvent.OnOpenUI.Invoke(ShortName());

    /// <summary>Tells the UI service that the panel is gone when it is destroyed on close.</summary>
    public virtual void Close(object? arg = null)
    {
        if (onCloseDestroy)
        {
            UIManager.Instance.OnUIPanelClose(Name);
        }
    }

    /// <summary>The clean-up of every close: the load entry, the atlas and the UI queue let the panel go.</summary>
    public virtual void OnClose(object? arg = null)
    {
        UIManager.Instance.RemoveLoadAsyncUI(Name);
        AtlasManager.Instance.ReleaseAtlas(AtlasPath, false);
        SGF.UI.Framework.UIQueueManager.Instance.DelUIQueue(this);
    }

    public virtual void OnOpen(object? arg = null)
    {
    }

    /// <summary>Builds the clip map and finds the animation player and the canvas group.</summary>
    public virtual void OnPanelCreated()
    {
        PlayAnimationAction = PlayAnimation;
        ForcePlayAnimationAction = ForcePlayAnimation;
        AnimationClips.Clear();
        foreach (var clip in Clips)
        {
            if (clip is null)
            {
                Debuger.LogError("Panel " + SceneObject.Name + " , 缺少动画");
                continue;
            }
            AnimationClips[clip.Name] = clip;
        }
        _animPlayer = SceneObject.GetComponent<AnimPlayer>();
        canvasGroup = SceneObject.GetComponent<CanvasGroup>();
    }

    public virtual void OnPanelFirstFrame()
    {
    }

    public virtual void OnPanelDestroyed()
    {
    }

    public virtual void OnPanelEnabled()
    {
    }

    public virtual void OnPanelDisabled()
    {
    }

    public virtual void OnSetAtlas()
    {
    }

    public void GetSprite(string name, Action<Sprite?>? cb) => GetSpriteByAtlas(AtlasPath, name, cb);

    /// <summary>A sprite of an atlas from the atlas service; null at once without an atlas path.</summary>
    public void GetSpriteByAtlas(string atlasPath, string spriteName, Action<Sprite?>? cb)
    {
        if (!string.IsNullOrEmpty(atlasPath) && !string.IsNullOrEmpty(SceneObject.Name))
        {
            AtlasManager.Instance.GetSpriteAsync(atlasPath, spriteName, cb);
        }
        else
        {
            cb?.Invoke(null);
        }
    }

    /// <summary>
    /// Plays the named clip, then <paramref name="action"/>. Without an animation player, or without a clip of that
    /// name, the action runs at once (a caller waiting for it would otherwise wait for good).
    /// </summary>
    public void PlayAnimation(string name, Action? action = null) => Play(name, action, stopAtEnd: false);

    /// <summary>As <see cref="PlayAnimation"/>, but the player stops and its animator is switched off at the clip's end.</summary>
    public void ForcePlayAnimation(string name, Action? action = null) => Play(name, action, stopAtEnd: true);

    /// <summary>The descendant at <paramref name="path"/> below the panel.</summary>
    public bool Find(string path, out Transform? result)
    {
        result = Transform.Find(path);
        return result is not null;
    }

    /// <summary>The descendant at <paramref name="path"/> below <paramref name="parent"/>; none without a parent.</summary>
    public bool Find(string path, Transform? parent, out Transform? result)
    {
        result = parent?.Find(path);
        return result is not null;
    }

    /// <summary>Shows or hides the panel through its canvas group (added when missing): alpha, interaction and ray casts.</summary>
    public void SetSelfCanvasGroup(bool isShow)
    {
        canvasGroup ??= SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        canvasGroup.Alpha = isShow ? 1f : 0f;
        canvasGroup.Interactable = isShow;
        canvasGroup.BlocksRaycasts = isShow;
    }

    /// <summary>Switches the panel's object on when it is off.</summary>
    protected void ShowObject()
    {
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }
    }

    /// <summary>A shown panel's object is destroyed at once when the panel is destroyed on close, else switched off; answers whether it was switched off.</summary>
    protected bool HideOrDestroyObject()
    {
        if (!SceneObject.ActiveSelf)
        {
            return false;
        }
        if (onCloseDestroy)
        {
            SceneObject.DestroyImmediate(SceneObject);
            return false;
        }
        SceneObject.SetActive(false);
        return true;
    }

    /// <inheritdoc />
    protected sealed override void OnCreate() => OnPanelCreated();

    /// <inheritdoc />
    protected sealed override void OnStart() => OnPanelFirstFrame();

    /// <inheritdoc />
    protected sealed override void OnEnable() => OnPanelEnabled();

    /// <inheritdoc />
    protected sealed override void OnDisable() => OnPanelDisabled();

    /// <inheritdoc />
    protected sealed override void OnDestroy() => OnPanelDestroyed();

    private string ShortName()
    {
        if (SceneObject.GetComponent<PanelOffLineData>() is { SPECIALNAME.Length: > 0 } offline)
        {
            return offline.SPECIALNAME;
        }
        string name = SceneObject.Name;
        return name[(name.LastIndexOf('/') + 1)..];
    }

    private void Play(string name, Action? action, bool stopAtEnd)
    {
        if (_animPlayer is not { IsDestroyed: false } player || !AnimationClips.TryGetValue(name, out AnimationClip? clip))
        {
            action?.Invoke();
            return;
        }

        player.AnimatorEnabled = true;
        AnimPlayState state = player.Play(clip, ClipFadeSeconds);
        state.OnEnd = ended =>
        {
            ended.IsPlaying = false;
            if (stopAtEnd)
            {
                ended.Stop();
                player.AnimatorEnabled = false;
            }
            action?.Invoke();
        };
    }
}
