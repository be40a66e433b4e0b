namespace Vexa.Client.Views;

/// <summary>The settings of a client-simulated move: only its kind.</summary>
public sealed class ClientSimulateMoveParam
{
    public ClientSimulateMoveType moveTyp;
}
