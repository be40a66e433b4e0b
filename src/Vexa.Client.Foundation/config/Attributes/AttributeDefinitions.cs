/*
 * Answers attribute lookups by index or name from a map that is filled on demand. A lookup calls
 * BuildWhenEmpty, which reads the five properties, each loading its document if needed, wraps them
 * as AttributeDocument records and hands them to AttributeIndexMap.Build. Replacing a document
 * after the map has entries changes the property but not the lookups.
 */
using SGF;

namespace Vexa.Client.Config;

/// <summary>
/// The five attribute documents and the one index map built from them on the first lookup. Each document
/// is loaded while its root is null; the map is built while it is empty and then kept.
/// </summary>
internal sealed class AttributeDefinitions(
    Func<PlayerInfo?> loadPlayer,
    Func<ItemInfo?> loadItem,
    Func<BattleInfo?> loadBattle,
    Func<TinyEntityInfo?> loadTinyEntity,
    Func<GameStateInfo?> loadGameState)
{
    private const string LogTag = "LocalDataManager";
    private readonly AttributeIndexMap _map = new();
    private PlayerInfo? _player;
    private ItemInfo? _item;
    private BattleInfo? _battle;
    private TinyEntityInfo? _tinyEntity;
    private GameStateInfo? _gameState;

    public PlayerInfo? Player
    {
        // A loader that returns null leaves the field null, so the next read calls it again; only
        // a document that was found is kept.
        get => _player ??= loadPlayer();
        set => _player = value;
    }

    public ItemInfo? Item
    {
        get => _item ??= loadItem();
        set => _item = value;
    }

    public BattleInfo? Battle
    {
        get => _battle ??= loadBattle();
        set => _battle = value;
    }

    public TinyEntityInfo? TinyEntity
    {
        get => _tinyEntity ??= loadTinyEntity();
        set => _tinyEntity = value;
    }

    public GameStateInfo? GameState
    {
        get => _gameState ??= loadGameState();
        set => _gameState = value;
    }

    public VitalSignAOIClientAttrs? ByIndex(ushort index)
    {
        BuildWhenEmpty();
        return _map.ByIndex(index);
    }

    public KeyValuePair<ushort, VitalSignAOIClientAttrs>? ByName(string name)
    {
        BuildWhenEmpty();
        return _map.ByName(name);
    }

    private void BuildWhenEmpty()
    {
        // If no document yields an entry the count stays 0, and the next lookup builds again,
        // repeating the loads that gave null and the warnings.
        if (_map.Map.Count > 0)
        {
            return;
        }

        // Each property is read once into a local, so a missing document costs one loader call per
        // build, and its start index and entries come from the same object.
        var player = Player;
        var item = Item;
        var battle = Battle;
        var tinyEntity = TinyEntity;
        var gameState = GameState;
        // Player, Item, Battle, TinyEntity, GameState: a name in two documents resolves to the earlier one.
        _map.Build(
        [
            Document("Player", "InitPlayerAttrPropertiesNMap() name=", player?.startIndex, player is not null, player?.props?.Attributes()),
            Document("Item", "InitItemAttrPropertiesNMap() name=", item?.startIndex, item is not null, item?.props?.Attributes()),
            Document("Battle", "InitBattleAttrPropertiesNMap() name=", battle?.startIndex, battle is not null, battle?.props?.Attributes()),
            Document("TinyEntity", "InitTinyEntityAttrPropertiesNMap() name=", tinyEntity?.startIndex, tinyEntity is not null, tinyEntity?.props?.Attributes()),
            Document("GameState", null, gameState?.startIndex, gameState is not null, gameState?.props?.Attributes()),
        ]);
    }

    private static AttributeDocument Document(
        string name, string? warning, int? startIndex, bool loaded, IEnumerable<(string, VitalSignAOIAttrs?)>? attributes)
    {
        // Null attributes can mean a document that was not loaded or one without props; only the
        // second is reported here.
        if (loaded && attributes is null)
        {
            Debuger.LogWarning(LogTag, $"Attribute document '{name}' has no \"props\"; it defines no attribute.");
        }

        // The 0 stands in only for a document that is not loaded; its attributes are null too, so
        // the map never uses it.
        return new AttributeDocument(name, warning, startIndex ?? 0, attributes);
    }
}
