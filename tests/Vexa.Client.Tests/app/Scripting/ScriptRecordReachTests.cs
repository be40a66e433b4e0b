using NLua.Exceptions;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Tests.Config;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tests.Resources;

/// <summary>
/// What scripts read of the records they are handed: the configuration service's rows and tables, and the protocol
/// records of replies and pushed data; a script reads their fields and may not change them.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed partial class ScriptRecordReachTests : IDisposable
{
    private readonly ConfigBed _config = new();
    private readonly LuaBed _lua = new();

    public ScriptRecordReachTests()
    {
        _config.PutSource("Item", """[{ "Id": 7, "Quality": 2, "_Name": "Item_Name_7" }]""");
        _lua.Lua.SetGlobal("hero", new HeroMD { PID = 5, Job = 2 });
        _lua.Lua.SetGlobal("answer", new MsgRetArgs(new MsgRet { RetCode = 1207 }));
    }

    public void Dispose()
    {
        _lua.Dispose();
        _config.Dispose();
    }

    [Theory]
    [InlineData("return LocalDataManager.Instance:GetItemDataCell(7).Id", 7L)]
    [InlineData("return LocalDataManager.Instance:GetItemDataCell(7).Quality", 2L)]
    [InlineData("return LocalDataManager.Instance.M_ItemData.StaticItemDatas[7].Quality", 2L)]
    [InlineData("return hero.Job", 2L)]
    [InlineData("return answer.MsgRet.RetCode", 1207L)]
    public void A_script_reads_the_fields_of_a_row_or_record_it_is_handed(string chunk, long expected) =>
        Assert.Equal(expected, Convert.ToInt64(_lua.Lua.DoString(chunk)[0]));

    [Theory]
    [InlineData("LocalDataManager.Instance:GetItemDataCell(7).Id = 8", "'Id' cannot be assigned")]
    [InlineData("hero.Job = 3", "'Job' cannot be assigned")]
    [InlineData("hero:MergeFrom(hero)", "'MergeFrom' is not exposed to scripts")]
    [InlineData("return hero:Clone()", "'Clone' is not exposed to scripts")]
    public void A_script_may_not_change_a_record_or_call_its_operations(string chunk, string refusal) =>
        Assert.Contains(refusal, Assert.ThrowsAny<LuaException>(() => _lua.Lua.DoString(chunk)).Message);

    [Fact]
    public void A_script_replaces_each_table_that_offers_a_setter()
    {
        foreach (var table in SettableTables)
        {
            _lua.Lua.DoString($"local data = LocalDataManager.Instance data.{table} = data.{table}", table);
        }

        _lua.Lua.DoString("LocalDataManager.Instance.M_ItemData = nil");
        Assert.Null(_lua.Lua.DoString("return LocalDataManager.Instance:GetItemDataCell(7)")[0]);
    }
}
