/*
 * Shows the spectral 1 value of a unit as a row of pips. Init binds the pips, registers the two
 * attribute handlers through the base and reads the starting values; later changes come in through
 * the handlers, which store the value in the pip group before drawing.
 */
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The gauge of base job 20: six pips of spectral 1 that light one by one; a full row replays every go-out animation.</summary>
[TemplateComponent]
public sealed class JobSpectralUI20 : JobSpectralUI
{
    public const int MaxLength = 6;

    public readonly SpectralPipGroup Spectral1 = new(MaxLength, hasBuffAnims: false);

    /// <summary>
    /// Kept in fields so that UnRegister receives the very delegate that Register was given.
    /// </summary>
    private readonly OnAttributeSyncDelegate _onTruth;
    private readonly OnAttributeSyncDelegate _onCur;

    public JobSpectralUI20()
    {
        _onTruth = OnAOITruthSpectral1Change;
        _onCur = OnAOICurSpectral1Change;
    }

    public void BindGob() => Spectral1.Bind(Transform, "ItemRoot");

    public override void Init(EntityCtrlBase? controller)
    {
        // Comes before base.Init, which registers the handlers, so a change finds its pips bound.
        BindGob();
        base.Init(controller);
        if (controller?.EntityData is null)
        {
            return;
        }
        ReadPipGroup(Spectral1, 1);
        SetUISpectral1(false);
    }

    public override void RegisterAttribute()
    {
        Register("TruthSpectral1", _onTruth);
        Register("curSpectral1", _onCur);
    }

    public override void UnRegisterAttribute()
    {
        UnRegister("TruthSpectral1", _onTruth);
        UnRegister("curSpectral1", _onCur);
    }

    public void OnAOICurSpectral1Change(string key, object? _)
    {
        Spectral1.SetCurrent(ReadLong(key));
        SetUISpectral1(true);
    }

    public void OnAOITruthSpectral1Change(string key, object? _)
    {
        Spectral1.SetTruth(ReadLong(key));
        SetUISpectral1(false);
    }

    public void SetUISpectral1(bool animate)
    {
        if (animate)
        {
            // The full mark needs a current value above 5, that is all six pips. Rising pips
            // update at 0 to 0.5 seconds, so the replay at 1 second follows the last one.
            DrawPips(Spectral1, MaxLength - 1, 1f, () => Spectral1.DelAnimList.ForEach(Replay));
        }
    }

    public override void Reset()
    {
        base.Reset();
        Spectral1.Clear();
    }

    public override void Release()
    {
        Reset();
        base.Release();
    }

    public override void SetShow(bool show)
    {
        base.SetShow(show);
        Spectral1.ItemRoot?.SetActive(show);
    }
}
