/*
 * Checks how the service registry stores offers per service type and object id, and which of them
 * it hands out. The registry is a singleton, so every test starts and ends with a Reset around a
 * fresh host and entity factory. Offers are registered first and start in the Default state; only
 * after a state update do they count as open and show up in GetServices.
 */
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
        // Undoes the constructor in reverse: the registry lets go of its offers while the factory
        // and the host still exist.
        ServerServiceManager.Instance.Reset();
        EntityFactory.Release();
        _host.Dispose();
    }

    // The map's offers are made as plain objects; clearing forgets them and leaves the ones a script holds intact.
    [Fact]
    public void Clearing_every_service_forgets_each_offer_without_releasing_it()
    {
        var offer = new ServerService { ObjID = 7 };
        ServerServiceManager.Instance.RegisterService(ServerServiceType.NPC, offer);

        ServerServiceManager.Instance.ClearAllService();

        Assert.False(offer.IsReleased);
        Assert.Equal(7u, offer.ObjID);
        Assert.Empty(ServerServiceManager.Instance.GetRegisterServices(ServerServiceType.NPC, 7));
    }

    private static ServerService Offer(uint objId, int group, int effect, RegServiceSubType kind = RegServiceSubType.Task_Pick)
    {
        var offer = EntityFactory.InstanceEntity<ServerService>();
        (offer.ObjID, offer.ConditionGroupID, offer.EffectID, offer.regServiceSubType) = (objId, group, effect, kind);
        return offer;
    }

    [Fact]
    public void An_offer_is_known_by_its_key_a_repeat_is_dropped_and_one_never_refreshed_is_registered_but_not_open()
    {
        var registry = ServerServiceManager.Instance;
        var offer = Offer(7, 12, 305);
        registry.RegisterService(ServerServiceType.NPC, offer);
        registry.RegisterService(ServerServiceType.NPC, offer);
        // A different object with the same key, so it is dropped like the repeat above. The next
        // offer differs only in its sub-type, which is part of the key, so two remain of four
        // registrations.
        registry.RegisterService(ServerServiceType.NPC, Offer(7, 12, 305));
        registry.RegisterService(ServerServiceType.NPC, Offer(7, 12, 305, RegServiceSubType.Task_Finish));

        Assert.Equal("12_305_Task_Pick", offer.MainKey);
        Assert.Equal(2, registry.GetRegisterServices(ServerServiceType.NPC, 7).Count);
        Assert.Equal(ServerServiceState.Default, offer.state);
        Assert.Empty(registry.GetServices(ServerServiceType.NPC, 7));
        Assert.Empty(registry.GetServices(ServerServiceType.InterAction, 7));
    }

    [Fact]
    public void Refreshing_a_list_of_objects_skips_those_without_offers_and_opens_the_later_ones()
    {
        var registry = ServerServiceManager.Instance;
        var offer = Offer(9, 0, 100);
        registry.RegisterService(ServerServiceType.NPC, offer);

        // Object 8 has no offers and comes first on purpose: the update must go on to 9 instead of
        // stopping there.
        registry.UpdateNpcServiceState(ServerServiceType.NPC, [8u, 9u]);

        Assert.Equal(ServerServiceState.Open, offer.state);
        Assert.Same(offer, Assert.Single(registry.GetServices(ServerServiceType.NPC, 9)));
    }
}
