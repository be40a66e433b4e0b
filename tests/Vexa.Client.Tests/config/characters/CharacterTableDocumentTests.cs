/*
 * Checks how hand-written documents become rows of the character, job, partner and growth tables,
 * and how records that keep numbers as text parse them. Most tests build bytes by case name, store
 * them with PutTable and compare the rows, printed as text, with the expected line. Tables without
 * a loader are deserialized directly with the same options. Columns are found by position, so a
 * case is made by ending a row early, putting nil in a place or adding surplus elements.
 */
using MessagePack;
using Vexa.Client.Config;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config.Characters;

/// <summary>How the documents of the character, job, partner and growth tables decode, written element by element.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class CharacterTableDocumentTests : IDisposable
{
    /// <summary>
    /// Larger than both int and uint can hold. It is written into 64-bit columns, which must keep
    /// it, and into int columns, which must refuse it.
    /// </summary>
    private const long Beyond32Bits = 5_000_000_000L;
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Absent and nil differ in the output: a job row that ends before TransferJob prints [], while
    /// one with nil in that place prints nil. A nil row keeps its key and prints null, and one text
    /// in an int column loses the whole table.
    /// </summary>
    [Theory]
    [InlineData("three elements", "101: ID=101 _Name=Job_Name_101 TransLevel=0 BaseJob=0 TransferJob=[] BornJobSkills=[] AttrValue=[] AvatarID=0 JobIcon=nil")]
    [InlineData("nil transfer jobs", "101: ID=101 _Name=Job_Name_101 TransLevel=0 BaseJob=101 TransferJob=nil BornJobSkills=[] AttrValue=[] AvatarID=0 JobIcon=nil")]
    [InlineData("nil row", "101: null; 201: ID=201 _Name=nil TransLevel=0 BaseJob=0 TransferJob=[] BornJobSkills=[] AttrValue=[] AvatarID=0 JobIcon=nil")]
    [InlineData("empty document array", "")]
    [InlineData("text in an int column", "no table")]
    public void A_job_document_decodes_into_these_rows(string document, string rows)
    {
        _bed.PutTable("Job", Job(document));

        Assert.Equal(rows, RowText.Of(_bed.Data.M_JobData, "ID", "_Name", "TransLevel", "BaseJob", "TransferJob", "BornJobSkills", "AttrValue", "AvatarID", "JobIcon"));
    }

    /// <summary>
    /// The second value names a document in Build. Together the cases cover short rows, nil lists,
    /// a nil inside a list, 64-bit values and surplus elements.
    /// </summary>
    [Theory]
    [InlineData("CharacterCreate", "13 elements", "1: Id=1 JobID=101 IsCanBuilder=True Switch=[icon_102] FgPath=fg")]
    [InlineData("LevelExp", "2 elements", "1: Id=1 Exp=100 Power=0")]
    [InlineData("LevelExp", "4 elements", "1: Id=1 Exp=100 Power=50")]
    [InlineData("AdvGradeExp", "nil award items", "1: ID=1 AwardItem=nil AwardNum=[] IfBreak=False")]
    [InlineData("Talent", "5 elements", "10011: BelongSkill=1001 BattleActive=[1001] BattlePassive=[]")]
    [InlineData("Talent", "nil battle skills", "10011: BelongSkill=1001 BattleActive=nil BattlePassive=[]")]
    [InlineData("AttriTTNode", "power beyond 32 bits", "1: Power1=5000000000 FirLvUseItem=[5000000000] Power3=0")]
    [InlineData("Partner", "2 elements with a 64-bit key", "5000000000: Id=5000000000 _Name=Partner_Name_70001 AppearDialogue=[] ModelAnima=nil GuidUseSkiOp=False UpStarItem=0")]
    [InlineData("Partner", "nil dialogue and a 64-bit star item", "70001: Id=70001 _Name=nil AppearDialogue=nil ModelAnima=nil GuidUseSkiOp=True UpStarItem=5000000000")]
    [InlineData("Partner", "dialogue list holding nil", "70001: Id=70001 _Name=nil AppearDialogue=[hello,nil] ModelAnima=nil GuidUseSkiOp=False UpStarItem=0")]
    [InlineData("ParSkill", "12 elements", "1: Par=70001 Star=1 SelfSkill=[7001] ParSkill=7002 _Desc=ParSkill_Desc_1")]
    [InlineData("ParSkill", "nil own skills", "1: Par=70001 Star=1 SelfSkill=nil ParSkill=0 _Desc=nil")]
    [InlineData("PowerPart", "4 elements", "101: ID=101 FromPart=100 SystemJump=0 PartIcon=nil")]
    [InlineData("PowerPart", "7 elements", "101: ID=101 FromPart=100 SystemJump=3 PartIcon=icon")]
    [InlineData("Partner", "int column beyond 32 bits", "no table")]
    public void Documents_of_the_character_tables_decode_into_these_rows(string table, string document, string rows)
    {
        // The columns to print travel with the bytes because each table has different ones. Their
        // order has to match the expected text, since the comparison is on the whole line.
        var (bytes, members) = Build(table, document);
        _bed.PutTable(table, bytes);

        // The table is fetched by its name, which lets one test serve tables of different types.
        Assert.Equal(rows, RowText.Of(TableProperties.Read(_bed.Data, table), members));
    }

    [Fact]
    public void Rows_of_tables_without_a_loader_decode_the_same_way()
    {
        // UseToken at index 2 is a 64-bit column and takes the large value, whereas index 1 is an
        // int column, as the last assertion of this test shows.
        var pools = MessagePackSerializer.Deserialize<CardPoolData>(Documents.Rows((1, [1, 2, Beyond32Bits, 3])), ConfigMessagePack.Options);
        var badges = MessagePackSerializer.Deserialize<GachaRedDotData>(Documents.Rows((1, [1, 4, "extra"])), ConfigMessagePack.Options);
        var cards = MessagePackSerializer.Deserialize<PartnerCardData>(Documents.Rows((1, [1, "PartnerCard_Name_1", 30, new[] { 1 }, new Dictionary<int, int> { [1] = 1 }])), ConfigMessagePack.Options);
        var conditions = MessagePackSerializer.Deserialize<AttriTTConditionData>(Documents.Rows((1, [1, 101, 0])), ConfigMessagePack.Options);

        // The row ends after UseProbGroup. The absent _CardPoolName is null and prints nil, while
        // CardPoolName prints as an empty text.
        Assert.Equal("1: UseToken=5000000000 UseProbGroup=3 _CardPoolName=nil CardPoolName= AssociateTokenNum=0", RowText.Of(pools, "UseToken", "UseProbGroup", "_CardPoolName", "CardPoolName", "AssociateTokenNum"));
        Assert.Equal("1: BehaviorType=4", RowText.Of(badges, "BehaviorType"));
        Assert.Equal("1: UseExp=30", RowText.Of(cards, "UseExp"));
        Assert.Equal("1: RootName= TreeName=", RowText.Of(conditions, "RootName", "TreeName"));
        // Without the configuration service in between, a value that does not fit reaches the
        // caller as an exception instead of a missing table.
        Assert.Throws<MessagePackSerializationException>(() => MessagePackSerializer.Deserialize<CardPoolData>(Documents.Rows((1, [1, Beyond32Bits])), ConfigMessagePack.Options));
    }

    /// <summary>
    /// The last two numbers are the results before and after the text changes to 8. A parsed 12 is
    /// kept, and so is the 0 that abc gives. A result of -1 counts as not parsed yet, so the getter
    /// reads the text again and answers 8.
    /// </summary>
    [Theory]
    [InlineData("12", 12, 12)]
    [InlineData("abc", 0, 0)]
    [InlineData("-1", -1, 8)]
    public void A_card_pool_number_kept_as_text_is_parsed_once_and_minus_1_again(string text, int first, int afterChange)
    {
        // UseToken is a text as well, but its getter returns a 64-bit number.
        var row = new CradPoolConstDataCell { DisplayOrder = text, UseToken = "5000000000" };

        Assert.Equal(first, row.GetDisplayOrder());
        // The change must follow the first GetDisplayOrder call, because that call is what stores
        // the parsed number.
        row.DisplayOrder = "8";
        Assert.Equal(afterChange, row.GetDisplayOrder());
        Assert.Equal(Beyond32Bits, row.GetUseToken());
    }

    /// <summary>
    /// An empty text parses to 0 instead of throwing, as Exp shows.
    /// </summary>
    [Fact]
    public void The_legacy_level_and_character_records_parse_their_texts()
    {
        Assert.Equal((30, 0), (new LevelDataCell { Level = "30", Exp = "" }.GetLevel(), new LevelDataCell { Exp = "" }.GetExp()));
        Assert.Equal(12, new CharacterDataCell { Id = "12" }.GetId());

        var unnumbered = new CharacterDataCell { Id = "twelve" };
        Assert.Equal(0, unnumbered.GetId());
        // The 0 from the failed parse is already stored, so a valid text set afterwards no longer
        // changes the answer. Here 0 is an ordinary result, unlike -1 in the card pool record.
        unnumbered.Id = "12";
        Assert.Equal(0, unnumbered.GetId());
    }

    /// <summary>
    /// Index 2 is TransLevel, 3 is BaseJob and 4 is TransferJob. The failing case puts a text at
    /// index 2, and a name without an arm throws.
    /// </summary>
    private static byte[] Job(string document) => document switch
    {
        "three elements" => Documents.Rows((101, [101, "Job_Name_101", 0])),
        "nil transfer jobs" => Documents.Rows((101, [101, "Job_Name_101", 0, 101, null])),
        "nil row" => Documents.Rows((101, null), (201, [201])),
        "empty document array" => Documents.Write((ref MessagePackWriter w) => w.WriteArrayHeader(0)),
        "text in an int column" => Documents.Rows((101, [101, "Job_Name_101", "zero"])),
        _ => throw new ArgumentException(document),
    };

    /// <summary>
    /// Arms are tried from the top, and an arm with a discard takes the names left over for its
    /// table. A new document for such a table therefore needs its arm above that one. In the long
    /// Partner rows index 10 is UpStarItem, 13 is GuidUseSkiOp and 21 is AppearDialogue, so the
    /// nils between must keep their number. The last Partner arm fails to load because index 2 is
    /// an int column.
    /// </summary>
    private static (byte[] Document, string[] Members) Build(string table, string document) => (table, document) switch
    {
        ("CharacterCreate", _) => (Documents.Rows((1, [1, 101, "CharacterCreate_Desc_101", true, new[] { 1, 2 }, "CharacterCreate_Label_101", new[] { 80, 40 }, new[] { "icon_102" }, "show", "bg", "fg", new[] { 1 }, new Dictionary<string, object> { ["a"] = new[] { 1 } }])), ["Id", "JobID", "IsCanBuilder", "Switch", "FgPath"]),
        ("LevelExp", "2 elements") => (Documents.Rows((1, [1, 100])), ["Id", "Exp", "Power"]),
        ("LevelExp", _) => (Documents.Rows((1, [1, 100, 50, "extra"])), ["Id", "Exp", "Power"]),
        ("AdvGradeExp", _) => (Documents.Rows((1, [1, "AdvGradeExp_Class_1", 1, 100, null])), ["ID", "AwardItem", "AwardNum", "IfBreak"]),
        ("Talent", "5 elements") => (Documents.Rows((10011, [10011, 1, "Slash", 1001, new[] { 1001 }])), ["BelongSkill", "BattleActive", "BattlePassive"]),
        ("Talent", _) => (Documents.Rows((10011, [10011, 1, "Slash", 1001, null])), ["BelongSkill", "BattleActive", "BattlePassive"]),
        ("AttriTTNode", _) => (Documents.Rows((1, [1, 1, 1, new int[0], 3, 1, 0, 0, 10, Beyond32Bits, new[] { Beyond32Bits }])), ["Power1", "FirLvUseItem", "Power3"]),
        ("Partner", "2 elements with a 64-bit key") => (Documents.Rows((Beyond32Bits, [Beyond32Bits, "Partner_Name_70001"])), PartnerMembers),
        ("Partner", "nil dialogue and a 64-bit star item") => (Documents.Rows((70001, [70001, null, 5001, 2, 1, 1, 1, 0, 1, 1, Beyond32Bits, 1, 1, true, 40, 10000, null, null, null, null, null, null])), PartnerMembers),
        ("Partner", "dialogue list holding nil") => (Documents.Rows((70001, [70001, null, 5001, 2, 1, 1, 1, 0, 1, 1, 0, 1, 1, false, 40, 10000, null, null, null, null, null, new[] { "hello", null }])), PartnerMembers),
        ("Partner", _) => (Documents.Rows((70001, [70001, null, Beyond32Bits])), PartnerMembers),
        ("ParSkill", "12 elements") => (Documents.Rows((1, [1, 70001, 1, new[] { 7001 }, 7002, new[] { 1 }, 1, new int[0], new int[0], "ParSkill_Desc_1", 9, new[] { 9 }])), ParSkillMembers),
        ("ParSkill", _) => (Documents.Rows((1, [1, 70001, 1, null])), ParSkillMembers),
        ("PowerPart", "4 elements") => (Documents.Rows((101, [101, "PowerPart_Name_101", 100, "PowerPart_Desc_101"])), PowerPartMembers),
        ("PowerPart", _) => (Documents.Rows((101, [101, "PowerPart_Name_101", 100, "PowerPart_Desc_101", 3, "icon", "extra"])), PowerPartMembers),
        _ => throw new ArgumentException(table + " " + document),
    };

    /// <summary>
    /// Shared by the four Partner documents. Changing the order or the names here changes the
    /// printed line, so the expected texts in the theory must change with it.
    /// </summary>
    private static readonly string[] PartnerMembers = ["Id", "_Name", "AppearDialogue", "ModelAnima", "GuidUseSkiOp", "UpStarItem"];
    private static readonly string[] ParSkillMembers = ["Par", "Star", "SelfSkill", "ParSkill", "_Desc"];
    private static readonly string[] PowerPartMembers = ["ID", "FromPart", "SystemJump", "PartIcon"];
}
