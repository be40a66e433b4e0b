namespace VexaProject.Module;

/// <summary>What the interaction module above the world answers of an interactive object.</summary>
public interface IInteractionConditions
{
    /// <summary>Whether the player may use the object of that configuration, scene index and entity.</summary>
    bool InterActionCondition(int configId, ulong playerId, int index, ulong objectEntityId);
}
