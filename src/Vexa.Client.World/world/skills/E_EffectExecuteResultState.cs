namespace Vexa.Client.Skills;

/// <summary>Bits of what of an effect has run, per origin; the client's own run sets no bit.</summary>
[Flags]
public enum E_EffectExecuteResultState
{
    /// <summary>The client ran the effect (no bit).</summary>
    ClientRun = 0,

    /// <summary>The client has already shown the server's part.</summary>
    ClientRunServer = 1,

    /// <summary>The server's confirmation ran.</summary>
    ServerRun = 2,
}
