/*
 * Builds monsters and an NPC from attribute values over sample tables and compares the rank, name
 * and title they show. Data fills a VitalSignData with the given values, and Monster creates a
 * unit from it. The constructor replaces the language table held by the LocalDataManager
 * singleton, so expected texts come from four known entries, and Dispose puts the earlier table
 * back for the other tests that share this state.
 */
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Tests.World.Units;

/// <summary>
/// A monster takes its rank from its row and its name and title from "Alias" and "Title", which it reads once at
/// creation; an NPC shows its title as it stands.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class UnitNameAndRankTests : IDisposable
{
    private const uint LackeyRow = 30001;
    private const uint EliteRow = 30002;
    private const uint BossRow = 30003;

    private readonly WorldBed _bed = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the table that stood
    /// before the replacement.
    /// </summary>
    private readonly LanguageCNData? _texts = LocalDataManager.Instance.M_LanguageCNData;

    public UnitNameAndRankTests()
    {
        _bed.PutShippedAttributes();
        _bed.PutSampleTables();
        // The row holds a language key rather than the text, so mapping that key to "lackey" makes
        // the row's own name recognisable. The sample tables must be in place before the row is
        // read.
        var rowNameKey = LocalDataManager.Instance.GetMonsterDataCell(LackeyRow)!._Name!;
        LocalDataManager.Instance.M_LanguageCNData = Vexa.ContentBuilder.LanguageDocumentWriter.Table<LanguageCNData>(
            [new(rowNameKey, "lackey"), new("Named", "named {0}"), new("Plain", "plain"), new("Titled", "titled {0}")]);
    }

    public void Dispose()
    {
        LocalDataManager.Instance.M_LanguageCNData = _texts;
        _bed.Dispose();
    }

    /// <summary>
    /// BossRow gives rank 3 to a Monster but 1 to a GVEBoss or Robot, so the type decides whether
    /// the row counts.
    /// </summary>
    [Theory]
    [InlineData(E_EntityType.Monster, BossRow, 3, true)]
    [InlineData(E_EntityType.Monster, EliteRow, 2, false)]
    [InlineData(E_EntityType.GVEBoss, BossRow, 1, false)]
    [InlineData(E_EntityType.Robot, BossRow, 1, false)]
    public void Only_a_monster_reads_its_rank_from_its_row_and_rank_3_is_a_boss(E_EntityType type, uint row, int rank, bool boss)
    {
        var unit = Monster(type, ("Index", row));

        Assert.Equal((rank, boss), (unit.MonType, unit.IsBoss));
    }

    /// <summary>
    /// The argument comes before the key: "Ash@Named" puts Ash into "named {0}". A third part
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData("Ash@Named", "named Ash")]
    [InlineData("Plain", "plain")]
    [InlineData("Ash@Named@Plain", "named Ash")]
    public void An_alias_is_a_language_key_or_an_argument_and_a_key_that_takes_it(string alias, string name)
    {
        Assert.Equal(name, Monster(E_EntityType.Monster, ("Index", LackeyRow), ("Alias", alias)).M_Name);
    }

    [Fact]
    public void An_empty_alias_keeps_the_rows_name()
    {
        Assert.Equal("lackey", Monster(E_EntityType.Monster, ("Index", LackeyRow), ("Alias", "")).M_Name);
    }

    [Fact]
    public void A_monster_title_of_key_and_argument_is_translated_and_an_npc_shows_it_as_it_stands()
    {
        // A title has the reverse order, key before argument, parted by a bar. Without an argument
        // the key itself is shown, not "titled {0}".
        Assert.Equal("titled x", Monster(E_EntityType.Monster, ("Index", LackeyRow), ("Title", "Titled|x")).M_Appellation);
        Assert.Equal("Titled", Monster(E_EntityType.Monster, ("Index", LackeyRow), ("Title", "Titled")).M_Appellation);

        var npc = new GameNPCEntityBase();
        npc.Create(0, Data(E_EntityType.Npc, ("Title", "Titled|x")));
        Assert.Equal("Titled|x", npc.M_Appellation);
    }

    [Fact]
    public void A_later_alias_does_not_rename_the_monster()
    {
        var data = Data(E_EntityType.Monster, ("Index", LackeyRow), ("Alias", "Plain"));
        var unit = new MonsterEntityBase();
        unit.Create(0, data, null, null);

        // Were the alias read again, the name would become "named Ash".
        data.UpdateWithAttr(WorldBed.Props(("Alias", "Ash@Named")), true);

        Assert.Equal("plain", unit.M_Name);
    }

    private static MonsterEntityBase Monster(E_EntityType type, params (string Name, object Value)[] values)
    {
        var unit = new MonsterEntityBase();
        unit.Create(0, Data(type, values), null, null);
        return unit;
    }

    private static VitalSignData Data(E_EntityType type, params (string Name, object Value)[] values)
    {
        var data = new VitalSignData();
        data.Create(42, type, true);
        // The values must be in the data before the unit's Create, which reads alias and title
        // only then.
        data.UpdateWithAttr(WorldBed.Props(values), false);
        return data;
    }
}
