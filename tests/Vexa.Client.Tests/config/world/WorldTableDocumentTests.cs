/*
 * Checks how positional rows become typed cells: a test puts a hand-made document in the ConfigBed
 * and reads the table back through its Data service. Documents.Rows pairs a key with an array
 * whose positions are the columns, so a row can be cut short, lengthened or spoiled. RowText.Of
 * flattens the named columns into one string for comparison. The tests of text conditions and
 * flags use no document and call the accessors on cells they build themselves.
 */
namespace Vexa.Client.Tests.Config.World;

/// <summary>How the documents of the world tables decode, written element by element.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WorldTableDocumentTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData("ten elements", "10001: ID=10001 BaseID=1 SceneType=1 OpenComTask=0 IsHidePartner=False IsHideOtherPlayer=False IsCameraRotate=False IsCameraTeleport=False")]
    [InlineData("sixteen elements", "10001: ID=10001 BaseID=1 SceneType=1 OpenComTask=0 IsHidePartner=True IsHideOtherPlayer=False IsCameraRotate=True IsCameraTeleport=False")]
    [InlineData("nil row", "1: null; 10001: ID=10001 BaseID=1 SceneType=1 OpenComTask=0 IsHidePartner=False IsHideOtherPlayer=False IsCameraRotate=False IsCameraTeleport=False")]
    [InlineData("empty document array", "")]
    [InlineData("text in a flag column", "no table")]
    public void A_map_document_decodes_into_these_rows(string document, string rows)
    {
        _bed.PutTable("SceneMap", SceneMap(document));

        // Flags beyond the end of a short row read as False and surplus elements are ignored. An
        // empty document still gives a table, shown as an empty string, while one wrongly typed
        // flag costs the whole table ("no table") and not just its row.
        Assert.Equal(rows, RowText.Of(_bed.Data.M_SceneMapDataData, "ID", "BaseID", "SceneType", "OpenComTask", "IsHidePartner", "IsHideOtherPlayer", "IsCameraRotate", "IsCameraTeleport"));
    }

    [Fact]
    public void An_npc_row_of_24_elements_whose_dialog_is_nil_has_no_dialog_list_and_keeps_the_others()
    {
        // Position 12 (Dialog) is null and 13 (DialogGroup) is an empty array, so one must read as
        // nil and the other as an empty list. The 5, 120 and 2 at positions 15, 18 and 22 show
        // that the null shifts no later column.
        object?[] row = [20001, "Npc_Name_20001", "Npc_Title_20001", 350, 1, 10, true, 2001, "idle_01", 0, 0, "0", null, new int[0], new int[0], new[] { 5 }, 0, 0, 120, 240, true, 0, 2, 0];
        _bed.PutTable("Npc", Documents.Rows((20001, row)));

        Assert.Equal("20001: ID=20001 TriggerRange=350 Dialog=nil DialogGroup=[] CommonEffect=[5] WalkSpeed=120 IsVeer=2", RowText.Of(_bed.Data.M_NpcData, "ID", "TriggerRange", "Dialog", "DialogGroup", "CommonEffect", "WalkSpeed", "IsVeer"));
    }

    [Fact]
    public void An_interactive_object_keeps_a_key_and_a_mine_id_beyond_32_bits()
    {
        // Three billion exceeds int.MaxValue (2,147,483,647), so reading the key or MineID as 32
        // bits would lose it.
        _bed.PutTable("Interact", Documents.Rows((3_000_000_000L, [3_000_000_000L, 4001, 3_000_000_001L])));

        Assert.Equal("3000000000: ID=3000000000 AvatarID=4001 MineID=3000000001 CanBreak=False", RowText.Of(_bed.Data.M_InteractData, "ID", "AvatarID", "MineID", "CanBreak"));
    }

    [Fact]
    public void Short_dialogue_rows_keep_their_lists_empty()
    {
        // Two elements leave the list columns out altogether; they then read as empty lists,
        // unlike an explicit null, which reads as nil.
        _bed.PutTable("CommonDialog", Documents.Rows((1, [1, 2])));

        Assert.Equal("1: Dialog_type=2 Next_dialog_id=[] Select_condition=[] Common_effect=[] Show_time=0", RowText.Of(_bed.Data.M_CommonDialogData, "Dialog_type", "Next_dialog_id", "Select_condition", "Common_effect", "Show_time"));
    }

    [Fact]
    public void A_plot_row_answers_its_type_column_through_its_accessor()
    {
        _bed.PutTable("Plot", Documents.Rows((3, [3, null, null, "Plot_Desc_3", 60, 2, "icon", 7])));

        var row = _bed.Data.M_PlotData!.StaticPlotDatas![3]!;

        Assert.Equal((3, 60, 2, 7), (row.GetId(), row.GetTime(), row.GetType(), row.GetActID()));
    }

    [Theory]
    [InlineData("12", 12, 12)]
    [InlineData(" 7 ", 7, 7)]
    [InlineData("x", 0, 0)]
    [InlineData(null, 0, 0)]
    [InlineData("-1", -1, 5)]
    public void A_condition_id_kept_as_text_is_parsed_once_and_a_bad_one_stays_0(string? text, int first, int afterChange)
    {
        var row = new VexaProjectDef.InteractConditionDataCell { ID = text };

        Assert.Equal(first, row.GetID());
        // The first result survives a change of the text, so "12" still answers 12 and the failed
        // "x" still answers 0. A parsed -1 is not kept: the next call reads the text again and
        // gets 5.
        row.ID = "5";
        Assert.Equal(afterChange, row.GetID());
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData(" TRUE ", true)]
    [InlineData("False", false)]
    [InlineData("1", false)]
    [InlineData("yes", false)]
    [InlineData("true\0", false)]
    [InlineData(null, false)]
    public void A_flag_kept_as_text_is_true_only_for_the_word_true_in_any_letter_case(string? text, bool flag)
    {
        Assert.Equal(flag, new VexaProjectDef.TaskDataCell { CanPick = text }.GetCanPick());
        Assert.Equal(flag, new VexaProjectDef.InteractConditionDataCell { IsShow = text }.GetIsShow());
    }

    private static byte[] SceneMap(string document) => document switch
    {
        "ten elements" => Documents.Rows((10001, Map()[..10])),
        "sixteen elements" => Documents.Rows((10001, [.. Map(), new[] { 1 }, "extra"])),
        "nil row" => Documents.Rows((1, null), (10001, Map()[..10])),
        "empty document array" => Documents.Write((ref MessagePack.MessagePackWriter w) => w.WriteArrayHeader(0)),
        "text in a flag column" => Documents.Rows((10001, [.. Map()[..10], "yes"])),
        _ => throw new ArgumentException(document),
    };

    /// <summary>
    /// Fourteen elements with the four flags at positions 10 to 13, so the first ten stop just
    /// before IsHidePartner and an element appended to them lands in it.
    /// </summary>
    private static object?[] Map() => [10001, "SceneMap_Name_10001", 1, null, 1, new int[0], 0, "SceneMap_EnterTip_10001", 1, 0, true, false, true, false];
}
