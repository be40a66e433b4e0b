namespace Vexa.Client.World;

/// <summary>The battle service as the world reaches it; the service plugs itself in when it is made. Without one the world asks nothing.</summary>
public static class UnitBattle
{
    public static IBattleService? Service { get; set; }
}
