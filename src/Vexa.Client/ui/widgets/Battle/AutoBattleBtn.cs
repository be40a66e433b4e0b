using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace Vexa.Client.UI;

/// <summary>
/// The HUD's auto-battle toggle: switches the battle service's auto-battle, shows whether it is off, running or
/// forbidden with a label and a turning ring, and puts back the saved choice whenever it becomes visible.
/// </summary>
[TemplateComponent]
public sealed class AutoBattleBtn : Component
{
    /// <summary>The return message shown when auto-battle starts while partners do not fight by themselves.</summary>
    public const int PartnerAutoBattleOffMessage = 70;

    private readonly Action<string, object?> _onAutoBattleEvent;
    private Button? _button;

    public AutoBattleBtn() => _onAutoBattleEvent = OnAutoBattleEvent;

    /// <summary>The state label.</summary>
    public Label? text { get; set; }

    /// <summary>Shown while auto-battle is off.</summary>
    public SceneObject? NoneActiveGo { get; set; }

    /// <summary>Shown while auto-battle runs.</summary>
    public SceneObject? ActiveGo { get; set; }

    /// <summary>Shown while the map forbids auto-battle.</summary>
    public SceneObject? ForbiddenGo { get; set; }

    /// <summary>Turned while auto-battle runs.</summary>
    public Transform? activeRoteNode { get; set; }

    /// <summary>Degrees per second of the running ring.</summary>
    public int rotationSpeed { get; set; } = 60;

    public void RefreshIsOpen()
    {
        var battle = BattleManager.Instance;
        bool running = battle.IsAutoBattling;
        bool forbidden = battle.IsForbid;
        NoneActiveGo?.SetActive(!running && !forbidden);
        ActiveGo?.SetActive(running);
        ForbiddenGo?.SetActive(!running && forbidden);
        if (text is not null)
        {
            text.Value = LanguageManager.Instance.GetLanguageByKey(running ? "Open" : forbidden ? "Stop" : "Close");
        }
    }

    public void OnAutoBattleEvent(string eventType, object? value)
    {
        if (eventType == BattleManager.AUTOBATTLEKEY)
        {
            RefreshIsOpen();
        }
    }

    /// <summary>Switches auto-battle; the look follows the state event.</summary>
    public void OnClick()
    {
        var battle = BattleManager.Instance;
        battle.SwitchAutoBattle();
        if (battle.IsOpenAutoBattle && !battle.IsForbid && !BattleManager.GetPartnerAutoBattleCache())
        {
            Frame.Util.ShowMessageByCode(PartnerAutoBattleOffMessage);
        }
    }

    protected override void OnEnable()
    {
        if (!LocalCacheSources.Has(BattleManager.AUTOBATTLE_OPEN))
        {
            return;
        }

        if (LocalCacheSources.Get(BattleManager.AUTOBATTLE_OPEN) is true)
        {
            BattleManager.Instance.Start();
        }
        else
        {
            BattleManager.Instance.Stop();
        }
    }

    protected override void OnStart()
    {
        RefreshIsOpen();
        GlobalEvent.AutoBattleEvent.AddListener(_onAutoBattleEvent);
        _button = SceneObject.GetComponent<Button>();
        _button?.OnClick.AddListener(OnClick);
    }

    protected override void OnUpdate()
    {
        if (ActiveGo is { ActiveInHierarchy: true } && activeRoteNode is { } node)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GameTime.DeltaTime * rotationSpeed * MathF.PI / 180f);
            node.LocalRotation = node.LocalRotation * turn;
        }
    }

    protected override void OnDestroy()
    {
        GlobalEvent.AutoBattleEvent.RemoveListener(_onAutoBattleEvent);
        _button?.OnClick.RemoveListener(OnClick);
    }
}
