/*
 * Runs Lua chunks against configuration rows and protocol records, checking that reads succeed and
 * that writes or record operations raise an error. The constructor seeds one Item row with Id 7
 * and publishes the globals hero, rewards, answer and heroes, which the chunks use by name. One
 * test walks the binding catalogue by reflection so new record types are covered without a
 * hand-written case. Another goes through SettableTables, because a script may replace a whole
 * table although it may not edit the rows inside.
 */
using System.Reflection;
using Google.Protobuf;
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

    /// <summary>
    /// The record inside heroes carries Job 3 while the hero global carries Job 2, so a read case
    /// shows which of the two a script really reached.
    /// </summary>
    public ScriptRecordReachTests()
    {
        _config.PutSource("Item", """[{ "Id": 7, "Quality": 2, "_Name": "Item_Name_7" }]""");
        _lua.Lua.SetGlobal("hero", new HeroMD { PID = 5, Job = 2 });
        _lua.Lua.SetGlobal("rewards", new TransJobRewardList { List = { 4 } });
        _lua.Lua.SetGlobal("answer", new MsgRetArgs(new MsgRet { RetCode = 1207 }));
        var heroes = new HeroMDMgr();
        heroes.Add("hero:5", new DBDataModel { KeyName = "hero:5", MsgContent = new HeroMD { PID = 5, Job = 3 }.ToByteString() });
        _lua.Lua.SetGlobal("heroes", heroes);
    }

    public void Dispose()
    {
        _lua.Dispose();
        _config.Dispose();
    }

    /// <summary>
    /// Results go through Convert.ToInt64, so a case does not depend on which numeric type Lua
    /// hands back. rewards.List[0] counts from zero because it indexes the .NET list, not a Lua
    /// table.
    /// </summary>
    [Theory]
    [InlineData("return LocalDataManager.Instance:GetItemDataCell(7).Id", 7L)]
    [InlineData("return LocalDataManager.Instance:GetItemDataCell(7).Quality", 2L)]
    [InlineData("return LocalDataManager.Instance.M_ItemData.StaticItemDatas[7].Quality", 2L)]
    [InlineData("return hero.Job", 2L)]
    [InlineData("return answer.MsgRet.RetCode", 1207L)]
    [InlineData("return heroes:GetHeroMD().Job", 3L)]
    [InlineData("return rewards.List[0]", 4L)]
    public void A_script_reads_the_fields_of_a_row_or_record_it_is_handed(string chunk, long expected) =>
        Assert.Equal(expected, Convert.ToInt64(_lua.Lua.DoString(chunk)[0]));

    [Theory]
    [InlineData("LocalDataManager.Instance:GetItemDataCell(7).Id = 8", "'Id' cannot be assigned")]
    [InlineData("hero.Job = 3", "'Job' cannot be assigned")]
    [InlineData("hero:MergeFrom(hero)", "'MergeFrom' is not exposed to scripts")]
    [InlineData("return hero:Clone()", "'Clone' is not exposed to scripts")]
    [InlineData("rewards.List[0] = 99", "read-only to scripts")]
    [InlineData("local rows = LocalDataManager.Instance.M_ItemData.StaticItemDatas rows[8] = rows[7]", "read-only to scripts")]
    public void A_script_may_not_change_a_record_or_call_its_operations(string chunk, string refusal)
    {
        Assert.Contains(refusal, Assert.ThrowsAny<LuaException>(() => _lua.Lua.DoString(chunk)).Message);

        // An error alone does not prove that nothing changed, so the list must still hold 4 and
        // row 8 must still be absent after each case.
        Assert.Equal(4L, Convert.ToInt64(_lua.Lua.DoString("return rewards.List[0]")[0]));
        Assert.Null(_lua.Lua.DoString("return LocalDataManager.Instance:GetItemDataCell(8)")[0]);
    }

    [Fact]
    public void A_script_reads_a_field_of_every_row_and_table_type_the_configuration_answers()
    {
        var records = Vexa.Client.Resources.LuaBindings.Catalogue
            .Where(binding => binding.ReadOnlyValues && binding.Type.Assembly == typeof(LocalDataManager).Assembly).Select(binding => binding.Type).ToList();
        var read = 0;
        // Activator.CreateInstance below needs a concrete, closed type with a public parameterless
        // constructor, so other types are left out.
        foreach (var type in records.Where(t => !t.IsAbstract && !t.ContainsGenericParameters && t.GetConstructor(Type.EmptyTypes) is not null))
        {
            // Fields come before properties, and indexers are dropped because a script cannot read
            // them by a plain name.
            var member = type.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name)
                .Concat(type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.GetIndexParameters().Length == 0).Select(p => p.Name))
                .FirstOrDefault();
            if (member is null)
            {
                continue;
            }

            _lua.Lua.SetGlobal("row", Activator.CreateInstance(type));
            // Lua has no bare expression statement, hence the throwaway local. The type name is
            // passed as the chunk name so that a failure says which record broke.
            _lua.Lua.DoString($"local _ = row.{member}", type.Name);
            read++;
        }

        Assert.Contains(typeof(VexaProjectDef.ItemDataCell), records);
        Assert.Contains(typeof(VexaProjectDef.ItemData), records);
        // A table the service keeps from scripts does not become readable through its rows.
        Assert.DoesNotContain(typeof(VexaProjectDef.ComposeData), records);
        // The loop would pass without testing anything if the filters matched nothing, so at least
        // 201 types must have been read.
        Assert.True(read > 200, $"{read} record types read");
    }

    [Fact]
    public void A_script_replaces_each_table_that_offers_a_setter()
    {
        // Assigning a table to itself exercises both getter and setter while keeping the same
        // value in place.
        foreach (var table in SettableTables)
        {
            _lua.Lua.DoString($"local data = LocalDataManager.Instance data.{table} = data.{table}", table);
        }

        // Row 7 was seeded in the constructor, so a nil lookup afterwards shows that the setter
        // changes what the service's lookups use.
        _lua.Lua.DoString("LocalDataManager.Instance.M_ItemData = nil");
        Assert.Null(_lua.Lua.DoString("return LocalDataManager.Instance:GetItemDataCell(7)")[0]);
    }
}
