using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;

namespace VexaProject.UI.Common;

/// <summary>
/// Shows the system messages the tip dispenser holds: at most three at once, each new one rising in tween mode and
/// pushing the older ones up. A finished tip goes back to a pool for the next message.
/// </summary>
public sealed class SystemTipsShower
{
    public const int MaxShown = 3;
    public const string TemplateAddress = "ui/common/tips/systemuitips";
    private const string LogTag = "[SystemTipsShower]";

    private readonly List<SystemUITips> _shown = new(MaxShown);
    private readonly Stack<SystemUITips> _idle = new();
    private readonly VexaBaseDelegate _pump;
    private bool _loading;

    private SystemTipsShower() => _pump = Pump;

    public static SystemTipsShower Instance { get; } = new();

    /// <summary>The tips on the screen, oldest first.</summary>
    public IReadOnlyList<SystemUITips> Shown => _shown;

    public void Init()
    {
        MonoHelper.RemoveUpdateListener(_pump, E_ModuleType.CommonService);
        MonoHelper.AddUpdateListener(_pump, E_ModuleType.CommonService);
    }

    /// <summary>Stops showing and forgets the tips, whose objects went with the UI root they hung under.</summary>
    public void Release()
    {
        MonoHelper.RemoveUpdateListener(_pump, E_ModuleType.CommonService);
        _shown.Clear();
        _idle.Clear();
        _loading = false;
    }

    private void Pump()
    {
        if (_loading || _shown.Count >= MaxShown || DisplayProcessDispenser.Instance.SystemMessages.Count == 0)
        {
            return;
        }

        if (_idle.TryPop(out var idle) && !idle.SceneObject.IsDestroyed)
        {
            Show(idle);
            return;
        }

        var parent = UIRoot.SystemMsgRoot?.Transform ?? UIRoot.UIROOT?.Transform;
        if (parent is null)
        {
            return;
        }

        _loading = true;
        AssetLoaders.Current.Instantiate(TemplateAddress, parent).OnCompleted(op =>
        {
            _loading = false;
            if (op.Result is SceneObject made && made.GetComponent<SystemUITips>() is { } tip)
            {
                Show(tip);
            }
            else
            {
                Debuger.LogError(LogTag, "no system tip at " + TemplateAddress + ": " + op.Status);
            }
        });
    }

    private void Show(SystemUITips tip)
    {
        if (DisplayProcessDispenser.Instance.TakeSystemMessage() is not { } text)
        {
            _idle.Push(tip);
            return;
        }

        _shown.Add(tip);
        tip.PlayTween(text, () => Finish(tip));
        for (var i = 0; i < _shown.Count; i++)
        {
            _shown[i].SetOffsetY(i + 1, _shown.Count);
        }
    }

    private void Finish(SystemUITips tip)
    {
        _shown.Remove(tip);
        _idle.Push(tip);
    }
}
