namespace Vexa.Client.Config;

/// <summary>The treasure script module's id and the names of the messages the game sends it.</summary>
public static class TreasureModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.TreasureModule;

    public const string OnBreakDigTreasureReq = "OnBreakDigTreasureReq";
    public const string OnOpenTreasureMapReq = "OnOpenTreasureMapReq";
}
