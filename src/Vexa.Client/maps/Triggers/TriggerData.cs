using Vexa.Client.Maps;

namespace VexaProject.Module;

/// <summary>
/// One registration of a map area with the trigger module: a trigger area with the area record's own shape.
/// </summary>
public sealed class TriggerData : TriggerArea
{
    /// <summary>The area record: its shape and corners.</summary>
    public AreaJsonData? Data;
}
