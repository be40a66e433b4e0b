using Vexa.Client.World;

namespace VexaProject.Module;

/// <summary>The NPC stands in its idle animation and does not move.</summary>
public abstract class StandingState(ClientNpc owner) : BaseState(owner)
{
    public override void OnEnter()
    {
        if (mClientNpc.CtrlGroup?.M_Curr is { } unit)
        {
            unit.ChangeState(GameKeyCommand.BattleIdle, AOIEntityObject.GetAnimParamByState(E_ULayerSubState.Idle, null), false);
        }

        mClientNpc.SetMoveSpeed(0f);
    }
}
