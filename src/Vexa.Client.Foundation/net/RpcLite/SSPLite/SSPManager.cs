namespace SGF.Network.SSPLite.Client;

/// <summary>The frame-sync client: it keeps its parameters and player; frame sync itself does not run.</summary>
public sealed class SSPManager
{
    private string LOG_TAG = "SSPManager";
    private SSPParam? m_Param;
    private ulong m_MinePlayerId;

    public string Tag => LOG_TAG;

    public SSPParam? Param => m_Param;

    public ulong MinePlayerId => m_MinePlayerId;

    public void Start(SSPParam param, ulong playerId)
    {
        m_Param = param;
        m_MinePlayerId = playerId;
        LOG_TAG = "FSPManager[" + playerId + "]";
    }

    public void Stop()
    {
    }

    public void EnterFrame()
    {
    }
}
