namespace Vexa.Client.World;

public static class BattleStateUtils
{
    /// <summary>The bit of a state that skill data names by its bit number: 1 shifted left by the number modulo 32.</summary>
    public static E_BattleStateType GetBattleStateTypeByCfgState(int cfgState) => (E_BattleStateType)(1 << (cfgState & 31));
}
