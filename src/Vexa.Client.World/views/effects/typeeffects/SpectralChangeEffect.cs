namespace Vexa.Client.Views;

/// <summary>Turns the main player's skills spectral while it runs; no show type creates it yet.</summary>
public sealed class SpectralChangeEffect : BaseTypeEffect
{
    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        OwnerCtrl?.StartSpectralChangeEffect(this);
    }

    public override void OnExit() => OwnerCtrl?.StopSpectralChangeEffect(this);
}
