/*
 * Pins down what ReadFromJson returns for a table name, a column name and a row id. The
 * constructor puts one JSON row into each of nine tables, and the theory then reads single
 * columns, expecting text in every case and an empty string where the reader gives no value.
 */
namespace Vexa.Client.Tests.Config;

/// <summary>Single columns read by table name, column name and row id, as rich texts expand them.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TableColumnReaderTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public TableColumnReaderTests()
    {
        // The underscore columns hold values here, so an empty answer for "_Name" or "_Spectral1"
        // comes from the reader and not from missing data.
        _bed.PutSource("Job", """[{ "ID": 101, "_Name": "Job_Name_101", "BaseJob": 101, "TransferJob": [102, 103], "JobIcon": "job_warrior", "_TransferDesc": "Job_TransferDesc_101", "_Spectral1": "Job_Spectral1_101" }]""");
        _bed.PutSource("CharacterCreate", """[{ "Id": 1, "JobID": 101, "_Desc": "CharacterCreate_Desc_1", "_Label": "CharacterCreate_Label_1", "BgPath": "bg_1" }]""");
        _bed.PutSource("Talent", """[{ "ID": 10011, "Name": "Basic Attack", "_TalentName": "Talent_Name_10011" }]""");
        _bed.PutSource("Npc", """[{ "ID": 20001, "TriggerRange": 350 }]""");
        _bed.PutSource("RankCommon", """[{ "ID": 7, "_RankName": "RankCommon_RankName_7", "RefreshParam": 5 }]""");
        _bed.PutSource("RankRes", """[{ "ParentRank": 1, "Icon": "rank_icon_1" }]""");
        _bed.PutSource("SignIn", """[{ "ID": 1, "Group": 1, "SignInType": 1 }]""");
        _bed.PutSource("LoadingFunc", """[{ "ID": 1, "MapID": 10001 }]""");
        _bed.PutSource("Item", """[{ "Id": 1, "_Name": "Item_Name_1", "Quality": 4 }]""");
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Numbers become their digits and lists are joined by commas, so [102, 103] reads "102,103".
    /// Which columns can be read differs by table: "_Name" is empty for Job but gives its raw value
    /// for Item, and MapID of LoadingFunc is empty although its row holds 10001. The Npc row is not
    /// reached under the name "NPC". An unknown table, column or id reads empty without throwing.
    /// </summary>
    [Theory]
    [InlineData("Job", "JobIcon", 101, "job_warrior")]
    [InlineData("Job", "BaseJob", 101, "101")]
    [InlineData("Job", "TransferJob", 101, "102,103")]
    [InlineData("Job", "_Name", 101, "")]
    [InlineData("Job", "_TransferDesc", 101, "")]
    [InlineData("Job", "_Spectral1", 101, "")]
    [InlineData("CharacterCreate", "_Desc", 1, "")]
    [InlineData("CharacterCreate", "BgPath", 1, "bg_1")]
    [InlineData("Talent", "_TalentName", 10011, "")]
    [InlineData("Talent", "Name", 10011, "Basic Attack")]
    [InlineData("Job", "Name", 101, "")]
    [InlineData("Job", "JobIcon2", 101, "")]
    [InlineData("Job", "Nothing", 101, "")]
    [InlineData("Job", "JobIcon", 999, "")]
    [InlineData("NoTable", "JobIcon", 101, "")]
    [InlineData("NPC", "TriggerRange", 20001, "")]
    [InlineData("AnimStateEnterTime", "ID", 1, "")]
    [InlineData("RankCommon", "RefreshParam", 7, "5")]
    [InlineData("RankCommon", "_RankName", 7, "")]
    [InlineData("Item", "Quality", 1, "4")]
    [InlineData("Item", "_Name", 1, "Item_Name_1")]
    [InlineData("Item", "Quality", 2, "")]
    [InlineData("RankRes", "Icon", 1, "rank_icon_1")]
    [InlineData("SignIn", "Group", 1, "1")]
    [InlineData("LoadingFunc", "MapID", 1, "")]
    public void A_column_is_read_as_text_and_anything_missing_reads_empty(string table, string column, int id, string text) =>
        Assert.Equal(text, _bed.Data.ReadFromJson(table, column, id));
}
