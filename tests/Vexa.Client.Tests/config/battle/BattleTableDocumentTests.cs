/*
 * Checks how hand-written documents of the monster, skill position, AI template and camera shake
 * tables come out as rows. Each test puts bytes into a fresh ConfigBed with PutTable, reads the
 * table through the configuration service and compares chosen columns. Columns go by position: a
 * missing tail keeps its defaults, a nil list stays null and surplus elements are skipped. A value
 * of the wrong type or size costs the whole table, not just its row.
 */
namespace Vexa.Client.Tests.Config.Battle;

/// <summary>How the documents of the battle tables decode, written element by element.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BattleTableDocumentTests : IDisposable
{
    /// <summary>
    /// 1L &lt;&lt; 40 is 1099511627776, the key and ID expected in the case beyond 32 bits.
    /// </summary>
    private const long Beyond32Bits = 1L << 40;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no table carries over from
    /// one case to the next.
    /// </summary>
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData("nine elements", "30001: ID=30001 _Name=Monster_Name_30001 MonType=3 ActiveSkills=[] IsSleep=False AvatarID=0 ModelRadius=0 MapLogo=0")]
    [InlineData("two extra elements, an array and a map", "30001: ID=30001 _Name=Monster_Name_30001 MonType=3 ActiveSkills=[1001,1002] IsSleep=True AvatarID=3001 ModelRadius=150 MapLogo=7")]
    [InlineData("key and id beyond 32 bits", "1099511627776: ID=1099511627776 _Name=Monster_Name_30001 MonType=3 ActiveSkills=[] IsSleep=False AvatarID=0 ModelRadius=0 MapLogo=0")]
    [InlineData("nil row", "1: null; 2: ID=2 _Name=nil MonType=0 ActiveSkills=[] IsSleep=False AvatarID=0 ModelRadius=0 MapLogo=0")]
    [InlineData("nil skill list", "30001: ID=30001 _Name=nil MonType=0 ActiveSkills=nil IsSleep=False AvatarID=0 ModelRadius=0 MapLogo=0")]
    [InlineData("empty document array", "")]
    [InlineData("text in an int column", "no table")]
    [InlineData("integer in a flag column", "no table")]
    [InlineData("int column beyond 32 bits", "no table")]
    public void A_monster_document_decodes_into_these_rows(string document, string rows)
    {
        _bed.PutTable("Monster", Monster(document));

        Assert.Equal(rows, RowText.Of(_bed.Data.M_MonsterData, "ID", "_Name", "MonType", "ActiveSkills", "IsSleep", "AvatarID", "ModelRadius", "MapLogo"));
    }

    [Fact]
    public void A_nil_position_list_stays_absent_rather_than_empty()
    {
        // The nil stands at index 3, the place of SkillPos, and the values after it are still read
        // from their own places.
        _bed.PutTable("SkillPosSet", Documents.Rows((2, [2, 1, 1, null, 100, "J", "skill_bg_attack"])));

        Assert.Equal("2: ID=2 SkillType=1 SkillPos=nil Scale=100 KeyCode=J", RowText.Of(_bed.Data.M_SkillPosSetData, "ID", "SkillType", "SkillPos", "Scale", "KeyCode"));
    }

    [Fact]
    public void An_ai_template_of_twelve_elements_reads_its_scan_range_and_keeps_the_later_defaults()
    {
        // Twelve elements end at index 11, which holds 300 for ScanEnemyRange. IsKite and
        // OwnStates lie beyond it and stay False and [].
        _bed.PutTable("AITemplate", Documents.Rows((1, [1, 200, 400, true, 150, 1, 500, 20, 3000, 0, new[] { 1000, 2000 }, 300])));

        Assert.Equal("1: ScanEnemyRange=300 DumbTime=[1000,2000] IsKite=False OwnStates=[]", RowText.Of(_bed.Data.M_AITemplateData, "ScanEnemyRange", "DumbTime", "IsKite", "OwnStates"));
    }

    [Fact]
    public void A_camera_shake_row_answers_its_axis_column_through_its_getter()
    {
        _bed.PutTable("CameraShake", Documents.Rows((9, [9, 1, 0, 500, 10, 2, 35])));

        var row = _bed.Data.GetCameraShakeDataCell(9)!;

        // GetType is the row's own method here, giving the 2 at index 5, and not the one inherited
        // from object.
        Assert.Equal((2, 35, 500), (row.GetType(), row.GetAmplitude(), row.GetDuration()));
    }

    /// <summary>
    /// Indexes 6, 9, 13 and 16 hold MonType, ActiveSkills, IsSleep and AvatarID. Two failing cases
    /// cut the full row just before a column and append a bad value, so [..13] followed by 1 puts
    /// an integer where the flag belongs. An unknown case name throws.
    /// </summary>
    private static byte[] Monster(string document) => document switch
    {
        "nine elements" => Documents.Rows((30001, Short(30001))),
        "two extra elements, an array and a map" => Documents.Rows((30001, [.. Full(30001), new[] { 1, 2 }, new Dictionary<string, int> { ["x"] = 1 }])),
        "key and id beyond 32 bits" => Documents.Rows((Beyond32Bits, Short(Beyond32Bits))),
        "nil row" => Documents.Rows((1, null), (2, [2])),
        "nil skill list" => Documents.Rows((30001, [30001, null, null, 0, 0, 0, 0, 0, 0, null])),
        "empty document array" => Documents.Write((ref MessagePack.MessagePackWriter w) => w.WriteArrayHeader(0)),
        "text in an int column" => Documents.Rows((30001, [30001, null, null, 0, 0, 0, "boss"])),
        "integer in a flag column" => Documents.Rows((30001, [.. Full(30001)[..13], 1])),
        "int column beyond 32 bits" => Documents.Rows((30001, [.. Full(30001)[..16], 5_000_000_000L])),
        _ => throw new ArgumentException(document),
    };

    /// <summary>
    /// Nine elements end at index 8, one short of ActiveSkills, so that list and the later columns
    /// take their defaults.
    /// </summary>
    private static object?[] Short(long id) => [id, "Monster_Appellation_30001", "Monster_Name_30001", 10, 20, 2, 3, 0, 0];

    /// <summary>
    /// Nineteen elements reach MapLogo at index 18. The slices above depend on this order.
    /// </summary>
    private static object?[] Full(long id) =>
        [id, "Monster_Appellation_30001", "Monster_Name_30001", 10, 20, 2, 3, 6001, 1001, new[] { 1001, 1002 }, new[] { 1, 1 }, new int[0], new int[0], true, 1, 2, 3001, 150, 7];
}
