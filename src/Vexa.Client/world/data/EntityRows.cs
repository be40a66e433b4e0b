namespace Vexa.Client.World;

/// <summary>Where the entities look their configuration rows up.</summary>
public static class EntityRows
{
    /// <summary>The row source; until the configuration tables are plugged in, every table is without document.</summary>
    public static IEntityRowSource Source { get; set; } = NoEntityTables.Instance;
}
