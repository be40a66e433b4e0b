namespace Vexa.Client.World;

/// <summary>The client summons of casts, kept by the world entity manager under keys formatted from a runtime id and a summon index.</summary>
public interface IClientSummonRegistry
{
    string FormateLocalEntityKey(ulong runtimeId, int index);

    /// <summary>The entity id recorded under the key; 0 when none.</summary>
    ulong GetFormateKey2EntityID(string key);

    EntityLocalStatic? GetLocalEntity(ulong entityId);

    /// <summary>Removes the client summon recorded under the key, and the key.</summary>
    void RemoveFormateKey2Entity(string key);
}
