using System.Globalization;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.UI;

/// <summary>
/// A cutscene's quick-time event: the timeline slows down while an icon waits for a tap and a ring drains; the tap or
/// the time-out ends it exactly once, restores the timeline's speed and reports which of the two happened.
/// </summary>
[TemplateComponent]
public sealed class QTEWidget : UIWidget
{
    public const string WidgetPath = "Tutorial/Prefab/QTEWidget";

    private Action<float>? callback;

    public Image? m_image { get; private set; }
    public Image? m_imageBg { get; private set; }
    public Image? m_ImgCD { get; private set; }
    public Button? m_Btn { get; private set; }

    /// <summary>The ring drains while the event runs.</summary>
    public bool isCD { get; private set; }

    /// <summary>Seconds left and in all.</summary>
    public float m_timer { get; private set; }
    public float m_timerTotal { get; private set; }

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        onCloseDestroy = true;
        m_image = Transform.Find("BG/bg/IconRoot")?.SceneObject.GetComponent<Image>();
        m_imageBg = Transform.Find("BG/bg")?.SceneObject.GetComponent<Image>();
        m_ImgCD = Transform.Find("BG/bg/ImgCD")?.SceneObject.GetComponent<Image>();
        FilledBars.Fill(m_ImgCD);
        m_Btn = Transform.Find("BG/bg/IconRoot")?.SceneObject.GetComponent<Button>();
        m_Btn?.OnClick.AddListener(OnClick);
    }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        if (arg is not QTEData data || m_image is null)
        {
            return;
        }

        if (data.cb is { } setSpeed)
        {
            callback = setSpeed;
            setSpeed(data.timeScale);
        }

        m_timer = m_timerTotal = data.time / 1000f;
        isCD = true;
        DelayInvoker.DelayInvoke(this, m_timerTotal, _ => OnTimerEnd(false));
        var icon = m_image;
        ResourceFormalManager.Instance.LoadSpriteAsync(data.iconPath, sprite =>
        {
            if (sprite is not null && !icon.IsDestroyed)
            {
                icon.Sprite = sprite;
            }
        });
        if (m_imageBg is not null)
        {
            m_imageBg.Transform.LocalPosition = new System.Numerics.Vector3((data.width - 0.5f) * Screen.Width, (data.height - 0.5f) * Screen.Height, 0f);
        }
    }

    public override void OnClose(object? arg)
    {
        base.OnClose(arg);
        DelayInvoker.CancelInvoke(this);
    }

    public void OnClick() => OnTimerEnd(true);

    /// <summary>The event is over: normal speed again, the outcome reported, the widget closed.</summary>
    public void OnTimerEnd(bool isClick)
    {
        isCD = false;
        callback?.Invoke(1f);
        var game = GameManager.Instance;
        game.EventPreNewPlayerEvent(string.Format(CultureInfo.InvariantCulture, isClick ? "9_{0}_1" : "9_{0}_2", game.GetCurMapId()));
        UIManager.Instance.CloseWidget(WidgetPath, null, true);
        DelayInvoker.CancelInvoke(this);
    }

    protected override void OnUpdate()
    {
        if (!isCD)
        {
            return;
        }

        m_timer -= GameTime.DeltaTime;
        if (m_timer <= 0f)
        {
            m_timer = 0f;
            isCD = false;
        }

        if (m_ImgCD is not null)
        {
            m_ImgCD.FillAmount = m_timerTotal > 0f ? m_timer / m_timerTotal : 0f;
        }
    }
}
