/*
 * Draws the spectral 1 value of a unit as a bar. Init and the attribute handler store the value
 * and call SetUISpectral11, which restarts the fill tween, sends the marker to the new end of the
 * bar and switches the full mark. m_lastRatio carries over between draws and decides whether the
 * marker may run.
 */
using System.Numerics;
using SkillEditor;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The gauge of base job 30: one fill bar of spectral 1 out of 100, a marker that runs to the new fill and a full mark.</summary>
[TemplateComponent]
public sealed class JobSpectralUI30 : JobSpectralUI
{
    private const float MarkerTravel = 72f;

    public SceneObject? ItemRoot;
    public SceneObject? MaxAnim;
    public RectTransform? AddAnim;
    public Image? Progress;
    public long m_TruthSpectral1;
    public long m_CurSpectral1;
    /// <summary>
    /// Ratio of the last draw; -1 means nothing has been drawn since creation or Reset, and keeps
    /// the marker still on the first draw.
    /// </summary>
    public float m_lastRatio = -1f;
    public Vector2 AddAnimInitPos;

    private readonly OnAttributeSyncDelegate _onCur;
    private Tween? fillTween1;
    private Tween? addMoveTween;

    public JobSpectralUI30() => _onCur = OnAOICurSpectral1Change;

    public void BindGob()
    {
        ItemRoot = Find("ItemRoot");
        MaxAnim = Find("ItemRoot/MaxAnim");
        AddAnim = Find("ItemRoot/AddAnim")?.GetComponent<RectTransform>();
        Progress = Find("ItemRoot/ProgressBg/Progress")?.GetComponent<Image>();
        FilledBars.Fill(Progress);
    }

    public override void Init(EntityCtrlBase? controller)
    {
        BindGob();
        base.Init(controller);
        if (controller?.EntityData is null)
        {
            return;
        }
        // The maximum is fixed at 100 and must be set before the draw below, which divides the bar
        // by it.
        m_TruthSpectral1 = 100;
        m_CurSpectral1 = ReadLong("curSpectral1");
        AddAnimInitPos = new Vector2(AddAnimInitPos.X, 8.4f);
        SetUISpectral11();
    }

    public override void RegisterAttribute() => Register("curSpectral1", _onCur);

    public override void UnRegisterAttribute() => UnRegister("curSpectral1", _onCur);

    public void OnAOICurSpectral1Change(string key, object? _)
    {
        m_CurSpectral1 = ReadLong(key);
        SetUISpectral11();
    }

    /// <summary>Offered for a maximum that the gauge does not listen to.</summary>
    public void OnAOITruthSpectral1Change(string key, object? _)
    {
        // The maximum never drops below the current value: with 120 held and 100 read it becomes
        // 120, a full bar.
        m_TruthSpectral1 = Math.Max(ReadLong(key), m_CurSpectral1);
        SetUISpectral11();
    }

    public void SetUISpectral11()
    {
        float ratio = SpectralBar.Ratio(m_CurSpectral1, m_TruthSpectral1);
        // The old tween is stopped first so that two do not write the fill at once; the new one
        // starts from the fill now shown.
        SpectralBar.Stop(ref fillTween1);
        if (Progress is { } progress)
        {
            fillTween1 = Tween.To(() => progress.FillAmount, value => progress.FillAmount = value, ratio, 0.2f).SetTarget(this);
        }
        if (ratio != 1f && m_lastRatio != -1f && AddAnim is { } marker)
        {
            SpectralBar.Stop(ref addMoveTween);
            Replay(marker.SceneObject);
            // Only X moves, from the marker's present place to the ratio's share of the travel:
            // 0.4 leads to 28.8. The marker hides itself on arrival.
            addMoveTween = Tween.To(() => marker.AnchoredPosition.X, x => marker.AnchoredPosition = new Vector2(x, marker.AnchoredPosition.Y), ratio * MarkerTravel, 0.4f)
                .SetTarget(this)
                .OnComplete(() => marker.SceneObject.SetActive(false));
        }
        // Switched off before it may be switched on again, so the mark restarts on each draw at
        // full.
        MaxAnim?.SetActive(false);
        if (ratio == 1f)
        {
            MaxAnim?.SetActive(true);
            // Zero rather than -1, so the marker runs at the next draw below full.
            m_lastRatio = 0f;
            if (AddAnim is not null)
            {
                AddAnim.AnchoredPosition = AddAnimInitPos;
            }
        }
        else
        {
            m_lastRatio = ratio;
        }
    }

    public override void SetCountdown(SpTimeShowTypeEnum type, float total, float remaining) { }

    public override void SetOpenCountdown(SpTimeShowTypeEnum type, bool open) { }

    public override void Reset()
    {
        base.Reset();
        m_TruthSpectral1 = m_CurSpectral1 = 0;
        m_lastRatio = -1f;
        // Without this the running tween would go on filling the bar after the values are cleared.
        SpectralBar.Stop(ref fillTween1);
    }

    public override void Release()
    {
        // A marker still moving finishes on the pooled gauge and hides itself, so a reused gauge shows no stray marker.
        Reset();
        // Comes last because the base lets go of the controller.
        base.Release();
    }

    public override void SetShow(bool show)
    {
        base.SetShow(show);
        ItemRoot?.SetActive(show);
    }
}
