using Vexa.Client.Net;
using Vexa.Client.Tests.Support;

namespace Vexa.Client.Tests.Net.UserData;

/// <summary>A pushed-data service of its own with fake services and rows; unhooks its partner cache from the item event at the end.</summary>
internal sealed class UserDataScope : IDisposable
{
    public readonly FixMessageManager Service = new();
    public readonly FakeUserDataEnvironment Environment = new();
    public readonly FakeTableRows Rows = new();
    public readonly LogCapture Log = new();

    public UserDataScope()
    {
        Service.BuildCaches();
        Service.Environment = Environment;
        Service.ItemRows = Rows;
        Service.PartnerRows = Rows;
    }

    public ItemMDMgr Items => (ItemMDMgr)Service.GetMDMgr("items");

    public PartnerMDMgr Partners => (PartnerMDMgr)Service.GetMDMgr("partner");

    public void Apply(Push push) => Service.HandleFixMessageCS(push.Message);

    public void Dispose()
    {
        Service.ReleaseCaches();
        Log.Dispose();
    }
}
