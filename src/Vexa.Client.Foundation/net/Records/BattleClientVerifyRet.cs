namespace SGF.Network;

/// <summary>The battle server's verify reply.</summary>
public sealed class BattleClientVerifyRet
{
    public ulong SpaceID;
    public byte IsNew;
}
