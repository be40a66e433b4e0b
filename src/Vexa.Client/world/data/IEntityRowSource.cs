namespace Vexa.Client.World;

/// <summary>
/// The configuration rows that the entities read, by key; each lookup answers null for an absent key or a table
/// without document. The configuration service's tables plug in here (<see cref="EntityRows.Source"/>).
/// </summary>
public interface IEntityRowSource
{
    IAvatarRow? GetAvatarDataCell(int avatarId);

    IModelRow? GetModelDataCell(int modelId);

    /// <summary>The model-animation row under an avatar's base-animation key.</summary>
    IModelAnimRow? GetModelAnimancerDataCell(int id);

    IInteractRow? GetInteractDataCell(long interactId);

    IFactionRelationRow? GetFactionRelationDataCell(int factionId);
}
