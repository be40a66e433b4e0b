namespace Vexa.Client.Views;

/// <summary>An edge light in the configured colours while the buff runs.</summary>
public sealed class ShaderChangeEffect2 : BaseTypeEffect
{
    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        OwnerCtrl?.EdgeLight(true, this);
    }

    public override void OnExit() => OwnerCtrl?.EdgeLight(false, this);
}
