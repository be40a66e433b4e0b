namespace SGF.Network;

/// <summary>The verify request of the battle connection.</summary>
public sealed class BattleClientVerifyReq
{
    public ulong PID;
    public string Token = "";
    public byte SessState;
}
