namespace Vexa.Client.World;

/// <summary>The row source with no table documents: every lookup answers null.</summary>
public sealed class NoEntityTables : IEntityRowSource
{
    public static readonly NoEntityTables Instance = new();

    public IAvatarRow? GetAvatarDataCell(int avatarId) => null;

    public IModelRow? GetModelDataCell(int modelId) => null;

    public IModelAnimRow? GetModelAnimancerDataCell(int id) => null;

    public IInteractRow? GetInteractDataCell(long interactId) => null;

    public IFactionRelationRow? GetFactionRelationDataCell(int factionId) => null;
}
