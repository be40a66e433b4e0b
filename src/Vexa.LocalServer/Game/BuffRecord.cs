namespace Vexa.LocalServer.Game;

/// <summary>A buff as the game server plays it: the stage it reports as it starts and the one it reports as it ends (0: none).</summary>
public sealed record BuffRecord(int BuffId, int StartStageId, int EndStageId);
