/*
 * Carries display defaults that VitalSignData renews in Create and drops in Release.
 */
namespace Vexa.Client.World;

/// <summary>How a unit's model is shown.</summary>
public sealed class VitalSignViewShowData
{
    public int id;
    public string name = string.Empty;
    public int size = 1;
    /// <summary>
    /// Comma-separated text; nothing here parses or checks it.
    /// </summary>
    public string color = "255,255,255";
    public float viewScale = 1;
    public E_ModelShowState e_ModelShowState = E_ModelShowState.Normal;
}
