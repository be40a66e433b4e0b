/*
 * Keeps a combat gauge of two pip rows in step with four entity attributes and runs the countdown
 * that ends the cure row's buff animations. Init binds both rows to the scene, then reads their
 * starting values if the controller has entity data. After that the attribute listeners store each
 * change in the row's SpectralPipGroup, and a change of a current value also redraws its row. The
 * countdown takes two calls, SetCountdown for the times and SetOpenCountdown for the flag, and
 * OnUpdate then counts it down.
 */
using SkillEditor;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The gauge of base job 40: two cure pips (spectral 1) and three attack pips (spectral 2), each with a buff
/// animation; a full row replays its light-up animations, and the treat countdown shows the cure buff animations.
/// </summary>
[TemplateComponent]
public sealed class JobSpectralUI40 : JobSpectralUI
{
    public const int CureMaxLength = 2;
    public const int AttackMaxLength = 3;

    public readonly SpectralPipGroup Spectral1 = new(CureMaxLength, hasBuffAnims: true);
    public readonly SpectralPipGroup Spectral2 = new(AttackMaxLength, hasBuffAnims: true, updateStopsBuffAnim: true);

    // The names the scripts bind: group 1 is the cure row, group 2 the attack row.
    public SceneObject? ItemRoot1 { get => Spectral1.ItemRoot; set => Spectral1.ItemRoot = value; }
    public SceneObject? ItemRoot2 { get => Spectral2.ItemRoot; set => Spectral2.ItemRoot = value; }
    public List<SceneObject?> Spectral1ItemList { get => Spectral1.ItemList; set => Spectral1.ItemList = value; }
    public List<SceneObject?> Spectral2ItemList { get => Spectral2.ItemList; set => Spectral2.ItemList = value; }
    public List<SceneObject?> Spectral1AddAnimList { get => Spectral1.AddAnimList; set => Spectral1.AddAnimList = value; }
    public List<SceneObject?> Spectral2AddAnimList { get => Spectral2.AddAnimList; set => Spectral2.AddAnimList = value; }
    public List<SceneObject?> Spectral1DelAnimList { get => Spectral1.DelAnimList; set => Spectral1.DelAnimList = value; }
    public List<SceneObject?> Spectral2DelAnimList { get => Spectral2.DelAnimList; set => Spectral2.DelAnimList = value; }
    public List<SceneObject?> Spectral1BuffAnimList { get => Spectral1.BuffAnimList; set => Spectral1.BuffAnimList = value; }
    public List<SceneObject?> Spectral2BuffAnimList { get => Spectral2.BuffAnimList; set => Spectral2.BuffAnimList = value; }
    public List<bool> Spectral1AnimStateList { get => Spectral1.AnimStateList; set => Spectral1.AnimStateList = value; }
    public List<bool> Spectral2AnimStateList { get => Spectral2.AnimStateList; set => Spectral2.AnimStateList = value; }
    public long m_TruthSpectral1 { get => Spectral1.Truth; set => Spectral1.Truth = value; }
    public long m_TruthSpectral2 { get => Spectral2.Truth; set => Spectral2.Truth = value; }
    public long m_CurSpectral1 { get => Spectral1.Current; set => Spectral1.Current = value; }
    public long m_CurSpectral2 { get => Spectral2.Current; set => Spectral2.Current = value; }
    public int m_Anim1State { get => Spectral1.AnimState; set => Spectral1.AnimState = value; }
    public int m_Anim2State { get => Spectral2.AnimState; set => Spectral2.AnimState = value; }

    /// <summary>
    /// Gates the cure countdown: Tick leaves m_CountdownTreat alone while this is false, and clears
    /// it once the time has run out.
    /// </summary>
    public bool m_IsCountdownTreat;
    public float m_MaxTimeTreat;
    public float m_CountdownTreat;
    public bool m_IsCountdownAttack;
    public float m_MaxTimeAttack;
    public float m_CountdownAttack;

    /// <summary>
    /// Each listener is kept as one delegate instance, so UnRegisterAttribute hands over the same
    /// object that RegisterAttribute did.
    /// </summary>
    private readonly OnAttributeSyncDelegate _onTruth1;
    private readonly OnAttributeSyncDelegate _onCur1;
    private readonly OnAttributeSyncDelegate _onTruth2;
    private readonly OnAttributeSyncDelegate _onCur2;

    public JobSpectralUI40()
    {
        _onTruth1 = OnAOITruthSpectral1Change;
        _onCur1 = OnAOICurSpectral1Change;
        _onTruth2 = OnAOITruthSpectral2Change;
        _onCur2 = OnAOICurSpectral2Change;
    }

    public void BindGob()
    {
        Spectral1.Bind(Transform, "ItemRoot1");
        Spectral2.Bind(Transform, "ItemRoot2");
    }

    public override void Init(EntityCtrlBase? controller)
    {
        // Binding comes before the early return below, so the rows are bound even when there is no
        // entity data to read.
        BindGob();
        base.Init(controller);
        if (controller?.EntityData is null)
        {
            return;
        }
        ReadPipGroup(Spectral1, 1);
        ReadPipGroup(Spectral2, 2);
    }

    public override void RegisterAttribute()
    {
        Register("TruthSpectral1", _onTruth1);
        Register("curSpectral1", _onCur1);
        Register("TruthSpectral2", _onTruth2);
        Register("curSpectral2", _onCur2);
    }

    public override void UnRegisterAttribute()
    {
        UnRegister("TruthSpectral1", _onTruth1);
        UnRegister("curSpectral1", _onCur1);
        UnRegister("TruthSpectral2", _onTruth2);
        UnRegister("curSpectral2", _onCur2);
    }

    /// <summary>
    /// The payload is ignored and the value is read again by its key. It has to be stored before
    /// the redraw, because SetUISpectral1 draws from the group.
    /// </summary>
    public void OnAOICurSpectral1Change(string key, object? _)
    {
        Spectral1.SetCurrent(ReadLong(key));
        SetUISpectral1();
    }

    public void OnAOICurSpectral2Change(string key, object? _)
    {
        Spectral2.SetCurrent(ReadLong(key));
        SetUISpectral2();
    }

    /// <summary>
    /// A new truth value is only handed to the group; unlike the current value it triggers no
    /// SetUISpectral1 call here.
    /// </summary>
    public void OnAOITruthSpectral1Change(string key, object? _) => Spectral1.SetTruth(ReadLong(key));

    public void OnAOITruthSpectral2Change(string key, object? _) => Spectral2.SetTruth(ReadLong(key));

    public override void SetCountdown(SpTimeShowTypeEnum type, float total, float remaining)
    {
        if (type == SpTimeShowTypeEnum.MuYAttack)
        {
            SetAttackCountdown(total, remaining);
        }
        else if (type == SpTimeShowTypeEnum.MuYTreat)
        {
            SetTreatCountdown(total, remaining);
        }
    }

    public override void SetOpenCountdown(SpTimeShowTypeEnum type, bool open)
    {
        if (type == SpTimeShowTypeEnum.MuYTreat)
        {
            SetTreatOpenCountdown(open);
        }
    }

    /// <summary>
    /// Stores the times without opening the countdown, so this call may come before or after
    /// SetTreatOpenCountdown. A call while it is open replaces the remaining time, and counting
    /// goes on from the new value.
    /// </summary>
    public void SetTreatCountdown(float total, float remaining)
    {
        m_MaxTimeTreat = total;
        m_CountdownTreat = remaining;
    }

    public void SetAttackCountdown(float total, float remaining)
    {
        m_MaxTimeAttack = total;
        m_CountdownAttack = remaining;
    }

    public void SetTreatOpenCountdown(bool open)
    {
        // The flag and the animations change together: opening switches the buffs on at once, and
        // closing early switches them off without waiting for Tick.
        m_IsCountdownTreat = open;
        Spectral1.SetBuffAnims(open);
    }

    /// <summary>Opening the attack countdown shows nothing; its buff animations follow the attack row's fills only.</summary>
    public void SetAttackOpenCountdown(bool open) { }

    /// <summary>
    /// Leaves the countdown flag alone, so a countdown that is open still switches the animations
    /// off when it ends.
    /// </summary>
    public void SetTreatBuffAnim(bool active) => Spectral1.SetBuffAnims(active);

    public void SetAttackBuffAnim(bool active) => Spectral2.SetBuffAnims(active);

    protected override void OnUpdate()
    {
        // Passed by ref, because Tick has to write the shortened time and the cleared flag back to
        // these fields.
        Tick(ref m_IsCountdownTreat, ref m_CountdownTreat, Spectral1);
        Tick(ref m_IsCountdownAttack, ref m_CountdownAttack, Spectral2);
    }

    public override void Reset()
    {
        base.Reset();
        m_IsCountdownTreat = m_IsCountdownAttack = false;
        m_MaxTimeTreat = m_CountdownTreat = m_MaxTimeAttack = m_CountdownAttack = 0;
        Spectral1.Clear();
        Spectral2.Clear();
    }

    public override void Release()
    {
        Reset();
        base.Release();
    }

    /// <summary>Only the attack row follows the pendant's health bar; the cure row stays as it is.</summary>
    public override void SetShow(bool show)
    {
        base.SetShow(show);
        Spectral2.ItemRoot?.SetActive(show);
    }

    /// <summary>Draws the cure row.</summary>
    public void SetUISpectral1() => SetUISpectral(Spectral1, replayBuffs: false);

    /// <summary>Draws the attack row; its full mark also replays the buff animations.</summary>
    public void SetUISpectral2() => SetUISpectral(Spectral2, replayBuffs: true);

    private void SetUISpectral(SpectralPipGroup group, bool replayBuffs)
    {
        // The third argument of DrawPips grows by 0.1 for each pip after the first, on a base of
        // 0.5: a Count of 2 gives 1 * 0.1 + 0.5 = 0.6, and a Count of 3 gives 0.7. The callback
        // captures the group rather than its lists, so it uses the lists the group holds when it
        // runs.
        int last = group.Count - 1;
        DrawPips(group, last, (last * 0.1f) + 0.5f, () =>
        {
            group.AddAnimList.ForEach(Replay);
            if (replayBuffs)
            {
                group.BuffAnimList.ForEach(Replay);
            }
        });
    }

    /// <summary>
    /// Shortens one countdown by the frame time and ends it once. With 0.05 left and frames of
    /// 0.016 the time goes 0.034, 0.018, 0.002 and then -0.014, so the fourth frame closes it.
    /// Opening without a positive time neither counts nor switches the buffs off, because the first
    /// check returns.
    /// </summary>
    private static void Tick(ref bool open, ref float remaining, SpectralPipGroup group)
    {
        if (!open || remaining <= 0)
        {
            return;
        }
        remaining -= GameTime.DeltaTime;
        if (remaining <= 0)
        {
            open = false;
            group.SetBuffAnims(false);
        }
    }
}
