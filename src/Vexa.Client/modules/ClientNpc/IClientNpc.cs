using Vexa.Client.World;

namespace VexaProject.Module;

/// <summary>A client-side NPC record: stepped per logic frame, bound to and freed from its server unit, released at a map load.</summary>
public interface IClientNpc
{
    void EnterFrame(int frameIndex);

    void OnRelease();

    void OnEnterAOI(EntityCtrlBase controller);

    void OnLeaveAOI();
}
