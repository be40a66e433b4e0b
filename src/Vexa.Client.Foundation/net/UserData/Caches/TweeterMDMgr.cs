/*
 * Leaves storage to the base cache and adds a lookup by index and a log line ahead of each delete.
 */
using Google.Protobuf;
using ProtoMsg;
using SGF;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's tweeter records, keyed by <c>Index</c>.</summary>
public sealed class TweeterMDMgr : MDMgrBase<TweeterMD, int>
{
    public TweeterMDMgr()
        : base(4205)
    {
    }

    public TweeterMD? GetTweeterByBaseId(int baseID) => FindFirst(record => record.Index == baseID);

    public override IMessage? Del(string keyname)
    {
        Debuger.Internal_Log(string.Format("TweeterMD delete Keyname:{0};", keyname));
        return base.Del(keyname);
    }

    protected override int KeyOf(TweeterMD record) => record.Index;
}
