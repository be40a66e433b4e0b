using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>
/// The revive window of the main player's death: a revive at the revive point after the map's countdown and, where
/// the map allows it, a revive in place from the daily free revives. Either request closes the window, as does any
/// revival.
/// </summary>
[TemplateComponent]
public sealed class WaitToRebornWindow : UIWindow
{
    public const string WindowPath = "VexaWorld/WaitToRebornWindow";

    /// <summary>The countdown of a map without a revive row.</summary>
    public const int DefaultTimeLimit = 5;

    private const string LOG_TAG = "[WaitToRebornWindow]";

    private readonly Action<bool> _onMainPlayerDie;
    private readonly DelayFunction _onSecond;

    public WaitToRebornWindow()
    {
        _onMainPlayerDie = OnMainPlayerDie;
        _onSecond = _ =>
        {
            reborn_point_time_limit--;
            Tick();
        };
    }

    public Label? m_timeToRelive { get; set; }
    public Label? m_freeRelive { get; set; }
    public Button? btnRelive { get; set; }
    public Button? btnPerfectRelive { get; set; }
    public SceneObject? go_leftRoot { get; set; }
    public SceneObject? go_rightRoot { get; set; }

    /// <summary>Seconds left before the revive-point button works.</summary>
    public int reborn_point_time_limit { get; private set; }

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        btnRelive?.OnClick.AddListener(OnBtnRevive);
        btnPerfectRelive?.OnClick.AddListener(OnBtnReviveIns);
    }

    public override void OnOpen(object? arg)
    {
        GlobalEvent.onMainPlayerDie.AddListener(_onMainPlayerDie);
        var game = GameManager.Instance;
        var map = LocalDataManager.Instance.GetMapCfgData(game.GetCurMapId());
        if (map is { ReviveTid: not 0 } && LocalDataManager.Instance.GetLevelReviveDataCell(map.ReviveTid) is { } row)
        {
            bool inPlace = row.Is_perfect_enable && game.IsEctypeCanPerfectReborn();
            go_leftRoot?.SetActive(row.Is_reborn);
            go_rightRoot?.SetActive(inPlace);
            if (row.Is_reborn)
            {
                StartCountdown(row.Reborn_point_time_limit);
            }

            if (inPlace)
            {
                int left = game.GetRemainFreeRelieveCount();
                SetText(m_freeRelive, LanguageManager.Instance.GetLanguageByKey("RemainingFreeRuns") + "：<color=#FFF726>"
                    + left.ToString(CultureInfo.InvariantCulture) + "</color>");
                SetInteractable(btnPerfectRelive, left > 0);
            }
        }
        else
        {
            go_leftRoot?.SetActive(true);
            go_rightRoot?.SetActive(false);
            StartCountdown(DefaultTimeLimit);
        }

        base.OnOpen(arg);
        Transform.SetSiblingIndex(int.MaxValue);
    }

    public override void OnClose(object? arg)
    {
        GlobalEvent.onMainPlayerDie.RemoveListener(_onMainPlayerDie);
        DelayInvoker.CancelInvoke(this);
        base.OnClose(arg);
    }

    /// <summary>A window destroyed while open hears nothing more.</summary>
    public override void OnPanelDestroyed()
    {
        GlobalEvent.onMainPlayerDie.RemoveListener(_onMainPlayerDie);
        DelayInvoker.CancelInvoke(this);
        base.OnPanelDestroyed();
    }

    /// <summary>Any revival closes the window.</summary>
    public void OnMainPlayerDie(bool dead)
    {
        if (!dead)
        {
            UIManager.Instance.CloseWindow(WindowPath);
        }
    }

    public void OnBtnRevive()
    {
        Request(ReviveTypeEnum.ReviveTypeDefault);
        Debuger.Log(LOG_TAG + " OnBtnRevive Send Msg=RoleReviveReq");
        UIManager.Instance.CloseWindow(WindowPath);
    }

    public void OnBtnReviveIns()
    {
        Request(ReviveTypeEnum.ReviveTypeMapCommonRevive);
        Debuger.Log(LOG_TAG + " OnBtnReviveIns Send Msg=RoleReviveReq");
        UIManager.Instance.CloseWindow(WindowPath);
    }

    // Revive requests go to the scene server, which the connection redirects to the space server.
    private static void Request(ReviveTypeEnum type) =>
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeScene, new RoleReviveReq { ReviveType = type });

    private void StartCountdown(int seconds)
    {
        DelayInvoker.CancelInvoke(this);
        reborn_point_time_limit = seconds;
        if (seconds < 1)
        {
            SetInteractable(btnRelive, true);
            SetText(m_timeToRelive, string.Empty);
            return;
        }

        SetInteractable(btnRelive, false);
        Tick();
    }

    // One second of the countdown: the text shows the seconds left with two digits, and the button works at 0.
    private void Tick()
    {
        if (reborn_point_time_limit < 1)
        {
            SetInteractable(btnRelive, true);
            SetText(m_timeToRelive, string.Empty);
            return;
        }

        string seconds = reborn_point_time_limit < 10
            ? "0" + reborn_point_time_limit.ToString(CultureInfo.InvariantCulture)
            : reborn_point_time_limit.ToString(CultureInfo.InvariantCulture);
        SetText(m_timeToRelive, SafeFormat.Format(LanguageManager.Instance.GetLanguageByKey("SafeResurrection"), [seconds]));
        DelayInvoker.DelayInvoke(this, 1f, _onSecond);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Value = text;
        }
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button is not null)
        {
            button.Interactable = on;
        }
    }
}
