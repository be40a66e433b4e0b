using System.Numerics;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProjectDef;

namespace VexaProject.UI.Common;

/// <summary>
/// The tip dispenser's display: the system tips it paces (each new one rising in tween mode and pushing the older
/// ones up; a finished tip goes back to a pool for the next message), the partner-level tips (the same tip, played in
/// place), the achievement tips (their widget) and the one battle tip. All of them hang under the message layers of the
/// dynamic UI root, beneath the screen UI.
/// </summary>
public sealed class SystemTipsShower : ITipDisplay
{
    public const int MaxShown = 3;
    private const string LogTag = "[SystemTipsShower]";

    private readonly List<SystemUITips> _shown = new(MaxShown);
    private readonly Stack<SystemUITips> _idle = new();
    private readonly Stack<SystemUITips> _idlePartnerTips = new();
    private BattleUITips? _battleTip;

    private SystemTipsShower()
    {
    }

    public static SystemTipsShower Instance { get; } = new();

    /// <summary>The tips on the screen, oldest first.</summary>
    public IReadOnlyList<SystemUITips> Shown => _shown;

    public void Init() => DisplayProcessDispenser.Display = this;

    /// <summary>Stops showing and forgets the tips, whose objects went with the dynamic UI root they hung under.</summary>
    public void Release()
    {
        _shown.Clear();
        _idle.Clear();
        _idlePartnerTips.Clear();
        _battleTip = null;
        if (DisplayProcessDispenser.Display == this)
        {
            DisplayProcessDispenser.Display = null;
        }
    }

    public bool ShowPartnerLevelTip(string text)
    {
        var tip = _idlePartnerTips.TryPop(out var idle) && !idle.SceneObject.IsDestroyed ? idle : MakeTip(ResourceHelperMono.LoadPartnerLevelTipsAsset);
        if (tip is null)
        {
            return false;
        }

        tip.SceneObject.SetActive(true);
        tip.Play(text, () =>
        {
            tip.SceneObject.SetActive(false);
            _idlePartnerTips.Push(tip);
        });
        return true;
    }

    /// <summary>The one battle tip, made under the battle-message layer at its first text, plays the text.</summary>
    public void ShowBattleTip(string text)
    {
        if (_battleTip is null || _battleTip.SceneObject.IsDestroyed)
        {
            var parent = DynamicUIRoot.BattleMsgRoot?.Transform ?? DynamicUIRoot.UIROOT?.Transform;
            _battleTip = parent is null ? null : Place(ResourceHelperMono.LoadBattleTipsAsset(), parent)?.GetComponent<BattleUITips>();
        }

        if (_battleTip is not { } tip)
        {
            Debuger.LogError(LogTag, "no battle tip at " + ResourceHelperMono.BattleTips);
            DisplayProcessDispenser.Instance.OnBattleTipEnd();
            return;
        }

        tip.Play(text, () =>
        {
            tip.SceneObject.SetActive(false);
            DisplayProcessDispenser.Instance.OnBattleTipEnd();
        });
    }

    public void ShowAchievementTip(string text) =>
        UIManager.Instance.OpenWidgetAsync(UIDef.AchievementTipsWidget, null, SetAsFirstSibling: true, text, DynamicUIRoot.SystemMsgRoot?.Transform);

    public void DestroyIdleSystemTips() => DestroyAll(_idle);

    public void DestroyIdlePartnerLevelTips() => DestroyAll(_idlePartnerTips);

    private static void DestroyAll(Stack<SystemUITips> idle)
    {
        while (idle.TryPop(out var tip))
        {
            if (!tip.SceneObject.IsDestroyed)
            {
                SceneObject.Destroy(tip.SceneObject);
            }
        }
    }

    private static SystemUITips? MakeTip(Func<SceneObject?> load)
    {
        var parent = DynamicUIRoot.SystemMsgRoot?.Transform ?? DynamicUIRoot.UIROOT?.Transform;
        return parent is null ? null : Place(load(), parent)?.GetComponent<SystemUITips>();
    }

    // The resource helpers make the tip at the top level; it goes under its layer keeping its own layout, at scale 1.
    // A tip that could not be made is none, and its text is dropped.
    private static SceneObject? Place(SceneObject? tip, Transform parent)
    {
        if (tip is null)
        {
            return null;
        }

        tip.Transform.SetParent(parent, keepWorld: false);
        tip.Transform.LocalScale = Vector3.One;
        return tip;
    }

    public bool ShowSystemTip(string text)
    {
        var tip = _idle.TryPop(out var idle) && !idle.SceneObject.IsDestroyed ? idle : MakeTip(ResourceHelperMono.LoadSystemTipsAsset);
        if (tip is null)
        {
            Debuger.LogError(LogTag, "no system tip at " + ResourceHelperMono.SystemTips);
            return false;
        }

        _shown.Add(tip);
        tip.PlayTween(text, () => Finish(tip));
        for (var i = 0; i < _shown.Count; i++)
        {
            _shown[i].SetOffsetY(i + 1, _shown.Count);
        }

        return true;
    }

    private void Finish(SystemUITips tip)
    {
        _shown.Remove(tip);
        _idle.Push(tip);
        DisplayProcessDispenser.Instance.OnSystemTipEnd();
    }
}
