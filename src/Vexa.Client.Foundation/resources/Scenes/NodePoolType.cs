namespace Vexa.Client.UI;

/// <summary>The kinds of parked plain nodes.</summary>
public enum NodePoolType
{
    FxRoot = 0,
    Fx = 1,
}
