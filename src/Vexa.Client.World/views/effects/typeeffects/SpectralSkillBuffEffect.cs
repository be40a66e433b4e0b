using Vexa.Client.World;

namespace Vexa.Client.Views;

/// <summary>Tells the owner's spectral-skill listeners (script modules) that the show started and ended.</summary>
public sealed class SpectralSkillBuffEffect : BaseTypeEffect
{
    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        Raise(true);
    }

    public override void OnExit() => Raise(false);

    private void Raise(bool onEnter) => (OwnerCtrl?.M_Curr as NPCEntityBase)?.ActionOnSpectralSkillBuff?.Invoke(onEnter);
}
