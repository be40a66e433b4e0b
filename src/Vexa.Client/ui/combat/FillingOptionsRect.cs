namespace Vexa.Client.UI;

/// <summary>Where the fill of a rectangle starts.</summary>
public enum FillingOptionsRect
{
    Middle = 0,
    Back = 1,
    Center = 2,
    Side2Middle = 3,
}
