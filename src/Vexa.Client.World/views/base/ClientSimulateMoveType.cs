namespace Vexa.Client.Views;

/// <summary>The kinds of a client-simulated move.</summary>
public enum ClientSimulateMoveType
{
    None = 0,
    Parabola = 1,
}
