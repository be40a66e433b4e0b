/*
 * Tests the attribute definitions that the config data builds from five JSON documents under
 * Config/AOIJson, looked up by name or by synchronised index. PutDocument writes a small document
 * into the ConfigBed, and the first lookup then loads the documents and builds the map once.
 * Documents must therefore be in place before a test's first lookup. Which attributes exist is
 * decided by the program; a document only supplies their entries.
 */
using System.Text.Json;
using Vexa.Client.Config;
using Vexa.Engine;

namespace Vexa.Client.Tests.Config;

[Collection(SharedStateCollection.Name)]
public sealed class AttributeDefinitionTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The result wraps at 16 bits: 65530 + 10 = 65540, less 65536, is 4. An entry index of 65537
    /// counts as 1, and a start index of -1 with entry 3 gives 2.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 101)]
    [InlineData(65530, 10, 4)]
    [InlineData(0, 65537, 1)]
    [InlineData(-1, 3, 2)]
    public void The_synchronised_index_is_the_start_index_plus_the_low_16_bits_of_the_entry_index(int startIndex, int index, int key)
    {
        PutDocument("Player", startIndex, ("Name", index));

        var byIndex = _bed.Data.GetAttrPropByAttrIdx((ushort)key);

        Assert.Equal("Name", byIndex?.Name);
        Assert.Equal(key, byIndex!.index);
        Assert.Equal(key, _bed.Data.GetAttrPropIdxByName("Name"));
    }

    [Fact]
    public void A_name_in_two_documents_resolves_to_the_player_document_and_names_are_case_sensitive()
    {
        // Position gets 10 + 1 = 11 here and 400 + 1 = 401 in the next document. The name leads to
        // 11 only, yet 401 still finds its own definition.
        PutDocument("Player", 10, ("Position", 1));
        PutDocument("TinyEntity", 400, ("Index", 0), ("Position", 1));

        Assert.Equal(11, _bed.Data.GetAttrPropIdxByName("Position"));
        Assert.Same(_bed.Data.GetAttrPropByAttrIdx(11), _bed.Data.GetAttrPropByName("Position"));
        Assert.Equal("Position", _bed.Data.GetAttrPropByAttrIdx(401)?.Name);
        // An unknown name answers index 0 rather than throwing, so callers have to read 0 as not
        // found.
        Assert.Equal(0, _bed.Data.GetAttrPropIdxByName("position"));
        Assert.Null(_bed.Data.GetAttrPropByName("position"));
    }

    [Fact]
    public void The_definition_copies_type_save_and_description_of_its_entry()
    {
        _bed.PutText("Config/AOIJson/Battle", """
            { "startIndex": 200, "props": { "Hp": { "index": 3, "type": "int64", "save": "1", "desc": "life" } } }
            """);

        var hp = _bed.Data.GetAttrPropByName("Hp");

        // The index is 200 + 3 = 203; the other fields are passed on as the text in the document.
        Assert.Equal(("Hp", 203, "int64", "1", "life"), (hp?.Name, hp!.index, hp.type, hp.save, hp.desc));
    }

    [Fact]
    public void An_attribute_without_entry_is_left_out_with_a_warning_and_the_others_are_added()
    {
        // Hp belongs to the battle attributes but has no entry here, so it is skipped while
        // Defence still gets 200 + 1 = 201.
        PutDocument("Battle", 200, ("Atk", 0), ("Defence", 1));

        Assert.Equal(201, _bed.Data.GetAttrPropIdxByName("Defence"));
        Assert.Null(_bed.Data.GetAttrPropByName("Hp"));
        // The comma after the name keeps longer names that begin with Hp out of the match, and
        // Single demands exactly one such warning.
        Assert.Contains("InitBattleAttrPropertiesNMap() name=Hp,props=null!!!", _bed.Log.TextsAt(LogLevel.Warning).Single(line => line.Contains("name=Hp,", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_game_state_document_skips_a_missing_entry_without_a_warning()
    {
        PutDocument("GameState", 500);

        Assert.Null(_bed.Data.GetAttrPropByName("LevelTarget"));
        Assert.DoesNotContain(_bed.Log.TextsAt(LogLevel.Warning), line => line.Contains("LevelTarget", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_attributes_on_one_index_keep_the_first_and_log_the_clash()
    {
        // Name and BaseID both come to index 5. The player document's attribute wins, and the
        // loser cannot be found by name either; DBID at 6 shows that the rest of the item document
        // is still added.
        PutDocument("Player", 0, ("Name", 5));
        PutDocument("Item", 0, ("BaseID", 5), ("DBID", 6));

        Assert.Equal("Name", _bed.Data.GetAttrPropByAttrIdx(5)?.Name);
        Assert.Equal(6, _bed.Data.GetAttrPropIdxByName("DBID"));
        Assert.Null(_bed.Data.GetAttrPropByName("BaseID"));
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Error), line => line.Contains("'BaseID'", StringComparison.Ordinal) && line.Contains("'Name'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_lookup_loads_all_five_documents_and_later_lookups_load_nothing()
    {
        (string Document, string Attribute)[] documents =
            [("Player", "Name"), ("Item", "BaseID"), ("Battle", "Atk"), ("TinyEntity", "Index"), ("GameState", "LevelTarget")];
        // Start indexes run from 1000 to 5000 in list order, so each attribute's index tells which
        // document it came from.
        foreach (var ((document, attribute), i) in documents.Select((pair, i) => (pair, i)))
        {
            PutDocument(document, 1000 * (i + 1), (attribute, 0));
        }

        Assert.Equal("Name", _bed.Data.GetAttrPropByAttrIdx(1000)?.Name);
        // Loading must also release the documents from the cache. That makes the later check
        // meaningful: the new player document stays cached only because nobody reads it.
        Assert.All(documents, pair => Assert.False(_bed.IsCached("Config/AOIJson/" + pair.Document)));
        PutDocument("Player", 7, ("Name", 0));

        Assert.Equal(5000, _bed.Data.GetAttrPropIdxByName("LevelTarget"));
        // Still 1000, not the 7 of the document put in afterwards.
        Assert.Equal(1000, _bed.Data.GetAttrPropIdxByName("Name"));
        Assert.True(_bed.IsCached("Config/AOIJson/Player"), "the map is built once, so a later document is not read");
    }

    [Fact]
    public void A_document_that_is_not_valid_json_is_logged_and_defines_nothing()
    {
        _bed.PutText("Config/AOIJson/Player", "{ \"startIndex\": ");

        Assert.Null(_bed.Data.GetAttrPropByName("Name"));
        Assert.Null(_bed.Data.M_PlayerInfoData);
        // The other four documents are absent in this test, and their absence must not add an
        // error of its own.
        Assert.Single(_bed.Log.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void The_shipped_documents_give_every_attribute_name_an_index_of_its_own_that_maps_back_to_it()
    {
        foreach (var name in new[] { "Player", "Item", "Battle", "TinyEntity", "GameState" })
        {
            _bed.PutText("Config/AOIJson/" + name, File.ReadAllText(Path.Combine(ContentFolder.Path, "Config", "AOIJson", name + ".json")));
        }

        // Takes the names from the constants of AOIAttrDefine by reflection, leaving out Error.
        // GetRawConstantValue throws on a field that is not a constant, so that class may hold
        // public constants only.
        var names = typeof(AOIAttrDefine).GetFields().Select(field => (string)field.GetRawConstantValue()!).Where(name => name != AOIAttrDefine.Error).ToList();

        // Adding or removing a constant means changing this number, and the shipped documents need
        // a matching entry.
        Assert.Equal(250, names.Count);
        Assert.All(names, name =>
        {
            ushort index = _bed.Data.GetAttrPropIdxByName(name);
            // As 0 stands for not found, no shipped attribute may have it as its index. Reading
            // the name back from the index then shows that no two names share one.
            Assert.NotEqual(0, index);
            Assert.Equal(name, _bed.Data.GetAttrPropByAttrIdx(index)?.Name);
        });
        Assert.DoesNotContain(_bed.Log.TextsAt(LogLevel.Warning), line => line.Contains("props=null", StringComparison.Ordinal));
        Assert.Empty(_bed.Log.TextsAt(LogLevel.Error));
    }

    // A document with the named entries at the given indexes; every other attribute of the document has no entry.
    private void PutDocument(string name, int startIndex, params (string Name, int Index)[] entries)
    {
        // The property names here are the JSON names the reader expects, as the serializer writes
        // them unchanged. Naming an attribute twice in one call throws in ToDictionary.
        var props = entries.ToDictionary(entry => entry.Name, entry => new { index = entry.Index, type = "int32", save = "0", desc = entry.Name });
        _bed.PutText("Config/AOIJson/" + name, JsonSerializer.Serialize(new { startIndex, props }));
    }
}
