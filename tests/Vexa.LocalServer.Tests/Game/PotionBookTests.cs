/*
 * Writes small item and item-use tables into a temporary content folder, has PotionBook read them,
 * and checks which items come out as potions and with what heal and cooldown. The constructor
 * makes the folder and Dispose removes it around each case. One test reads the repository's own
 * content folder instead, and another uses no tables, checking how PlayerVitals applies a heal.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Vexa.LocalServer.Game;

namespace Vexa.LocalServer.Tests.Game;

public sealed class PotionBookTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the GUID gives each case its own folder and no
    /// tables carry over between them.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "vexa-potions-" + Guid.NewGuid().ToString("N"));

    public PotionBookTests() => Directory.CreateDirectory(Path.Combine(_content, "ConfigSources", "Tables"));

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Theory]
    [InlineData(50001, 800L, 10_000L)] // usable, its use restores health
    [InlineData(50002, null, null)]     // usable, its use does something else
    [InlineData(50003, null, null)]     // not usable, though it names the healing use
    [InlineData(7, null, null)]         // no such item
    public void An_item_heals_when_it_is_usable_and_its_use_row_restores_health(long item, long? heal, long? cooldown)
    {
        // Item 50001 leads through UseID 1 to a row of EffectType 1, hence 800 and 10000. Item
        // 50002 leads to EffectType 5 and is no potion.
        Table("ItemUse", """
            [{"Id": 1, "EffectType": 1, "EffectValue": 800, "CDTime": 10000}, {"Id": 2, "EffectType": 5, "EffectValue": 0, "CDTime": 0}]
            """);
        Table("Item", """
            [{"Id": 50001, "CanUse": true, "UseID": 1}, {"Id": 50002, "CanUse": true, "UseID": 2}, {"Id": 50003, "CanUse": false, "UseID": 1}]
            """);

        var potion = PotionBook.Read(_content, NullLogger.Instance).Of(item);

        Assert.Equal(heal, potion?.Heal);
        Assert.Equal(cooldown, potion?.CooldownMs);
    }

    [Fact]
    public void An_unreadable_table_leaves_no_potion()
    {
        // The JSON breaks off after its first brace while the Item table is sound, so the null
        // comes from the use table alone, and Read must return a book rather than throw.
        Table("ItemUse", "[{");
        Table("Item", """[{"Id": 50001, "CanUse": true, "UseID": 1}]""");

        Assert.Null(PotionBook.Read(_content, NullLogger.Instance).Of(50001));
    }

    [Fact]
    public void The_sample_potion_heals_as_its_tables_say()
    {
        // Climbs from the test binaries to the folder that holds the solution file, since the
        // depth of the output folder varies by build.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder!.FullName, "Vexa.sln")))
        {
            folder = folder.Parent;
        }

        Assert.Equal(new Potion(800, 10_000, 1), PotionBook.Read(Path.Combine(folder.FullName, "content"), NullLogger.Instance).Of(PotionBook.SlottedPotion));
    }

    /// <summary>
    /// Full health is 1000 here: losing 600 leaves 400, and 800 more would make 1200, so it stops
    /// at 1000. Losing 900 leaves 100, which rises to 900.
    /// </summary>
    [Theory]
    [InlineData(600L, 800L, 1000L)] // never above full health
    [InlineData(900L, 800L, 900L)]
    [InlineData(1000L, 0L, 0L)]     // a dead role drinks nothing back
    public void A_potion_gives_back_up_to_its_heal_never_above_full(long lost, long heal, long after)
    {
        var vitals = new PlayerVitals();
        vitals.Hurt(lost);

        vitals.Heal(heal);

        Assert.Equal(after, vitals.CurHp);
    }

    private void Table(string name, string json) => File.WriteAllText(Path.Combine(_content, "ConfigSources", "Tables", name + ".json"), json);
}
