namespace BattleDebug;

/// <summary>Takes one reported moment.</summary>
public delegate void BattleDebug(DebugData data);
