using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Services;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>Makes and removes the world's entity controllers. Built by the game; the world manager hands its work to it.</summary>
internal interface IEntityLifecycle
{
    void OnCreateCommand(GameCommand command);

    EntityCtrlBase? Create(E_EntityType kind, GameCommand command);

    void AddEntityCtr(EntityCtrlBase controller, ulong entityID);

    void AddMonster(VitalSignData data);

    void RemoveMonster(VitalSignData data);

    void ReleaseEntity(ulong entityID, bool isServer);

    void ReleaseOtherEntity();

    int GetEntityIndex(ulong entityID);

    void ReleaseEntityAt(int index);
}
