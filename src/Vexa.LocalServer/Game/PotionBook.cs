using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The healing items of the content folder: the usable items of the item table ("ConfigSources/Tables/Item.json")
/// whose use row in the item-use table ("ItemUse.json") restores health, with how much and how long a role waits
/// before the next. Read once; a missing or unreadable table is logged and leaves no potion, so using one only spends it.
/// </summary>
public sealed class PotionBook
{
    /// <summary>The item kind the sample's potions keep ready in the role's potion slot.</summary>
    public const long SlottedPotion = 50001;

    private const int RestoresHealth = 1;
    private readonly Dictionary<long, Potion> _potions = [];

    public static readonly PotionBook Empty = new();

    private PotionBook()
    {
    }

    /// <summary>What a potion of this item kind does; none for an item that is not one.</summary>
    public Potion? Of(long item) => _potions.TryGetValue(item, out var potion) ? potion : null;

    /// <summary>The longest wait a potion of the use group starts; 0 for a group no potion has.</summary>
    public long LongestCooldown(int group) =>
        _potions.Values.Where(potion => potion.Group == group).Select(potion => potion.CooldownMs).DefaultIfEmpty(0).Max();

    public static PotionBook Read(string? contentFolder, ILogger log)
    {
        var book = new PotionBook();
        if (contentFolder is null)
        {
            return book;
        }

        try
        {
            var tables = Path.Combine(contentFolder, "ConfigSources", "Tables");
            var uses = new Dictionary<int, Potion>();
            using (var useTable = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(tables, "ItemUse.json"))))
            {
                foreach (var row in useTable.RootElement.EnumerateArray())
                {
                    if (Int(row, "Id") is { } id && Int(row, "EffectType") == RestoresHealth && Int(row, "EffectValue") is { } heal && heal > 0)
                    {
                        uses[id] = new Potion(heal, Int(row, "CDTime") ?? 0, Int(row, "Group") ?? 0);
                    }
                }
            }

            using var items = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(tables, "Item.json")));
            foreach (var row in items.RootElement.EnumerateArray())
            {
                if (Int(row, "Id") is { } item && row.TryGetProperty("CanUse", out var usable) && usable.ValueKind == JsonValueKind.True
                    && Int(row, "UseID") is { } use && uses.TryGetValue(use, out var potion))
                {
                    book._potions[item] = potion;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            log.LogWarning("potion tables: not read, {Error}; no item heals", e.GetType().Name);
            book._potions.Clear();
        }

        return book;
    }

    private static int? Int(JsonElement row, string name) =>
        row.ValueKind == JsonValueKind.Object && row.TryGetProperty(name, out var value) && value.TryGetInt32(out int number) ? number : null;
}
