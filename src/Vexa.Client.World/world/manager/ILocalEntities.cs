using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Services;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>The client's own entities: made, filed by key or id, and removed. Built by the game; the world manager hands its work to it.</summary>
internal interface ILocalEntities
{
    void OnCreateLocalEntity(object?[] args);

    void OnCreateLocalEntity(E_LocalEntityType localEntityType, int pointType, ulong srvID, ulong spaceID, WTaskPointTarInfo record);

    void AddLocalEntity(string entityKey, EntityLocalDynamic entity);

    int GetLocalEntityIndex(string entityKey);

    void RemoveLocalEntity(string entityKey);

    ulong GetNextLocalID();

    ulong CreateLocalEntity(E_LocalEntityType localEntityType, object?[]? args);

    void AddLocalEntity(ulong entityID, EntityLocalStatic entity);

    void RemoveLocalEntity(ulong entityID);

    void RemoveAllLocalEntity();

    string FormateLocalEntityKey(ulong runtimeID, int otherKey);

    void RemoveFormateKey2Entity(string key);

    bool IsExceedMapGridSize(Vector3 position);

    EntityLocalDynamic? GetCloestLocalEntity();
}
