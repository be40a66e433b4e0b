namespace Vexa.Client.UI;

/// <summary>Where the fill of a cone starts.</summary>
public enum FillingOptions
{
    Middle = 0,
    Left = 1,
    Right = 2,
    Side2Middle = 3,
    Middle2Side = 4,
}
