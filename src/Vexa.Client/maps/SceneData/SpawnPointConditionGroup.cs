using Vexa.Client.Tasks;

namespace Vexa.Client.Maps;

/// <summary>One condition sub-group of an area's spawn-point activation.</summary>
public sealed class SpawnPointConditionGroup
{
    public List<JsonConditon>? SubConditions;
}
