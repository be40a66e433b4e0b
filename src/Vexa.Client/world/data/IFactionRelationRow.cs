namespace Vexa.Client.World;

/// <summary>The faction lists of a faction-relation row.</summary>
public interface IFactionRelationRow
{
    IReadOnlyList<int>? FriendlyFaction { get; }

    IReadOnlyList<int>? NeutralFaction { get; }

    IReadOnlyList<int>? OpposingFaction { get; }
}
