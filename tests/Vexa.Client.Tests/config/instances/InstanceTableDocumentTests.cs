/*
 * Checks how rows of the instance tables are read from and written to MessagePack, where a
 * document is an array whose first element maps keys to rows, and a row is an array of columns
 * told apart by position alone. The reading theories build bytes with Documents, or byte by byte
 * in TowerLevel, decode them through TableDocuments and compare the text RowText makes of chosen
 * members. The writing tests go the other way: they compare exact bytes, and several read those
 * bytes back. Tests that need the configuration service or language texts use _bed, which is given
 * its tables before they are looked up.
 */
using MessagePack;
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config.Instances;

/// <summary>How the documents of the instance, level, boss and guild PvE tables decode and encode, written element by element.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class InstanceTableDocumentTests : IDisposable
{
    /// <summary>
    /// Larger than 4,294,967,295, so it fits neither a signed nor an unsigned 32-bit integer: a
    /// long column must keep it, and an int column must turn the document down.
    /// </summary>
    private const long Beyond32Bits = 5_000_000_000L;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so tables and log lines of one
    /// case don't reach the next through this field.
    /// </summary>
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Each entry gives table, key, columns, members to show and expected text. Columns a short row
    /// lacks take defaults: 0, False, [] for a list, nil for a string; an explicit nil list stays
    /// nil, so LevelAffix gives Stages=nil but Attachs=[]. The key isn't copied into the row: an
    /// empty row under 1 has ID=0. A value of the wrong type or range, such as 1 in the bool column
    /// OnlyOnce, costs the whole table. The generated GNActivGuildRank row puts lists at 5, 8, 11,
    /// 14 and 17, and its trailing "extra" is passed over.
    /// </summary>
    public static TheoryData<string, long, object?[]?, string, string> Rows => new()
    {
        { "BFLevel", 19001, BattlefieldLevelRow(), "ID _LevelName SubType BaseID IsBattle ReviveTid AutoBattle IsCameraRotate", "19001: ID=19001 _LevelName=k SubType=10v10 BaseID=1 IsBattle=True ReviveTid=15 AutoBattle=False IsCameraRotate=True" },
        { "PlotLevel", 19001, BattlefieldLevelRow(), "ID _LevelName SubType BaseID IsBattle ReviveTid AutoBattle IsCameraRotate", "19001: ID=19001 _LevelName=k SubType=10v10 BaseID=1 IsBattle=True ReviveTid=15 AutoBattle=False IsCameraRotate=True" },
        { "GNGLevel", 18001, [18001, "k", 1, "", 1, 1, 600, 5, 9], "ReviveTid BehaviorTree AutoBattle", "18001: ReviveTid=5 BehaviorTree=9 AutoBattle=False" },
        { "SecretLevel", 12001, [12001, "k", 1, "", 7], "BehaviorTree AutoBattle IsCameraRotate", "12001: BehaviorTree=7 AutoBattle=False IsCameraRotate=False" },
        { "MirrorLevel", 13001, [13001, "k", "MirrorTreasure", 1, "page", "col", 1, 1, 600, 0, 0, 12, 0, true, true], "SubType LevelPage LevelCollider ReviveTid IsShowEffect", "13001: SubType=MirrorTreasure LevelPage=page LevelCollider=col ReviveTid=12 IsShowEffect=True" },
        { "BFLevel", 1, [], "ID SubType AutoBattle", "1: ID=0 SubType=nil AutoBattle=False" },
        { "BFLevel", 7, null, "ID", "7: null" },
        { "BattleFieldLevel", 1, [1, 10, 20, new[] { 1, 2 }, new Dictionary<int, int> { [1] = 2 }, "x"], "ID MinLevel MaxLevel", "1: ID=1 MinLevel=10 MaxLevel=20" },
        { "LevelAffix", 1, [1, "k", "small", "icon", "d", null], "Stages Attachs", "1: Stages=nil Attachs=[]" },
        { "LevelEnterWindow", 1, [1, "image", "t", "d", 3], "EnterLevel ShowReward ShowRewardNum", "1: EnterLevel=3 ShowReward=[] ShowRewardNum=[]" },
        { "LevelLimit", 1, [1, 2, 30, 0, 0, 0, Beyond32Bits, 9], "ExpDailyLimit StorageLimit", "1: ExpDailyLimit=5000000000 StorageLimit=9" },
        { "EctypeTarget", 101, [101, 101, 1, 1, "t", "d", Beyond32Bits, 1, 5, true], "Param Road TargetGroup EnterCleanCD ExitCleanCD", "101: Param=5000000000 Road=True TargetGroup=0 EnterCleanCD=False ExitCleanCD=False" },
        { "FieldBoss", 1, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, new[] { 1 }], "AwardsShow AwardsShowNum BOSSCard _BOSSDec", "1: AwardsShow=[1] AwardsShowNum=[] BOSSCard=nil _BOSSDec=nil" },
        { "DailyCopy", 1, [1, 2, null, "d", "bg"], "_Name Name BG", "1: _Name=nil Name= BG=bg" },
        { "DailyCopyDifficulty", 1, [1, 2, 3, 4, 5], "UnlockConditions BaseAwardsShow FirstReward FirstRewardNum BG", "1: UnlockConditions=5 BaseAwardsShow=[] FirstReward=[] FirstRewardNum=[] BG=nil" },
        { "DailyCopyGroup", 1, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10], "ID FirstSpecialReward", "1: ID=1 FirstSpecialReward=9" },
        { "CopyBOSS", Beyond32Bits, [Beyond32Bits, 2, 30003], "ID BOSSGroupID BOSS", "5000000000: ID=5000000000 BOSSGroupID=2 BOSS=30003" },
        { "TeamWanted", 1, [1, 2, 3, 4, 5], "CreateGap WantedMap MonGroup LevelID NPCID InteractID Enter_Min", "1: CreateGap=5 WantedMap=[] MonGroup=[] LevelID=0 NPCID=0 InteractID=0 Enter_Min=0" },
        { "TeamWanted", 1, [1, 0, 0, 0, 0, new[] { 10001L }, new long[0], 17001], "LevelID NPCID InteractID Enter_Min", "1: LevelID=17001 NPCID=0 InteractID=0 Enter_Min=0" },
        { "TeamPlay", 1, [1, 2, "p", "n", 30, "t", true], "CrossServer NumTopLimit", "1: CrossServer=True NumTopLimit=0" },
        { "Team", 1, [1, 2, "desc", 10, new[] { 3, 5 }, "20:00", 500, true], "IsTransSrv", "no table" },
        { "TeamDailyCopy", 1, [1, 10, 1, "a", 15001, 1, 1, 5, new[] { 1 }, 6, 7, 8, "bg"], "BackGroud Fight _Desc Desc PlayID", "1: BackGroud=bg Fight=0 _Desc=nil Desc= PlayID=0" },
        { "SecretCopy", 1, [1, Beyond32Bits, 1, 2, 3, 4, 5, 6, 7, 8, new[] { 12001 }], "TicketID Maps RecommendAbility MaxLv Lackey RewardMonBuffWeight FirstAwardNum", "1: TicketID=5000000000 Maps=[12001] RecommendAbility=0 MaxLv=0 Lackey=[] RewardMonBuffWeight=[] FirstAwardNum=[]" },
        { "SecretRank", 1, [1, 2], "_RankTitle RankTitle RewardID RewardNum", "1: _RankTitle=nil RankTitle= RewardID=[] RewardNum=[]" },
        { "SecretRevive", 1, [1, 30, 9], "Times DecSecond", "1: Times=1 DecSecond=30" },
        { "SercretDailyTask", 1, [1, 2, 3, "d", 4, null], "Paramas TaskReward", "1: Paramas=nil TaskReward=[]" },
        { "SercretDailyTask", 1, [1, 2, 3, "d"], "Paramas", "1: Paramas=[]" },
        { "SercretDailyTask", 1, [1, 2, 3, "d", 4, new[] { "b", null, "a" }], "Paramas", "1: Paramas=[b,nil,a]" },
        { "SecretBuff", 1, [1, Beyond32Bits, 2, 3, 4], "Buff SeasonGroup", "1: Buff=5000000000 SeasonGroup=4" },
        { "GNActivBoss", Beyond32Bits, [Beyond32Bits, 18001, new[] { 1, 3 }, 7, 3003], "ID Schedule BOSSName AvatarID", "5000000000: ID=5000000000 Schedule=[1,3] BOSSName=7 AvatarID=3003" },
        { "GNActivPassive", Beyond32Bits, [1, 2, 3, 4], "ID", "no table" },
        { "GNActivBossHP", 3, [3], "OpenDays HP", "3: OpenDays=3 HP=0" },
        { "GNActivRank", 1, [1, 2, 3, new[] { 1L }, new[] { 100L }], "Rank1 Reward1 Reward1Num Rank2 Reward2 Reward8Num", "1: Rank1=3 Reward1=[1] Reward1Num=[100] Rank2=0 Reward2=[] Reward8Num=[]" },
        { "GNActivGuildRank", 1, [.. Enumerable.Range(1, 17).Select(i => i > 2 && i % 3 == 2 ? (object)new[] { i } : i), "extra"], "Rank5 Reward5 Reward5Show", "1: Rank5=15 Reward5=16 Reward5Show=[17]" },
        { "TowerCopy", 1, [1, 2], "ID ConditionID MonLevel MonPos10 CommonAward CommonAwardNum", "1: ID=1 ConditionID=2 MonLevel=0 MonPos10=0 CommonAward=[] CommonAwardNum=[]" },
        { "TowerCopy", 1, [.. Enumerable.Range(1, 16).Cast<object>(), new[] { 1L }, new[] { 2L }, 19], "TimeLimit CommonAward CommonAwardNum", "1: TimeLimit=16 CommonAward=[1] CommonAwardNum=[2]" },
        { "TreasureWeight", 1, [1, 2, 3, 4, 5, 6, new[] { 1 }, Beyond32Bits], "MonGroup AwardDrop ExtraDropType", "1: MonGroup=[1] AwardDrop=5000000000 ExtraDropType=0" },
        { "TreasureWeight", 1, [1, 2, 3, 4, 5, 6, new[] { 1 }, 0, Beyond32Bits], "ExtraDropType", "no table" },
        { "BattleFieldRank", 1, [1, true], "ID Result Rank Reward1 Reward1Num", "1: ID=1 Result=True Rank=0 Reward1=[] Reward1Num=[]" },
        { "BattleFieldScore", 1, [1, 2, 3], "_Comment Comment Score", "1: _Comment=nil Comment= Score=0" },
        { "BattleFieldSession", 1, [1, 2, 3, Beyond32Bits, -Beyond32Bits], "Start End", "1: Start=5000000000 End=-5000000000" },
        { "GVEBossReward", 1, [1, 2, 3], "EffectLevel Boss Rank AwardDrop Reward", "1: EffectLevel=3 Boss=0 Rank=0 AwardDrop=0 Reward=[]" },
        { "GVEMonRefresh", 1, [1, 2], "Maps Lackey Elite", "1: Maps=[] Lackey=[] Elite=[]" },
        { "GVEBossTypeNum", 1, [1, 1, 2, true, 3], "OnlyOnce MaxNum", "1: OnlyOnce=True MaxNum=3" },
        { "GVEBossTypeNum", 1, [1, 1, 2, 1, 3], "OnlyOnce", "no table" },
    };

    /// <summary>
    /// The key is a long because CopyBOSS and GNActivBoss take keys beyond 32 bits, while the same
    /// key in GNActivPassive gives "no table". A null row is written as nil and expected as "null",
    /// which differs from an empty row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_decodes_into_these_columns(string table, long key, object?[]? row, string members, string expected) =>
        Assert.Equal(expected, RowText.Of(TableDocuments.Read(table, Documents.Rows((key, row))), members.Split(' ')));

    /// <summary>
    /// An empty text means a table without rows, while "no table" means that the read gave no table
    /// at all. An empty document array is therefore accepted, but one bad number, a repeated key or
    /// a missing last byte loses everything.
    /// </summary>
    [Theory]
    [InlineData("empty array", "")]
    [InlineData("three elements", "5: ID=5 BaseID=1")]
    [InlineData("int in its signed 8-bit form", "5: ID=5 BaseID=1")]
    [InlineData("int beyond 32 bits", "no table")]
    [InlineData("key twice", "no table")]
    [InlineData("map in place of the document array", "no table")]
    [InlineData("truncated", "no table")]
    public void A_document_decodes_into_these_rows(string document, string rows) =>
        Assert.Equal(rows, RowText.Of(TableDocuments.Read("TowerLevel", TowerLevel(document)), "ID", "BaseID"));

    [Fact]
    public void A_nil_document_holds_no_table_and_logs_nothing()
    {
        // 0xc0 is the MessagePack nil. It ends in an absent table like an unreadable document
        // does, but counts as a valid answer, so the error log has to stay empty.
        _bed.PutTable("BFLevel", [0xc0]);

        Assert.Null(_bed.Data.M_BFLevel);
        // Looked at after the table was asked for, so that an error logged by that access would be
        // seen here.
        Assert.Empty(_bed.Log.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void A_nil_row_is_kept_under_its_key_and_its_lookups_answer_null()
    {
        // Key 7 is present with a nil row, key 8 has a real row and key 9 is missing. The lookup
        // answers null for both 7 and 9, so only the dictionary itself can tell a nil row from an
        // absent one.
        _bed.PutTable("LevelRevive", Documents.Rows((7, null), (8, [8, true])));
        _bed.PutTable("TeamWanted", Documents.Rows((3, null)));

        Assert.True(_bed.Data.M_LevelReviveData!.StaticLevelReviveDatas!.ContainsKey(7));
        Assert.Null(_bed.Data.GetLevelReviveDataCell(7));
        Assert.True(_bed.Data.GetLevelReviveDataCell(8)!.Is_reborn);
        Assert.Null(_bed.Data.GetLevelReviveDataCell(9));
        Assert.Null(_bed.Data.GetTeamWantedDataCell(3));
    }

    [Fact]
    public void A_single_level_document_has_no_reader_so_it_is_logged_once_and_the_table_stays_absent()
    {
        // The row is well formed, with a text as its first column, so the failure comes from the
        // table and not from its bytes.
        _bed.PutTable("SingleLevel", Documents.Rows((1, ["1", 1])));

        Assert.Null(_bed.Data.M_SingleLevelData);
        Assert.Null(_bed.Data.GetSingleLevelDataCell(1));
        // The table was asked for twice above, directly and through the lookup, yet Assert.Single
        // allows one error: the second access must not try and log again.
        Assert.Contains("Config/ExcelBytes/SingleLevel'", Assert.Single(_bed.Log.TextsAt(LogLevel.Error)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_realm_daily_task_answers_its_task_type_through_its_accessor()
    {
        // The cast to the concrete type matters: GetType here is the row's own method, which hides
        // the one of object. Called through an object reference, it would give the runtime type
        // instead of column five, which holds 4.
        var row = ((SercretDailyTaskData)TableDocuments.Read("SercretDailyTask", Documents.Rows((1, [1, 2, 3, "d", 4])))!).StaticSercretDailyTaskDatas![1]!;

        Assert.Equal((1, 2L, 3L, 4), (row.GetID(), row.GetTaskGroup(), row.GetLevel(), row.GetType()));
    }

    [Fact]
    public void Every_list_of_a_short_row_is_a_list_of_its_own()
    {
        // Only the first column is given, so the 13 lists below all come from the defaults for
        // missing columns.
        var row = (SecretCopyDataCell)((SecretCopyData)TableDocuments.Read("SecretCopy", Documents.Rows((1, [1])))!).StaticSecretCopyDatas![1]!;
        object?[] lists = [row.Maps, row.Lackey, row.Lackey1, row.Lackey2, row.Elite, row.BOSS, row.RewardMon, row.RewardMonWeight, row.RewardMonBuff, row.RewardMonBuffWeight, row.RewardID, row.FirstAward, row.FirstAwardNum];

        // Distinct compares by reference, so two members sharing one empty list would bring the
        // count below 13. Sharing would let a change made through one member show up in another.
        Assert.Equal(13, lists.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    /// <summary>
    /// The values sit on both sides of the limits between forms: 127 fits in one byte and 128 needs
    /// 0xcc plus a byte; -32 is the last one-byte negative and -33 needs 0xd0. Values from zero up
    /// take the unsigned forms, so 200 is 0xcc 0xc8 and not a signed 16-bit number.
    /// </summary>
    [Theory]
    [InlineData(0, new byte[] { 0x00 })]
    [InlineData(127, new byte[] { 0x7f })]
    [InlineData(128, new byte[] { 0xcc, 0x80 })]
    [InlineData(200, new byte[] { 0xcc, 0xc8 })]
    [InlineData(65535, new byte[] { 0xcd, 0xff, 0xff })]
    [InlineData(65536, new byte[] { 0xce, 0x00, 0x01, 0x00, 0x00 })]
    [InlineData(-1, new byte[] { 0xff })]
    [InlineData(-32, new byte[] { 0xe0 })]
    [InlineData(-33, new byte[] { 0xd0, 0xdf })]
    [InlineData(-129, new byte[] { 0xd1, 0xff, 0x7f })]
    [InlineData(-32769, new byte[] { 0xd2, 0xff, 0xff, 0x7f, 0xff })]
    public void An_int_column_is_written_in_its_shortest_form(int value, byte[] form)
    {
        byte[] written = TableDocuments.Write(new SecretBuffTimeDataCell { TimeType = value });

        // 0x92 opens an array of two columns, and the closing 0x00 is the second column at its
        // default. Between them lie exactly the bytes of TimeType, so a longer form would fail
        // even though it reads back equal.
        Assert.Equal([0x92, .. form, 0x00], written);
        Assert.Equal(value, TableDocuments.Read<SecretBuffTimeDataCell>(written).TimeType);
    }

    /// <summary>
    /// The first value is one more than the largest unsigned 32-bit number, the second one less
    /// than the smallest signed 32-bit number, so each is the nearest to need eight bytes of
    /// payload.
    /// </summary>
    [Theory]
    [InlineData(4_294_967_296L, new byte[] { 0xcf, 0, 0, 0, 1, 0, 0, 0, 0 })]
    [InlineData(-2_147_483_649L, new byte[] { 0xd3, 0xff, 0xff, 0xff, 0xff, 0x7f, 0xff, 0xff, 0xff })]
    public void A_long_column_beyond_32_bits_takes_the_9_byte_forms(long value, byte[] form)
    {
        byte[] written = TableDocuments.Write(new SecretBuffDataCell { Buff = value });

        // Byte 0 is the array header and byte 1 the first column, a zero in one byte; Buff follows
        // with its marker and eight bytes, indexes 2 to 10.
        Assert.Equal(form, written[2..11]);
        Assert.Equal(value, TableDocuments.Read<SecretBuffDataCell>(written).Buff);
    }

    [Fact]
    public void Rows_of_16_columns_or_more_are_written_with_the_array_16_header_the_others_with_a_fixarray()
    {
        // A fixarray keeps its count in the low four bits of one byte, so 15 is its limit; from 16
        // on, 0xdc and a two-byte count are needed. Here the counts are 27, 16 and 22, below they
        // are 11, 4 and 15. 16 and 15 test the border, and a column added to one of these rows
        // changes its number.
        Assert.Equal([0xdc, 0x00, 0x1b], TableDocuments.Write(new SecretCopyDataCell())[..3]);
        Assert.Equal([0xdc, 0x00, 0x10], TableDocuments.Write(new TeamDailyCopyDataCell())[..3]);
        Assert.Equal([0xdc, 0x00, 0x16], TableDocuments.Write(new TowerLevelDataCell())[..3]);
        Assert.Equal(0x9b, TableDocuments.Write(new TeamWantedDataCell())[0]);
        Assert.Equal(0x94, TableDocuments.Write(new SeasonSecretDataCell())[0]);
        Assert.Equal(0x9f, TableDocuments.Write(new GNGLevelDataCell())[0]);
    }

    [Fact]
    public void A_row_and_a_table_are_written_column_by_column_with_nil_for_null_lists()
    {
        var stage = new TowerStageDataCell { ID = 300, StageAward = null, StageAwardNum = null };
        var tables = new TowerStageData();

        // 0x93 opens three columns, 0xcd 0x01 0x2c is 300 (1 × 256 + 44), and each null list is a
        // nil that keeps its place, since readers go by position.
        Assert.Equal([0x93, 0xcd, 0x01, 0x2c, 0xc0, 0xc0], TableDocuments.Write(stage));
        // A new table is written as a one-element array around an empty map, not around nil.
        Assert.Equal([0x91, 0x80], TableDocuments.Write(tables));
        tables.StaticTowerStageDatas = Enumerable.Range(1, 16).ToDictionary(i => i, _ => (TowerStageDataCell?)null);
        // A fixmap holds up to 15 entries, so 16 rows force the 0xde header with a two-byte count.
        // The rows can be null because only the header is compared.
        Assert.Equal([0x91, 0xde, 0x00, 0x10], TableDocuments.Write(tables)[..4]);
        Assert.Equal(0xc0, TableDocuments.Write<TowerStageData?>(null)[0]);
    }

    [Fact]
    public void A_written_level_row_keeps_its_language_key_and_a_tower_floor_keeps_a_position_above_65535()
    {
        // The sample tables supply the language text that LevelName looks up by its key further
        // down.
        _bed.PutSampleTables();
        var level = new TowerLevelDataCell { ID = 16001, _LevelName = "TowerLevel_LevelName_16001", SubType = "PersonTower" };
        var floor = new TowerCopyDataCell { ID = 1, MonPos10 = 70000 };

        var readLevel = TableDocuments.Read<TowerLevelDataCell>(TableDocuments.Write(level));
        byte[] writtenFloor = TableDocuments.Write(floor);

        // The document carries the key and not the translated text; the text is found when
        // LevelName is read.
        Assert.Equal("TowerLevel_LevelName_16001", readLevel._LevelName);
        Assert.Equal("试炼塔·第一层", readLevel.LevelName);
        // 70000 is above 65535, so it needs the unsigned 32-bit marker 0xce. The other columns are
        // small or default, which leaves MonPos10 as the source of that byte.
        Assert.Contains((byte)0xce, writtenFloor);
        Assert.Equal(70000, TableDocuments.Read<TowerCopyDataCell>(writtenFloor).MonPos10);
    }

    /// <summary>
    /// All 22 columns, in an order that BFLevel and PlotLevel share for the members checked.
    /// ReviveTid is the fifteenth and holds 15, and the six switches at the end alternate, so a
    /// reader off by one column shows a wrong value.
    /// </summary>
    private static object?[] BattlefieldLevelRow() =>
        [19001, "k", "10v10", 1, "", 1, 2, false, true, 1200, 3, 4, 5, 6, 15, 7, false, true, false, true, false, true];

    /// <summary>
    /// Gives the bytes for each case name of the document theory; an unknown name throws, so a
    /// misspelt case can't pass unnoticed. In the hand-written arrays 0x91 opens the document, 0x81
    /// a map of one row and 0x05 is its key. 0xd0 0x05 is a 5 in a longer form than needed, which
    /// must still be read, while 0xce 0x80 0x00 0x00 0x00 is 2147483648, one more than an int can
    /// hold.
    /// </summary>
    private static byte[] TowerLevel(string document) => document switch
    {
        "empty array" => [0x90],
        "three elements" => Documents.Write((ref MessagePackWriter w) =>
        {
            // Only the first of the three elements holds rows. The text and the list after it must
            // be skipped whole, or the reader would lose its place.
            w.WriteArrayHeader(3);
            w.WriteMapHeader(1);
            w.Write(5);
            Documents.Value(ref w, new object?[] { 5, "k", "PersonTower", 1 });
            w.Write("skipped");
            Documents.Value(ref w, new[] { 1, 2 });
        }),
        "int in its signed 8-bit form" => [0x91, 0x81, 0x05, 0x94, 0xd0, 0x05, 0xa1, (byte)'k', 0xc0, 0x01],
        "int beyond 32 bits" => [0x91, 0x81, 0x05, 0x91, 0xce, 0x80, 0x00, 0x00, 0x00],
        "key twice" => Documents.Rows((5, [5]), (5, [6])),
        "map in place of the document array" => [0x81, 0x05, 0x91, 0x05],
        "truncated" => Documents.Rows((5, [5, "k", "PersonTower", 1]))[..^1],
        _ => throw new ArgumentException(document),
    };
}
