/*
 * Runs Lua chunks in a LuaBed against entity data, an attribute store, a local entity and a unit,
 * to pin down the names and indexers that scripts depend on. Each test puts a .NET object into the
 * Lua globals, runs a chunk and checks the returned values, or the error when a member is closed
 * to scripts. Renaming a member used in a chunk still compiles and fails only when the chunk runs.
 */
using Google.Protobuf;
using NLua.Exceptions;
using Vexa.Client.Tests.Resources;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Data;

/// <summary>Scripts reach entity data, its attribute store and local interactive entities by member name.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ScriptReachTests : IDisposable
{
    private readonly LuaBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_script_reads_attributes_and_adds_a_listener_by_name()
    {
        var data = new VitalSignData();
        data.Create(5, E_EntityType.Player, true);
        data.Attrs!.CacheIntMap("PlayerLevel", 12);
        _bed.Lua.Globals["data"] = data;

        var results = _bed.Lua.DoString("""
            data:RegChangeListener("PlayerLevel", function(value) heard = value end, "script")
            data:TriggerChange("PlayerLevel", 13)
            return data.Attrs:GetIntValue("PlayerLevel"), heard, data.M_EntityID
            """);

        // The 12 comes from the store and the 13 from the trigger's argument, so TriggerChange
        // passes its value on without storing it. Converting to Int64 makes the comparison
        // independent of the numeric type that Lua hands back.
        Assert.Equal([12L, 13L, 5L], results.Select(System.Convert.ToInt64));
    }

    [Fact]
    public void A_script_reads_and_writes_the_stores_maps_by_kind_and_keeps_a_message_decoded_by_its_operation()
    {
        var store = new VitalSignAttrData();
        store.CacheIntMap("PlayerLevel", 12);
        store.CacheStrMap("Alias", "Ash");
        store.CacheProtoMap("Mystery", new byte[] { 1, 2 });
        _bed.Lua.Globals["store"] = store;
        _bed.Lua.Globals["drugs"] = new ProtoMsg.StorageDrugsMd().ToByteArray();

        var results = _bed.Lua.DoString("""
            store.longAttrsMaps["Gold"] = 70
            store:CacheStorageDrugs(drugs)
            local decode = store.protoAttrsFunMaps["GNGData"]
            return store.intAttrsMaps["PlayerLevel"], store.strAttrsMaps["Alias"], store.uIntAttrsMaps["None"], store:GetLongValue("Gold"),
                store.protoAttrsMaps["StorageDrugs"] ~= nil, store.protoAttrsMaps["Mystery"][1], decode ~= nil,
                store.floatAttrsMaps["None"], store.boolAttrsMaps["None"], store.uLongAttrsMaps["None"]
            """);

        // Indexing a map with an absent name gives nil instead of an error, hence the nulls.
        // Mystery[1] is 2 because the byte array keeps its zero-based index in Lua.
        Assert.Equal([12L, "Ash", null, 70L, true, 2L, true, null, null, null], results.Select(value => value is int or long or byte ? System.Convert.ToInt64(value) : value));
        Assert.IsType<ProtoMsg.StorageDrugsMd>(store.GetProtoValue("StorageDrugs"));
    }

    [Fact]
    public void A_script_reaches_only_the_listed_members_of_a_local_entity()
    {
        _bed.Lua.Globals["entity"] = new Support.TestLocalDynamic { EntityKey = "KEY" };

        Assert.Equal("KEY", _bed.Lua.DoString("return entity.EntityKey")[0]);
        // The refusal comes as a Lua exception when the chunk runs, and its message is part of
        // what is checked.
        Assert.Contains("is not exposed to scripts", Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("return entity:Reset()")).Message);
    }

    [Fact]
    public void A_script_may_hand_a_unit_debug_markers_and_nothing_comes_of_them()
    {
        _bed.Lua.Globals["unit"] = new Support.TestUnit();

        var results = _bed.Lua.DoString("""
            unit:AddPosGobCache(nil)
            unit:AddRotPointGobCache(nil)
            unit:AddSkillMoveGobCache(nil)
            unit:AddSkillUserGobCache(nil)
            unit:AddSkillUserRPCGobCache(nil)
            unit:AddWayPointsGobCache(nil)
            return true
            """);

        // The chunk returns true only after its last call, so a marker method that is missing or
        // rejects nil would fail the test.
        Assert.Equal([true], results);
    }
}
