namespace Vexa.Engine;

/// <summary>Which cells a query may use: those of the agent type (−1 for any) in the areas of the mask.</summary>
public readonly record struct NavQueryFilter(int AgentTypeId, int AreaMask)
{
    /// <summary>Every agent type, every area.</summary>
    public static readonly NavQueryFilter Any = new(NavMesh.AnyAgentType, NavMesh.AllAreas);
}
