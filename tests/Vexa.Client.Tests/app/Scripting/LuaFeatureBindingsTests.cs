/*
 * Checks the script side of several features by running Lua chunks in a LuaBed and comparing the
 * outcome with the same objects seen from C#. Messages, streams, transforms and gauge components
 * are made in C#, set as Lua globals, changed or read by the chunk, and then inspected directly.
 * The protobuf tests also tie the results to the message's own Equals, CalculateSize and Parser,
 * so a script and the game must agree on the same bytes.
 */
using Vector3 = System.Numerics.Vector3;
using Google.Protobuf;
using NLua.Exceptions;
using ProtoMsg;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources;

/// <summary>What the market, auction and team scripts reach: the shared constants, the target-team query, the HUD anchor and the job gauges.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LuaFeatureBindingsTests : IDisposable
{
    private readonly LuaBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The chunk adds 0 to the constant, so the value must take part in Lua arithmetic. A constant
    /// that reached the script as an opaque object would fail there, even if its text looked right.
    /// </summary>
    [Theory]
    [InlineData("TradeFollowListNum", 20)]
    [InlineData("TradePutawayPeriod", 1440)]
    [InlineData("CurrExInitialRate", 5000)]
    [InlineData("TradeUnlockShelfConsume_Cost", 10009)]
    [InlineData("TradePutawayMaxNum", 0)]
    [InlineData("Currency_BindDiamondBuySilverRate", 1000)]
    [InlineData("Trade_SysGoodPriceRandomLowerLimit", 150)]
    [InlineData("ExInitialRate_All_Max", 15000)]
    [InlineData("ExInitialRate_All_Min", 500)]
    [InlineData("GuildAuctionTime", 900)]
    [InlineData("WorldAuctionTime", 900)]
    [InlineData("MarksUp", 5)]
    [InlineData("RefreshCD", 30)]
    [InlineData("Divvy", 100)]
    [InlineData("AuctionStartDelay", 300)]
    public void A_script_reads_the_market_and_auction_constants_by_name(string name, long value) =>
        Assert.Equal(value, Convert.ToInt64(_bed.Lua.DoString($"return SystemConstConfigs.{name} + 0")[0]));

    [Fact]
    public void The_constants_are_read_only_to_scripts() =>
        Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("SystemConstConfigs.GuildAuctionTime = 1"));

    /// <summary>
    /// Makes the second query in three ways, by the copy constructor, by Clone and by MergeFrom
    /// into an empty one, and each must equal the first, nested user info included.
    /// </summary>
    [Fact]
    public void A_script_builds_copies_compares_and_sizes_a_target_team_query()
    {
        // Built in C# and handed over, so the script only assigns the nested message and never
        // constructs it.
        _bed.Lua.Globals["member"] = new TeamUserInfo { Eid = 7, UserName = "暮雨" };

        var results = _bed.Lua.DoString("""
            local req = GetTargetTeamInfoReq()
            req.TargetID = 300
            req.UserInfo = member
            local copy = GetTargetTeamInfoReq(req)
            local clone = req:Clone()
            local merged = GetTargetTeamInfoReq()
            merged:MergeFrom(req)
            return req, copy:Equals(req), clone:Equals(req), merged:Equals(req), req:GetHashCode() == copy:GetHashCode(),
                req:CalculateSize(), GetTargetTeamInfoReq.TargetIDFieldNumber, GetTargetTeamInfoReq.UserInfoFieldNumber,
                req:ToString(), GetTargetTeamInfoReq.Parser ~= nil, GetTargetTeamInfoReq.Descriptor ~= nil, copy.TargetID
            """);

        // The first result is the message itself and not a Lua copy, so its properties can be read
        // here to confirm what the script assigned.
        var req = Assert.IsType<GetTargetTeamInfoReq>(results[0]);
        Assert.Equal((300ul, 7ul), (req.TargetID, req.UserInfo.Eid));
        // The range covers results 1 to 4: the three Equals calls and the comparison of hash
        // codes.
        Assert.Equal([true, true, true, true], results[1..5]);
        // The size is compared with the one C# computes for the same message, so no byte count is
        // fixed here.
        Assert.Equal(req.CalculateSize(), Convert.ToInt32(results[5]));
        Assert.Equal((1L, 2L), (Convert.ToInt64(results[6]), Convert.ToInt64(results[7])));
        // Protobuf's JSON form writes 64-bit integers as strings, which is why 300 is expected in
        // quotes.
        Assert.Contains("\"TargetID\": \"300\"", (string)results[8], StringComparison.Ordinal);
        Assert.Equal([true, true], results[9..11]);
        Assert.Equal(300L, Convert.ToInt64(results[11]));
    }

    [Fact]
    public void A_query_a_script_writes_reads_back_as_the_same_query()
    {
        // Larger than the message needs. A CodedOutputStream over an array writes straight into
        // it, so the bytes can be checked without a flush.
        var buffer = new byte[64];
        _bed.Lua.Globals["output"] = new CodedOutputStream(buffer);

        var size = Convert.ToInt32(_bed.Lua.DoString("""
            local req = GetTargetTeamInfoReq()
            req.TargetID = 5
            req:WriteTo(output)
            return req:CalculateSize()
            """)[0]);

        // 0x08 is the tag of field 1 as a varint (1 shifted left by 3, plus wire type 0) and 0x05
        // is the value. The unset UserInfo takes no bytes, so the size is 2.
        Assert.Equal([0x08, 0x05], buffer[..size]);
        Assert.Equal(5ul, GetTargetTeamInfoReq.Parser.ParseFrom(buffer, 0, size).TargetID);
    }

    [Fact]
    public void A_script_asks_the_hud_anchor_at_a_preset_of_an_objects_bounds()
    {
        // The numbers make each axis traceable: x is 10 plus half the width of 1, giving 10.5; y
        // is 0 plus the whole height of 2; z stays at 5.
        var obj = new SceneObject("npc");
        obj.Transform.Position = new Vector3(10, 0, 5);
        obj.AddComponent<SkinnedMeshRenderer>().Size = new Vector3(1, 2, 0.5f);
        _bed.Lua.Globals["npc"] = obj.Transform;

        var point = (Vector3)_bed.Lua.DoString(
            "return WorldItemChecker.Instance:PlayerAndNpcPos(npc, E_AnchorPresets.UpRight, UiOr3D.D3, PivotPos.Down, false)")[0];

        Assert.Equal(new Vector3(10.5f, 2, 5), point);
    }

    [Fact]
    public void A_script_sets_the_parts_and_values_of_the_job_gauges()
    {
        var bars = new SceneObject("gauge50").AddComponent<JobSpectralUI50>();
        var pips = new SceneObject("gauge40").AddComponent<JobSpectralUI40>();
        var root = new SceneObject("root");
        _bed.Lua.Globals["bars"] = bars;
        _bed.Lua.Globals["pips"] = pips;
        _bed.Lua.Globals["root"] = root;

        // ItemRoot2 is assigned before SetShow is called, because the call is judged by its effect
        // on that object. The same root is also given to the other gauge, on which SetShow is not
        // called.
        _bed.Lua.DoString("""
            bars.m_CurSpectral1 = 30
            bars.m_lastRatio2 = 1
            bars.ItemRoot = root
            pips.m_TruthSpectral2 = 3
            pips.ItemRoot2 = root
            pips:SetShow(false)
            """);

        // The script writes plain numbers, and m_lastRatio2 must take its 1 as a float.
        Assert.Equal((30L, 1f, 3L), (bars.m_CurSpectral1, bars.m_lastRatio2, pips.m_TruthSpectral2));
        Assert.Same(root, bars.ItemRoot);
        // The script never touches root's active state itself, so its being inactive shows that
        // SetShow acted on the part assigned from Lua.
        Assert.False(root.ActiveSelf);
    }
}
