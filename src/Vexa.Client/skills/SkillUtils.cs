using Vexa.Client.World;

namespace Vexa.Client.Skills;

/// <summary>Whom the main player may pick as enemy or friend, by the factions its unit opposes and befriends.</summary>
public static class SkillUtils
{
    /// <summary>The unit's faction is one the main player opposes; false without a main player or for the main player itself.</summary>
    public static bool GetEntityIsMainPlayerEnemy(AOIEntityObject? unit) =>
        MainPlayer() is { } main && unit is not null && unit != main && (main.OpposingFaction?.Contains(unit.Faction) ?? false);

    /// <summary>The unit's faction is the main player's own or one it befriends; false without a main player.</summary>
    public static bool GetEntityIsMainPlayerFriendly(AOIEntityObject? unit) =>
        MainPlayer() is { } main && unit is not null
        && (unit.Faction == main.Faction || (main.FriendlyFaction?.Contains(unit.Faction) ?? false));

    private static AOIEntityObject? MainPlayer() => GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr;
}
