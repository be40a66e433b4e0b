/*
 * Drives a gauge of two fill bars from two entity attributes. Init binds both bars, fixes their
 * maximum at 100 and draws the starting values. From then on each registered attribute change goes
 * through OnCurrentChange, which places the add mark on a rise that stays below full, and then
 * through SetUISpectral, which animates the fill and picks the full or del mark. Each Bar holds
 * its own state and tweens, and its LastRatio tells the next draw whether the bar was full before.
 */
using System.Numerics;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The gauge of base job 50: two fill bars (spectral 1 and 2 out of 100), each with an add mark shown for two
/// seconds where a rise ends, a full mark and a del mark played when a full bar drops.
/// </summary>
[TemplateComponent]
public sealed class JobSpectralUI50 : JobSpectralUI
{
    public SceneObject? ItemRoot;
    public readonly Bar Bar1 = new();
    public readonly Bar Bar2 = new();

    // The names the scripts bind, and set.
    public Image? Progress1 { get => Bar1.Progress; set => Bar1.Progress = value; }
    public SceneObject? MaxAnim1 { get => Bar1.MaxAnim; set => Bar1.MaxAnim = value; }
    public RectTransform? AddAnim1 { get => Bar1.AddAnim; set => Bar1.AddAnim = value; }
    public SceneObject? DelAnim1 { get => Bar1.DelAnim; set => Bar1.DelAnim = value; }
    public Image? Progress2 { get => Bar2.Progress; set => Bar2.Progress = value; }
    public SceneObject? MaxAnim2 { get => Bar2.MaxAnim; set => Bar2.MaxAnim = value; }
    public RectTransform? AddAnim2 { get => Bar2.AddAnim; set => Bar2.AddAnim = value; }
    public SceneObject? DelAnim2 { get => Bar2.DelAnim; set => Bar2.DelAnim = value; }
    public long m_TruthSpectral1 { get => Bar1.Truth; set => Bar1.Truth = value; }
    public long m_CurSpectral1 { get => Bar1.Current; set => Bar1.Current = value; }
    public long m_TruthSpectral2 { get => Bar2.Truth; set => Bar2.Truth = value; }
    public long m_CurSpectral2 { get => Bar2.Current; set => Bar2.Current = value; }
    public Tween? fillTween1 { get => Bar1.FillTween; set => Bar1.FillTween = value; }
    public Tween? fillTween2 { get => Bar2.FillTween; set => Bar2.FillTween = value; }
    public Tween? tween1 { get => Bar1.MarkerTimer; set => Bar1.MarkerTimer = value; }
    public Tween? tween2 { get => Bar2.MarkerTimer; set => Bar2.MarkerTimer = value; }
    public float m_lastRatio1 { get => Bar1.LastRatio; set => Bar1.LastRatio = value; }
    public float m_lastRatio2 { get => Bar2.LastRatio; set => Bar2.LastRatio = value; }

    private readonly OnAttributeSyncDelegate _onCur1;
    private readonly OnAttributeSyncDelegate _onCur2;

    public JobSpectralUI50()
    {
        _onCur1 = OnAOICurSpectral1Change;
        _onCur2 = OnAOICurSpectral2Change;
    }

    /// <summary>One bar of the gauge with its marks and running tweens.</summary>
    public sealed class Bar
    {
        public Image? Progress;
        public SceneObject? MaxAnim;
        public RectTransform? AddAnim;
        public SceneObject? DelAnim;
        public long Truth;
        public long Current;
        /// <summary>
        /// -1 stands for not drawn yet. The first draw therefore cannot be taken for a drop from
        /// full, which needs exactly 1 here; Reset restores the value for the same reason.
        /// </summary>
        public float LastRatio = -1f;
        public Tween? FillTween;
        public Tween? MarkerTimer;

        public void Bind(JobSpectralUI50 gauge, int n)
        {
            string bg = "ItemRoot/ProgressBg" + n;
            Progress = gauge.Find(bg + "/Progress" + n)?.GetComponent<Image>();
            MaxAnim = gauge.Find(bg + "/Max");
            AddAnim = gauge.Find(bg + "/Add")?.GetComponent<RectTransform>();
            DelAnim = gauge.Find(bg + "/Del");
            FilledBars.Fill(Progress);
        }
    }

    public void BindGob()
    {
        ItemRoot = Find("ItemRoot");
        Bar1.Bind(this, 1);
        Bar2.Bind(this, 2);
    }

    public override void Init(EntityCtrlBase? controller)
    {
        BindGob();
        base.Init(controller);
        if (controller?.EntityData is null)
        {
            return;
        }
        // The maximum is set before the draw because the ratio depends on it. Current is assigned
        // directly rather than through OnCurrentChange, so the starting value brings up no add
        // mark.
        Bar1.Truth = 100;
        Bar1.Current = ReadLong("curSpectral1");
        SetUISpectral(Bar1);
        Bar2.Truth = 100;
        Bar2.Current = ReadLong("curSpectral2");
        SetUISpectral(Bar2);
    }

    public override void RegisterAttribute()
    {
        Register("curSpectral1", _onCur1);
        Register("curSpectral2", _onCur2);
    }

    public override void UnRegisterAttribute()
    {
        UnRegister("curSpectral1", _onCur1);
        UnRegister("curSpectral2", _onCur2);
    }

    public void OnAOICurSpectral1Change(string key, object? _) => OnCurrentChange(Bar1, ReadLong(key));

    public void OnAOICurSpectral2Change(string key, object? _) => OnCurrentChange(Bar2, ReadLong(key));

    // The maxima stay 100: these listeners are offered but never registered.
    public void OnAOITruthSpectral1Change(string key, object? _) => OnTruthChange(Bar1, ReadLong(key));

    public void OnAOITruthSpectral2Change(string key, object? _) => OnTruthChange(Bar2, ReadLong(key));

    public void SetUISpectral1() => SetUISpectral(Bar1);

    public void SetUISpectral2() => SetUISpectral(Bar2);

    public override void Reset()
    {
        base.Reset();
        foreach (var bar in new[] { Bar1, Bar2 })
        {
            bar.Truth = bar.Current = 0;
            bar.LastRatio = -1f;
            SpectralBar.Stop(ref bar.FillTween);
            SpectralBar.Stop(ref bar.MarkerTimer);
        }
    }

    public override void Release()
    {
        Reset();
        base.Release();
    }

    public override void SetShow(bool show)
    {
        base.SetShow(show);
        ItemRoot?.SetActive(show);
    }

    private void OnCurrentChange(Bar bar, long value)
    {
        // The rise is measured against the old Current, which is why that field is overwritten
        // only after this block. A rise that reaches the maximum gets no add mark, since
        // SetUISpectral plays the full mark for it.
        if (value > bar.Current && value < bar.Truth && bar.AddAnim is { } add)
        {
            add.SceneObject.SetActive(false);
            // Without this the timer of an earlier rise would hide the new mark too soon: with
            // rises at 0 s and 1.5 s, the mark would vanish at 2 s instead of 3.5 s.
            SpectralBar.Stop(ref bar.MarkerTimer);
            var local = add.Transform.LocalPosition;
            // Maps a ratio of 0..1 to a local Y of -50..50: a ratio of 0.3 gives 0.3 * 100 - 50 =
            // -20.
            add.Transform.LocalPosition = new Vector3(local.X, (SpectralBar.Ratio(value, bar.Truth) * 100f) - 50f, local.Z);
            add.SceneObject.SetActive(true);
            // Serves purely as a timer: the setter does nothing and only OnComplete matters.
            // Unscaled updates keep its length independent of the game's time scale.
            bar.MarkerTimer = Tween.Float(0f, 1f, 2f, _ => { }).SetUpdate(TweenUpdateType.Unscaled).SetTarget(this)
                .OnComplete(() => add.SceneObject.SetActive(false));
        }
        bar.Current = value;
        SetUISpectral(bar);
    }

    private void OnTruthChange(Bar bar, long value)
    {
        // The maximum is kept from falling below the current value: with Current at 40, a value of
        // 30 stores 40.
        bar.Truth = Math.Max(value, bar.Current);
        SetUISpectral(bar);
    }

    private void SetUISpectral(Bar bar)
    {
        float ratio = SpectralBar.Ratio(bar.Current, bar.Truth);
        // A fill still running is stopped first, so that two tweens do not write the same
        // FillAmount.
        SpectralBar.Stop(ref bar.FillTween);
        if (bar.Progress is { } progress)
        {
            bar.FillTween = Tween.To(() => progress.FillAmount, value => progress.FillAmount = value, ratio, 0.2f).SetTarget(this);
        }
        if (ratio == 1f)
        {
            bar.DelAnim?.SetActive(false);
            Replay(bar.MaxAnim);
        }
        else if (bar.LastRatio == 1f)
        {
            // Reached only when the previous draw was full and this one is not, as from 100 to 60.
            // A drop from 60 to 40 changes only the fill.
            bar.MaxAnim?.SetActive(false);
            bar.AddAnim?.SceneObject.SetActive(false);
            Replay(bar.DelAnim);
        }
        // Stored last, because the test above needs the ratio of the previous draw.
        bar.LastRatio = ratio;
    }
}
