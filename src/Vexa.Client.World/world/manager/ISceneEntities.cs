using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Services;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>The scene's own NPCs and objects, and the hiding and showing of entities by kind. Built by the game; the world manager hands its work to it.</summary>
internal interface ISceneEntities
{
    void InitCreateSceneNPCEntity();

    void InitCreateSceneObjectEntity();

    ulong GetInterEntityID(int index);

    Vector3? GetMonsterClientRot(int index);

    Vector3? GetNpcClientRot(int index);

    void SetAllNpcIsVisiable();

    void SetEntityHide(bool hide, IReadOnlyCollection<E_EntityType> entityTypes);
}
