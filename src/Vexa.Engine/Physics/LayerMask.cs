namespace Vexa.Engine;

/// <summary>The names of the 32 layers and masks built from them.</summary>
public static class LayerMask
{
    private static readonly string[] Names = CreateNames();

    /// <summary>The layer that default ray casts skip.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>The layer number of a name; −1 for a name no layer has.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    /// <summary>The name of a layer; empty for an unnamed one.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? Names[layer] : string.Empty;

    /// <summary>The mask with the bits of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames) =>
        layerNames.Select(NameToLayer).Where(l => l >= 0).Aggregate(0, (mask, layer) => mask | 1 << layer);

    /// <summary>Names a layer (the game's layer table).</summary>
    public static void Define(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, 31);
        Names[layer] = name;
    }

    // The engine's built-in layers and those of this game.
    private static string[] CreateNames()
    {
        var names = Enumerable.Repeat(string.Empty, 32).ToArray();
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycastLayer] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        names[10] = "Entity";
        names[11] = "Ground";
        names[12] = "CrossEntity";
        names[16] = "ThreeDUIMessage";
        names[17] = "Bullet";
        return names;
    }
}
