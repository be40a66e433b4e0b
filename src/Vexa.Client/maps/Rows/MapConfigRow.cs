namespace Vexa.Client.Maps;

/// <summary>What the current map reads of a map's merged configuration row.</summary>
public sealed record MapConfigRow(int ID, string MapName, int MapBaseID, string LevelCollider, string SubType, bool IsHidePartner, bool IsCameraRotate, bool IsCameraTeleport);
