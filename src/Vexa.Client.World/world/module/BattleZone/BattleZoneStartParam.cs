namespace Vexa.Client.World;

/// <summary>What a battle-zone game starts with; the room protocol fills nothing yet.</summary>
public sealed class BattleZoneStartParam
{
    public override string ToString() => "<BattleZoneStartParam />";
}
