/*
 * Builds MessagePack documents by hand, puts them into a fresh ConfigBed and checks what the
 * configuration service then holds. A row is an array whose positions are the columns, so most
 * inputs here turn on length, nil elements or a value of the wrong width or kind. Other tests
 * cover the row objects themselves: names looked up through the current language, numbers parsed
 * from text and kept, and rows serialized back to arrays. Language is state outside the rows, so
 * the language tables must be in place before a name is read.
 */
using MessagePack;
using Vexa.Client.Config;
using Vexa.ContentBuilder;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config.Economy;

/// <summary>How the documents of the item, equipment and economy tables decode, written element by element.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class EconomyTableDocumentTests : IDisposable
{
    /// <summary>
    /// 2 to the 40th, 1099511627776: it fits a long column and overflows a 32-bit one.
    /// </summary>
    private const long Beyond32Bits = 1L << 40;
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// An absent list column reads as an empty list while an explicit nil stays nil, hence
    /// Source=[] for four elements but Source=nil for the row of 22. An empty document gives a
    /// table without rows, which prints as an empty text and differs from "no table", the result
    /// when one value cannot be read.
    /// </summary>
    [Theory]
    [InlineData("four elements", "7: Id=7 Dealid=0 IsGetNotBinding=True ItemType=2 Quality=0 _Name=nil Name= Source=[] UseJump=[] LowerLimit=0")]
    [InlineData("forty elements", "7: Id=7 Dealid=8 IsGetNotBinding=True ItemType=2 Quality=4 _Name=Item_Name_7 Name= Source=[1] UseJump=[2] LowerLimit=5")]
    [InlineData("nil source in a row of 22 elements", "7: Id=7 Dealid=8 IsGetNotBinding=True ItemType=2 Quality=4 _Name=Item_Name_7 Name= Source=nil UseJump=[] LowerLimit=0")]
    [InlineData("nil row", "7: null; 8: Id=8 Dealid=0 IsGetNotBinding=False ItemType=0 Quality=0 _Name=nil Name= Source=[] UseJump=[] LowerLimit=0")]
    [InlineData("empty document array", "")]
    [InlineData("key beyond 32 bits", "1099511627776: Id=1099511627776 Dealid=0 IsGetNotBinding=True ItemType=2 Quality=0 _Name=nil Name= Source=[] UseJump=[] LowerLimit=0")]
    [InlineData("int column beyond 32 bits", "no table")]
    [InlineData("integer in a flag column", "no table")]
    public void An_item_document_decodes_into_these_rows(string document, string rows)
    {
        _bed.PutTable("Item", Item(document));

        Assert.Equal(rows, RowText.Of(_bed.Data.M_ItemData, "Id", "Dealid", "IsGetNotBinding", "ItemType", "Quality", "_Name", "Name", "Source", "UseJump", "LowerLimit"));
    }

    [Theory]
    [InlineData("ItemSpace", "a key beyond 32 bits")]
    [InlineData("ItemSpace", "an integer flag")]
    [InlineData("DropShow", "an integer flag")]
    [InlineData("CurrencyCfg", "an integer flag")]
    public void A_value_of_the_wrong_kind_spoils_the_whole_document(string table, string fault)
    {
        // The wide key stands before a row that is itself valid, so the key alone causes the
        // failure. In the other rows the last element is the integer 1 where a boolean belongs, at
        // index 4 for ItemSpace and DropShow and at index 2 for CurrencyCfg.
        byte[] document = fault == "a key beyond 32 bits"
            ? Documents.Rows((Beyond32Bits, [1]))
            : Documents.Rows((1, table switch { "ItemSpace" => [1, 1, null, 20, 1], "DropShow" => [1, 1, 50001, 2, 1], _ => [1, 0, 1] }));
        _bed.PutTable(table, document);

        Assert.Null(TableProperties.Read(_bed.Data, table));
    }

    [Fact]
    public void An_item_use_key_beyond_32_bits_is_read_in_full()
    {
        _bed.PutTable("ItemUse", Documents.Rows((Beyond32Bits, [Beyond32Bits, 1])));

        Assert.Equal(Beyond32Bits, _bed.Data.GetItemUseDataCell(Beyond32Bits)?.GetId());
    }

    // The name is looked up at each read, so a row read once follows a change of language.
    [Fact]
    public void An_item_name_reads_in_the_language_current_at_each_read()
    {
        _bed.PutTable("LanguageCN", LanguageDocumentWriter.Build<LanguageCNData>([new("Item_Name_9", "剑")]));
        _bed.PutTable("LanguageEN", LanguageDocumentWriter.Build<LanguageENData>([new("Item_Name_9", "Sword")]));
        // The row holds only its key and no reference to the bed, so Name has to reach the
        // language tables through shared state.
        var row = new ItemDataCell { Id = 9, _Name = "Item_Name_9" };

        _bed.Language.ChanageLanguage(LanguageType.Chinese);
        // The text must be taken before the language changes, because a later read of Name would
        // already give the English one.
        string chinese = row.Name;
        _bed.Language.ChanageLanguage(LanguageType.English);

        Assert.Equal(("剑", "Sword"), (chinese, row.Name));
    }

    [Fact]
    public void Short_and_long_compose_rows_read_their_three_columns()
    {
        // The columns go by position: 1001 ends before index 2, so TargeID stays 0, and 1002 has
        // two surplus elements that the reader must step over.
        _bed.PutTable("Compose", Documents.Rows((1001, [1001, 3]), (1002, [1002, 5, 60002, new[] { 1 }, "extra"])));

        Assert.Equal("1001: StuffNum=3 TargeID=0; 1002: StuffNum=5 TargeID=60002", RowText.Of(_bed.Data.M_ComposeData, "StuffNum", "TargeID"));
    }

    [Fact]
    public void An_equipment_row_of_ten_elements_has_no_model_and_no_power()
    {
        _bed.PutTable("Equip", Documents.Rows((60001, [60001, new[] { 101 }, 101, 1, 2, 10, 5, new int[0], new int[0], new[] { 1 }])));

        Assert.Equal("60001: JobBaseType=101 Level=5 Group=[1] Model=0 Power=0", RowText.Of(_bed.Data.M_EquipData, "JobBaseType", "Level", "Group", "Model", "Power"));
    }

    // A row is written with its language keys, not their texts in the current language: the content builder writes
    // the shipped tables this way, and a table written with one language's texts would lose its keys, so its names
    // could neither be looked up nor follow a change of language.
    [Fact]
    public void Writing_a_row_keeps_its_language_keys_not_the_texts_of_the_current_language()
    {
        _bed.PutTable("LanguageCN", LanguageDocumentWriter.Build<LanguageCNData>(
            [new("ItemType_Name_3", "药剂"), new("Item_Name_9", "剑"), new("Item_Desc_9", "一把剑"), new("Way_1", "商店"), new("Main_2", "材料"), new("Space_1", "背包")]));
        var row = new ItemTypeDataCell { Id = 3, ItemType = 3, SubType = 3, _Name = "ItemType_Name_3" };

        // Reading back with the standard options and no row type yields the bare array, so the
        // check sees what was stored and not what the row's properties would translate.
        var written = (object?[])MessagePackSerializer.Deserialize<object>(MessagePackSerializer.Serialize(row, ConfigMessagePack.Options), MessagePackSerializerOptions.Standard)!;

        // Shows that a translation exists, without which finding the key in column 3 would prove
        // little.
        Assert.Equal("药剂", row.Name);
        Assert.Equal("ItemType_Name_3", written[3]);
        Assert.Equal(["Item_Name_9", "Item_Desc_9"], Written(new ItemDataCell { Id = 9, _Name = "Item_Name_9", _Desc = "Item_Desc_9" }, 6, 7));
        Assert.Equal(["Way_1"], Written(new ItemGetJumpDataCell { _WayName = "Way_1" }, 1));
        Assert.Equal(["Main_2"], Written(new ItemMainTypeDataCell { _Name = "Main_2" }, 2));
        Assert.Equal(["Space_1"], Written(new ItemSpaceDataCell { _Desc = "Space_1" }, 2));
        Assert.Null(MessagePackSerializer.Deserialize<object>(MessagePackSerializer.Serialize<ItemDataCell?>(null, ConfigMessagePack.Options), MessagePackSerializerOptions.Standard));
    }

    /// <summary>
    /// Serializes a row as the tables are and returns the raw values at the given array positions,
    /// in the order asked for.
    /// </summary>
    private static object?[] Written<T>(T row, params int[] columns)
    {
        var written = (object?[])MessagePackSerializer.Deserialize<object>(MessagePackSerializer.Serialize(row, ConfigMessagePack.Options), MessagePackSerializerOptions.Standard)!;
        return [.. columns.Select(column => written[column])];
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("x", 0)]
    [InlineData(null, 0)]
    public void An_amulet_unlock_id_kept_as_text_is_parsed_once(string? text, int id)
    {
        var row = new AmuletUnlockDataCell { Id = text };

        Assert.Equal(id, row.GetId());
        // The "x" and null cases show the caching: the first read stored 0, so the mended text is
        // not looked at again.
        row.Id = "12";
        Assert.Equal(id, row.GetId());
    }

    [Fact]
    public void A_reset_range_level_of_minus_1_is_parsed_again_at_every_read()
    {
        var row = new EquipResetRangeDataCell { Level = "-1" };

        // The parsed -1 equals the mark for "not yet read", so the next call parses the text anew
        // and finds 4.
        Assert.Equal(-1, row.GetLevel());
        row.Level = "4";
        Assert.Equal(4, row.GetLevel());
    }

    /// <summary>
    /// Maps the case names of the item theory to bytes. The two spoiled rows differ from a good one
    /// in a single element: index 3 (ItemType) is too wide, or index 2 (IsGetNotBinding) is an
    /// integer. A name without an arm throws, so a mistyped case cannot pass unnoticed.
    /// </summary>
    private static byte[] Item(string document) => document switch
    {
        "four elements" => Documents.Rows((7, [7, 0, true, 2])),
        "forty elements" => Documents.Rows((7, [.. Full(), new[] { 9 }, new Dictionary<int, int> { [1] = 2 }, "extra", 4])),
        "nil source in a row of 22 elements" => Documents.Rows((7, [.. Full()[..21], null])),
        "nil row" => Documents.Rows((7, null), (8, [8])),
        "empty document array" => Documents.Write((ref MessagePackWriter w) => w.WriteArrayHeader(0)),
        "key beyond 32 bits" => Documents.Rows((Beyond32Bits, [Beyond32Bits, 0, true, 2])),
        "int column beyond 32 bits" => Documents.Rows((7, [7, 0, true, Beyond32Bits])),
        "integer in a flag column" => Documents.Rows((7, [7, 0, 1])),
        _ => throw new ArgumentException(document),
    };

    /// <summary>
    /// A row of 36 elements in column order; four more make the forty-element case. Source sits at
    /// index 21, so cutting to the first 21 elements and adding null puts the nil exactly there.
    /// Inserting or removing an element shifts the later columns and breaks both cases.
    /// </summary>
    private static object?[] Full() =>
        [7, 8, true, 2, 1, 4, "Item_Name_7", "Item_Desc_7", "icon", 0, 1, false, 1, 1, 0, 0, 0, true, 1, 0, 0, new[] { 1 }, 0, new[] { 2 }, 0, 10, 20, 0, 0, false, true, 5, 1, 100, 9, 5];
}
