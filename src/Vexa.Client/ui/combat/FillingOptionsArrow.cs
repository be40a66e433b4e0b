namespace Vexa.Client.UI;

/// <summary>Where the fill of an arrow starts.</summary>
public enum FillingOptionsArrow
{
    Middle = 0,
    Back = 1,
    Center = 2,
}
