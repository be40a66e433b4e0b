using System.Globalization;

namespace Vexa.Client.Services;

/// <summary>One entry of the target-switch list: a unit and whether switching has already visited it.</summary>
public sealed class SearchEnemyTarget(ulong entityId, bool isExclude)
{
    public ulong EntityID = entityId;

    /// <summary>Visited by switching: sorts last and is never the current target.</summary>
    public bool IsExclude = isExclude;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}__: {1}", EntityID, IsExclude);
}
