namespace Vexa.Client.Maps;

/// <summary>What the current map reads of a base-map row: the scene name, music, mini map and size (metres, mini-map scale in percent).</summary>
public sealed record MapBaseRow(int ID, string BGMName, string MapName, string MiniMap, int MapWidth, int MapHeight, int MiniMapScale);
