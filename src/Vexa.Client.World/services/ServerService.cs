using System.Globalization;
using Vexa.Client.World;

namespace Vexa.Client.Services;

/// <summary>One service an NPC or interactive object offers; open while its condition group is met for the main player.</summary>
public sealed class ServerService : EntityRemoteStatic
{
    public string ServiceName = string.Empty;
    public int ConditionGroupID;
    public int EffectID;
    public int ServiceSourceID;
    public int ServiceSourceSubID;

    /// <summary>The configuration id of the NPC or object that offers it.</summary>
    public uint ObjID;

    public RegServiceSubType regServiceSubType;
    public ServerServiceState state;
    public bool IsTaskServer;

    /// <summary>Two services with the same key are the same service.</summary>
    public string MainKey => string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", ConditionGroupID, EffectID, regServiceSubType);

    public void UpdateState() =>
        state = GlobalFunctionManager.Instance.ConditionGroupMete(GameManager.Instance.mainPlayerId, ConditionGroupID, []) ? ServerServiceState.Open : ServerServiceState.Close;

    public bool CheckIsOpenState() => state == ServerServiceState.Open;
}
