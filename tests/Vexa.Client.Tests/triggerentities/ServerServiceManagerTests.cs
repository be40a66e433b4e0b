using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.World;

[Collection(SharedStateCollection.Name)]
public sealed class ServerServiceManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ServerServiceManagerTests()
    {
        EntityFactory.Init();
        ServerServiceManager.Instance.Reset();
    }

    public void Dispose()
    {
        ServerServiceManager.Instance.Reset();
        EntityFactory.Release();
        _host.Dispose();
    }

    // Every offer comes from the entity factory, which lists each object it hands out until it is released: offers
    // dropped at a map load without being released would stay listed for the process, one set more per map.
    [Fact]
    public void Clearing_every_service_gives_each_offer_back_to_the_entity_pool_and_forgets_it()
    {
        var offer = EntityFactory.InstanceEntity<ServerService>();
        offer.ObjID = 7;
        ServerServiceManager.Instance.RegisterService(ServerServiceType.NPC, offer);

        ServerServiceManager.Instance.ClearAllService();

        Assert.True(offer.IsReleased);
        Assert.Empty(ServerServiceManager.Instance.GetRegisterServices(ServerServiceType.NPC, 7));
    }
}
