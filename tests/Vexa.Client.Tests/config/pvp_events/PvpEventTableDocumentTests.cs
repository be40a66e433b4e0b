/*
 * Pins the byte layout of the event tables in both directions. Rows are built as MessagePack
 * arrays, one element per column, and either read directly through TableDocuments or put into a
 * ConfigBed and reached through the configuration service. Write tests compare exact bytes, while
 * the language tests show that a text column stores a key and turns it into text when read. Each
 * test gets its own bed, released in Dispose.
 */
using Vexa.Client.Config;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config.PvpEvents;

/// <summary>How the documents of the arena, ranking, guild, season and event tables decode and encode, written element by element.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PvpEventTableDocumentTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Each entry holds the table, the row's key, the row's elements, the columns to print and the
    /// expected text. A row may be shorter than its table: ArenaRival [1, 2, 3, 4] fills
    /// Rival2UpLimit with 4 and leaves the later columns at 0. An explicit nil gives nil in a list
    /// or text column, but in a number column it makes the whole document unreadable ("no table"),
    /// as does an integer in a flag column. Extra trailing elements are ignored.
    /// </summary>
    public static TheoryData<string, long, object?[]?, string, string> Rows => new()
    {
        { "ArenaRankAward", 1, [1, 1, 10], "ID RankBegin RankEnd Reward1 Reward1Num", "1: ID=1 RankBegin=1 RankEnd=10 Reward1=[] Reward1Num=[]" },
        { "ArenaRankAward", 1, [1, 1, 10, null, null], "Reward1 Reward1Num", "1: Reward1=nil Reward1Num=nil" },
        { "ArenaRival", 1, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14], "PlayerRank Rival6UpLimit Rival6LowerLimit", "1: PlayerRank=1 Rival6UpLimit=12 Rival6LowerLimit=13" },
        { "ArenaRival", 1, [1, 2, 3, 4], "Rival2UpLimit Rival2LowerLimit Rival6LowerLimit", "1: Rival2UpLimit=4 Rival2LowerLimit=0 Rival6LowerLimit=0" },
        { "ArenaBuy", 3, [5, 100], "BuyLimit CostNum", "3: BuyLimit=5 CostNum=100" },
        { "Robot", 90001, [90001, "Robot_Name_90001", 1, 101, 1001, new[] { 1001 }, new[] { 1 }, new int[0], new int[0], true], "ID _Name IsSleep ActiveSkills", "90001: ID=90001 _Name=Robot_Name_90001 IsSleep=True ActiveSkills=[1001]" },
        { "Robot", 90001, [90001, null, 1, 101, 1001, new[] { 1001 }, new[] { 1 }, new int[0], new int[0]], "_Name IsSleep AvatarID", "90001: _Name=nil IsSleep=False AvatarID=0" },
        { "RankRewardContent", 1, [1, 1, 100], "RewardItem RewardNum", "1: RewardItem=[] RewardNum=[]" },
        { "RankRewardContent", 1, [1, 1, 100, null, null], "RewardItem RewardNum", "1: RewardItem=nil RewardNum=nil" },
        { "RankCommon", 7, [7, 1, 2, 3, "RankCommon_RankName_7", 4, 5, 6, 7, 8, 9, 10], "ID RankShowType IntroID", "7: ID=7 RankShowType=1 IntroID=9" },
        { "TotalPowerRank", 1, [1, 1, 1, 0, 6_000_000_000L, 1, 100], "Id TotalPower RewardNum", "1: Id=1 TotalPower=6000000000 RewardNum=100" },
        { "GuildActiv", 1, [1, 2, 3, 4, "guild_task", 5], "TaskEvent ShowText SystemJump", "1: TaskEvent=1 ShowText=guild_task SystemJump=5" },
        { "PartyQA", 1, [], "ID Qcontent JoinReward TrueRewardNum", "1: ID=0 Qcontent= JoinReward=[] TrueRewardNum=[]" },
        { "PartyQA", 1, null, "ID", "1: null" },
        { "PartyTimeAct", 5_000_000_000L, [5_000_000_000L, 3], "ID GameType", "5000000000: ID=5000000000 GameType=3" },
        { "PartyTimeGuildReward", 1, [10, new[] { 1L }, new[] { 100L }, 4, "extra"], "Reward_need_num Reward RewardNum CmCountID", "1: Reward_need_num=10 Reward=[1] RewardNum=[100] CmCountID=4" },
        { "SignIn", 1, [1, 1, 1, new[] { 2L }, new[] { 100L }, null], "Group SignInType Item Title", "1: Group=1 SignInType=1 Item=[2] Title=nil" },
        { "SignIn", 1, [1, 1, null], "ID", "no table" },
        { "RecyclePlay", 3_000_000_000L, [3_000_000_000L, "RecyclePlay_PlayName_1", null, 0, new[] { 1L }, "entry", "kv", "calendar", "", new string[0], 1], "ID LoopType LoopParam TimeList MinuteNum GameType GameID", "3000000000: ID=3000000000 LoopType=1 LoopParam=[] TimeList=[] MinuteNum=0 GameType=0 GameID=0" },
        { "TimeRewardGroup", 1, [1, 600, 9], "RewardGroup OpeningTime", "1: RewardGroup=1 OpeningTime=600" },
        { "BPGrade", 1, [1, 2, 100, 1], "BPGrade FreeAward FreeAwardNum PayAward PayAwardNum", "1: BPGrade=2 FreeAward=0 FreeAwardNum=0 PayAward=[] PayAwardNum=[]" },
        { "Achieve", 1, [1, new[] { 5L }, 3, true, 0, "x", "y"], "AchieveID GoalParam Goal IsShow ByActTimeOpen", "1: AchieveID=1 GoalParam=[5] Goal=3 IsShow=True ByActTimeOpen=0" },
        { "Achieve", 1, [1, null, 3], "GoalParam Goal", "1: GoalParam=nil Goal=3" },
        { "Achieve", 1, [1, new[] { 5L }, null], "Goal", "no table" },
        { "Achieve", 1, [1, new[] { 5L }, 3, 1], "IsShow", "no table" },
        { "Achieve", 1, [1, new[] { 5L }, 3, 0], "IsShow", "no table" },
        { "SeasonAchieve", 3_000_000_000L, [3_000_000_000L, 1, 2, "SeasonAchieve_Title", "SeasonAchieve_Dec", 10, new[] { "a", null }], "AchieveID _AchieveTitle Paramas RewardID", "3000000000: AchieveID=3000000000 _AchieveTitle=SeasonAchieve_Title Paramas=[a,nil] RewardID=[]" },
        { "DailyPlayActivTask", 1, [1, 2, 3, 4, "DailyPlayActivTask_ShowText_1"], "TaskEvent _ShowText SystemJump", "1: TaskEvent=1 _ShowText=DailyPlayActivTask_ShowText_1 SystemJump=0" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_decodes_into_these_columns(string table, long key, object?[]? row, string members, string expected) =>
        Assert.Equal(expected, RowText.Of(TableDocuments.Read(table, Documents.Rows((key, row))), members.Split(' ')));

    [Fact]
    public void The_service_finds_a_recycle_play_and_a_robot_under_keys_beyond_32_bits()
    {
        // Both keys exceed 32 bits, so a lookup that narrowed them would miss: 5,000,000,000 would
        // become 705,032,704. The rows stop after the name, leaving the other columns at their
        // defaults.
        _bed.PutTable("RecyclePlay", Documents.Rows((3_000_000_000L, [3_000_000_000L, "RecyclePlay_PlayName_1"])));
        _bed.PutTable("Robot", Documents.Rows((5_000_000_000L, [5_000_000_000L, "Robot_Name_90001"])));

        Assert.Equal(3_000_000_000L, _bed.Data.GetRecyclePlayDataCell(3_000_000_000L)!.ID);
        Assert.Equal(5_000_000_000L, _bed.Data.GetRobotDataCell(5_000_000_000L)!.ID);
        Assert.Null(_bed.Data.GetRecyclePlayDataCell(3));
    }

    [Fact]
    public void A_sign_in_document_with_a_nil_type_logs_one_line_and_leaves_the_table_absent()
    {
        // The third element is SignInType, a number column, so its nil makes the document fail to
        // decode.
        _bed.PutTable("SignIn", Documents.Rows((1, [1, 1, null])));

        Assert.Null(_bed.Data.M_SignInData);
        Assert.Equal(0, _bed.Data.GetFirstPayMaxDay());
        // The log is checked after both reads above, so Assert.Single also proves that the second
        // read adds no further error line.
        Assert.Contains("Config/ExcelBytes/SignIn'", Assert.Single(_bed.Log.TextsAt(Vexa.Engine.LogLevel.Error)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_robot_row_is_written_with_its_name_key_at_index_1_and_nil_for_a_null_key()
    {
        _bed.PutSampleTables();
        // Setting Name stores a language key; reading it gives the text for that key in the
        // current language.
        var row = new RobotDataCell { ID = 90001, Name = "Robot_Name_90001", IsSleep = true };
        var nameless = new RobotDataCell { ID = 2 };

        byte[] bytes = TableDocuments.Write(row);
        var written = TableDocuments.Read<RobotDataCell>(bytes);

        // Byte 0 is the array head and bytes 1 to 5 hold 90001 as 0xCE plus four bytes, so the
        // name starts at 6. 0xB0 marks a string of 16 bytes, which ends before 23.
        Assert.Equal([0xb0, .. "Robot_Name_90001"u8], bytes[6..23]);
        // Writing the row that was read must give the same bytes, which proves that the key is
        // kept and not replaced by the translated text.
        Assert.Equal(bytes, TableDocuments.Write(written));
        Assert.Equal(_bed.Language.GetLanguageByKey("Robot_Name_90001", _bed.Language.CurLanguageType), written.Name);
        Assert.True(written.IsSleep);
        // 0x9F is an array of 15 columns, followed by ID 2 and nil (0xC0) for the name that was
        // not set.
        Assert.Equal([0x9f, 0x02, 0xc0], TableDocuments.Write(nameless)[..3]);
    }

    [Fact]
    public void A_written_recycle_play_row_reads_back_with_the_same_columns_and_keys()
    {
        // Mixes null lists, a null inside a list, an empty text, a key beyond 32 bits and a
        // negative number, so that nil, empty and default values must stay distinct.
        var row = new RecyclePlayDataCell
        {
            ID = 3_000_000_000L, PlayName = "RecyclePlay_PlayName_1", PlayDesc = "RecyclePlay_PlayDesc_1", IntroId = 7, AwardID = [1, 2], EntryPic = "entry",
            KV = null, CalendarSPic = "calendar", Scene = "", DateList = ["01-01-26", null], LoopType = 1, LoopParam = null, TimeList = ["20:00"], MinuteNum = 30, GameType = 2, GameID = -40,
        };
        string[] columns = RowText.Columns(typeof(RecyclePlayDataCell));

        var read = TableDocuments.Read<RecyclePlayDataCell>(TableDocuments.Write(row));

        Assert.Equal(RowText.Row(row, columns), RowText.Row(read, columns));
    }

    /// <summary>
    /// 0x95 is an array of five columns, and the four untouched ones take one zero byte each. The
    /// cases sit just past the limits of the shorter forms: 127 fits in one byte while 128 needs
    /// 0xCC, and -33 is the first negative number to need 0xD0.
    /// </summary>
    [Theory]
    [InlineData(127, new byte[] { 0x7f })]
    [InlineData(128, new byte[] { 0xcc, 0x80 })]
    [InlineData(-33, new byte[] { 0xd0, 0xdf })]
    [InlineData(65536, new byte[] { 0xce, 0x00, 0x01, 0x00, 0x00 })]
    public void An_int_column_is_written_in_its_shortest_form(int value, byte[] form) =>
        Assert.Equal([0x95, .. form, 0, 0, 0, 0], TableDocuments.Write(new GuildLevelDataCell { GuildLevel = value }));

    /// <summary>
    /// Only the array head (0x9A, ten columns) and the first column are compared, because the other
    /// nine columns follow. 5,000,000,000 is 0x12A05F200 and so takes the 64-bit form 0xCF.
    /// </summary>
    [Theory]
    [InlineData(127L, new byte[] { 0x7f })]
    [InlineData(128L, new byte[] { 0xcc, 0x80 })]
    [InlineData(5_000_000_000L, new byte[] { 0xcf, 0x00, 0x00, 0x00, 0x01, 0x2a, 0x05, 0xf2, 0x00 })]
    public void A_64_bit_column_is_written_in_its_shortest_form(long value, byte[] form) =>
        Assert.Equal([0x9a, .. form], TableDocuments.Write(new SeasonAchieveDataCell { AchieveID = value })[..(1 + form.Length)]);

    [Fact]
    public void The_texts_of_the_language_key_columns_follow_the_current_language_without_reloading()
    {
        _bed.PutSampleTables();
        var play = _bed.Data.GetRecyclePlayDataCell(3)!;
        // The key belongs to another table, which shows that the text is found by key alone and
        // not by the table of the row.
        var task = new DailyPlayActivTaskDataCell { ShowText = "RecyclePlay_PlayName_5" };
        var nameless = new RecyclePlayDataCell();

        Assert.Equal(("竞技场", "公会派对"), (play.PlayName, task.ShowText));
        _bed.Language.ChanageLanguage(LanguageType.English);

        // The same row objects are read again after the switch, so the text must be looked up at
        // each read and not kept in the row.
        Assert.Equal(("Arena", "Challenge other players one on one.", "Guild Party"), (play.PlayName, play.PlayDesc, task.ShowText));
        // A row without a key answers an empty text, not null.
        Assert.Equal(string.Empty, nameless.PlayName);
    }
}
