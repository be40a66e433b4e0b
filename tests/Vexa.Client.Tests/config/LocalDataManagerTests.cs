/*
 * Checks how the data manager loads, keeps and serves configuration tables. A test puts a document
 * into the bed under a table's name; the first read of the table property decodes it, gives the
 * document back and keeps the table, and the row getters then look up rows in it. The order of
 * putting and reading matters, because several tests depend on whether a document is still cached
 * or already used. Other tests cover tables set by hand, separate folders for separate managers,
 * and columns that hold language keys.
 */
using Vexa.Client.Config;
using Vexa.ContentBuilder;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config;

[Collection(SharedStateCollection.Name)]
public sealed class LocalDataManagerTests : IDisposable
{
    /// <summary>
    /// The second row leaves out _ClientStr on purpose, so its key stays null; the language column
    /// test relies on that.
    /// </summary>
    private const string RetMsgRows = """
        [
          { "Id": 2, "MsgType": 4, "EnumName": "Fail_Common", "_ClientStr": "RetMsg_2" },
          { "Id": 70, "MsgType": 2, "EnumName": "Client_Net_Busy" }
        ]
        """;

    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Two rows share the name, with Id 7 ahead of Id 5, so the expected 7 shows that source order
    /// decides, not the lower Id. The row with a null name must be passed over without an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("TransferWaitTime", 7)]
    [InlineData("transferwaittime", 0)]
    [InlineData("Other", 0)]
    public void A_system_row_is_found_by_its_exact_symbolic_name_first_row_first(string name, int row)
    {
        _bed.PutSource("System", """[{ "Id": 7, "Value": 3, "EnumName": "TransferWaitTime" }, { "Id": 5, "Value": 4, "EnumName": "TransferWaitTime" }, { "Id": 6, "EnumName": null }]""");

        // A missing row is null and becomes 0 here, an Id that no row uses.
        Assert.Equal(row, _bed.Data.GetSystemDataCell(name)?.Id ?? 0);
    }

    [Fact]
    public void A_table_read_before_its_document_is_cached_is_null_and_the_next_read_loads_it()
    {
        // Reading before the document exists must not store the failure: the null isn't
        // remembered, so the read after PutTable still loads the table. The empty error log shows
        // that a missing document isn't reported as an error.
        Assert.Null(_bed.Data.M_RetMsgData);
        Assert.Null(_bed.Data.GetRetMsgDataCell(2));

        _bed.PutTable("RetMsg", TableKinds.ByName["RetMsg"].Build(RetMsgRows));

        Assert.Equal("Fail_Common", _bed.Data.GetRetMsgDataCell(2)?.EnumName);
        Assert.Empty(_bed.Log.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void After_the_first_decode_every_read_answers_the_same_object_and_the_document_is_given_back_once()
    {
        var asset = _bed.PutTable("RetMsg", TableKinds.ByName["RetMsg"].Build(RetMsgRows));

        var first = _bed.Data.M_RetMsgData;
        // Replaces the document after the first decode. As the table already holds rows, this one
        // must stay untouched in the cache, and the reads below must still answer the first
        // object.
        _bed.PutTable("RetMsg", TableKinds.ByName["RetMsg"].Build("[]"));

        Assert.NotNull(first);
        Assert.Same(first, _bed.Data.M_RetMsgData);
        // The row getter serves the row object held in the table, not a copy, so a change made to
        // a returned row is seen by later readers.
        Assert.Same(first!.StaticRetMsgDatas![70], _bed.Data.GetRetMsgDataCell(70));
        Assert.Equal(1, _bed.Loader.ReleaseCount(asset));
        Assert.True(_bed.IsCached("Config/ExcelBytes/RetMsg"), "a second document is not decoded while the table holds rows");
    }

    [Fact]
    public void An_absent_key_answers_null()
    {
        _bed.PutTable("RetMsg", TableKinds.ByName["RetMsg"].Build(RetMsgRows));

        // The table holds 2 and 70 only; a missing key gives null, so callers have to check for
        // it.
        Assert.Null(_bed.Data.GetRetMsgDataCell(3));
    }

    [Fact]
    public void A_table_that_decoded_empty_asks_again_until_a_document_with_rows_comes()
    {
        _bed.PutTable("System", TableKinds.ByName["System"].Build("[]"));
        // This read has to come before the second document is put, since it is what uses up the
        // empty one.
        var empty = _bed.Data.M_SystemData;
        _bed.PutTable("System", TableKinds.ByName["System"].Build("""[{ "Id": 42, "Value": 100 }]"""));

        // The first object is still empty after the reload, so the new rows arrive in a new table.
        // Code that kept the old reference doesn't see them.
        Assert.Empty(empty!.StaticSystemDatas!);
        Assert.Equal(100, _bed.Data.GetSystemDataCell(42)?.GetValue());
    }

    /// <summary>
    /// Differs from the System table above: here an empty table counts as loaded. The second
    /// document stays cached and its row isn't served.
    /// </summary>
    [Fact]
    public void The_audio_table_does_not_ask_again_once_it_holds_a_table()
    {
        _bed.PutTable("Audio", TableKinds.ByName["Audio"].Build("[]"));
        var empty = _bed.Data.M_AudioData;
        _bed.PutTable("Audio", TableKinds.ByName["Audio"].Build("""[{ "ID": 1, "ResName": "click.wav" }]"""));

        Assert.Same(empty, _bed.Data.M_AudioData);
        Assert.True(_bed.IsCached("Config/ExcelBytes/Audio"));
    }

    [Fact]
    public void A_table_set_to_null_asks_the_loader_again_and_stays_null_without_a_document()
    {
        _bed.PutTable("RetMsg", TableKinds.ByName["RetMsg"].Build(RetMsgRows));
        // Needed as a step, not just as a check: the read uses up the only document, so the load
        // after the reset finds nothing.
        Assert.NotNull(_bed.Data.M_RetMsgData);

        // Setting null drops the kept table and makes the next read ask the loader again.
        _bed.Data.M_RetMsgData = null;

        Assert.Null(_bed.Data.M_RetMsgData);
        Assert.Null(_bed.Data.GetRetMsgDataCell(2));
    }

    [Fact]
    public void A_table_given_through_its_setter_is_served_by_its_getter()
    {
        // No document is put, so the row can only come from the table assigned below. It holds a
        // row, so the getter has no reason to load.
        var table = new RetMsgData();
        table.StaticRetMsgDatas!.Add(5, new RetMsgDataCell { Id = 5 });

        _bed.Data.M_RetMsgData = table;

        Assert.Same(table.StaticRetMsgDatas[5], _bed.Data.GetRetMsgDataCell(5));
    }

    // A table of the service itself and one of a table group, whose loads take different roads to the loader.
    [Theory]
    [InlineData("RetMsg", "Id")]
    [InlineData("Monster", "ID")]
    public void Each_service_reads_a_table_from_the_folder_it_names_at_the_time_of_the_read(string table, string key)
    {
        // Same table name, different folder: row 7 lies in this manager's folder and row 8 in the
        // bed's. Each manager has to answer its own row, which fails if the loaded table or the
        // folder is shared between them.
        var other = new LocalDataManager { _folder = "Config/Other/" };
        _bed.PutSource(table, Row(key, 8));
        _bed.Put("Config/Other/" + table, TableKinds.ByName[table].Build(Row(key, 7)));

        Assert.Equal([7L], RowKeys(other, table));
        Assert.Equal([8L], RowKeys(_bed.Data, table));

        var moved = new LocalDataManager();
        // The first read finds nothing, and the folder changes only afterwards. Row 9 then shows
        // that the folder is looked up at each load rather than fixed when the manager is created.
        Assert.Null(TableProperties.Read(moved, table));
        moved._folder = "Config/Moved/";
        _bed.Put("Config/Moved/" + table, TableKinds.ByName[table].Build(Row(key, 9)));

        Assert.Equal([9L], RowKeys(moved, table));
        Assert.Empty(_bed.Log.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void A_client_tip_is_found_by_its_enumeration_value_and_by_its_number()
    {
        _bed.PutTable("CRetMsg", TableKinds.ByName["CRetMsg"].Build("""[{ "Id": 62, "MsgType": 2, "EnumName": "Tips_GetReward" }]"""));

        var byEnum = _bed.Data.GetCRetMsgDataCell(CRetMsgEnum.Tips_GetReward);

        Assert.NotNull(byEnum);
        // The enumeration value serves as the row's Id, so both getters reach the same row object.
        // A value whose row is missing from the table gives null.
        Assert.Same(byEnum, _bed.Data.GetCRetMsgDataCell(62));
        Assert.Null(_bed.Data.GetCRetMsgDataCell(CRetMsgEnum.Tips_skill));
    }

    [Fact]
    public void A_language_key_column_reads_the_text_of_its_key_and_an_empty_text_without_a_key()
    {
        _bed.PutTable("RetMsg", TableKinds.ByName["RetMsg"].Build(RetMsgRows));
        // The row stores just the key "RetMsg_2"; ClientStr finds the text in the language table,
        // while _ClientStr still shows the key. Row 70 has no key and reads as an empty text
        // rather than null.
        _bed.PutTable("LanguageCN", LanguageDocumentWriter.Build<LanguageCNData>([new("RetMsg_2", "操作失败。")]));

        Assert.Equal("操作失败。", _bed.Data.GetRetMsgDataCell(2)!.ClientStr);
        Assert.Equal("RetMsg_2", _bed.Data.GetRetMsgDataCell(2)!._ClientStr);
        Assert.Equal(string.Empty, _bed.Data.GetRetMsgDataCell(70)!.ClientStr);
    }

    [Fact]
    public void Assigning_a_language_key_property_stores_the_key()
    {
        var row = new LoadingTipsDataCell { Desc = "LoadingTips_9" };

        // The property isn't symmetric: the setter stores what it is given as the key, while the
        // getter looks up a text. Checking the field avoids that lookup.
        Assert.Equal("LoadingTips_9", row._Desc);
    }

    /// <summary>
    /// With two dollar signs only double braces are filled in and single ones stay as JSON:
    /// Row("Id", 8) gives [{ "Id": 8 }].
    /// </summary>
    private static string Row(string key, int id) => $$"""[{ "{{key}}": {{id}} }]""";

    /// <summary>
    /// Reads the table property by name, then its row map by reflection: "RetMsg" leads to the
    /// field StaticRetMsgDatas. Keys are converted to long so that tables with int and long keys
    /// compare alike. A table that didn't load fails on the null check, before the reflection.
    /// </summary>
    private static long[] RowKeys(LocalDataManager data, string table)
    {
        object? read = TableProperties.Read(data, table);
        Assert.NotNull(read);
        var rows = (System.Collections.IDictionary)read.GetType().GetField("Static" + table + "Datas")!.GetValue(read)!;
        return [.. rows.Keys.Cast<object>().Select(Convert.ToInt64)];
    }

    // Callers may name the key argument, so each row getter keeps the name its key goes by.
    [Theory]
    [InlineData("GetAdvGradeExpDataCell", typeof(int), "levelID")]
    [InlineData("GetAttriTTNodeDataCell", typeof(int), "nodeID")]
    [InlineData("GetCameraShakeDataCell", typeof(int), "effectID")]
    [InlineData("GetCameraZoomDataCell", typeof(int), "effectID")]
    [InlineData("GetCommonDialogDataCell", typeof(int), "dialogID")]
    [InlineData("GetComposeDataCell", typeof(int), "itemID")]
    [InlineData("GetCurrencyCfgDataCell", typeof(int), "itemid")]
    [InlineData("GetEquipDataCell", typeof(int), "equipID")]
    [InlineData("GetEquipSubDataCell", typeof(int), "equipID")]
    [InlineData("GetEtchDataCell", typeof(int), "eID")]
    [InlineData("GetEtchUPDataCell", typeof(int), "eID")]
    [InlineData("GetFactionRelationDataCell", typeof(int), "factionID")]
    [InlineData("GetHeraldryEquipDataCell", typeof(long), "eID")]
    [InlineData("GetInteractDataCell", typeof(long), "interactId")]
    [InlineData("GetInteractMapListDataCell", typeof(long), "interactId")]
    [InlineData("GetItemDataCell", typeof(long), "itemID")]
    [InlineData("GetItemSpaceDataCell", typeof(int), "itemSpaceID")]
    [InlineData("GetItemUseDataCell", typeof(long), "itemUseID")]
    [InlineData("GetJobDataCell", typeof(int), "jobId")]
    [InlineData("GetJobSkillDataCell", typeof(int), "jobSkillID")]
    [InlineData("GetLevelExpDataCell", typeof(int), "level")]
    [InlineData("GetLifeSkillCreateDataCell", typeof(int), "interactId")]
    [InlineData("GetLifeSkillMineDataCell", typeof(int), "interactId")]
    [InlineData("GetModelDataCell", typeof(int), "modelID")]
    [InlineData("GetModelHeadDataCell", typeof(int), "modelID")]
    [InlineData("GetMonsetrMapListDataCell", typeof(long), "npcID")]
    [InlineData("GetMonsterDataCell", typeof(long), "monsterID")]
    [InlineData("GetNPCDataCell", typeof(long), "npcID")]
    [InlineData("GetNPCDataCell", typeof(int), "npcID")]
    [InlineData("GetNpcMapListDataCell", typeof(long), "npcID")]
    [InlineData("GetPartnerDataCell", typeof(long), "monsterID")]
    [InlineData("GetPowerModuleDataCell", typeof(int), "moduleID")]
    [InlineData("GetSkillPosSetDataCell", typeof(int), "skillPosSetID")]
    [InlineData("GetSummonDataCell", typeof(int), "summonID")]
    [InlineData("GetSummonAttrDataCell", typeof(int), "summonID")]
    [InlineData("GetTalentDataCell", typeof(int), "talentID")]
    [InlineData("GetTaskRewardDataCell", typeof(int), "taskid")]
    [InlineData("GetTimelineConfigDataCell", typeof(int), "timelineID")]
    [InlineData("GetTransferConditionDataCell", typeof(int), "talentID")]
    public void A_row_getter_names_its_key_argument(string getter, Type keyType, string name) =>
        Assert.Equal(name, typeof(LocalDataManager).GetMethod(getter, [keyType])!.GetParameters().Single().Name);
}
