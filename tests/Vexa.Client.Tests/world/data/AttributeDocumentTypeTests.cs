/*
 * Guards the match between the shipped attribute documents and the code that reads them.
 * ReadAttributes lists each attribute with the type its reader uses, Declarations collects the
 * types the JSON documents give it, and the theory compares the two by the kind AttributeKinds
 * assigns.
 */
using System.Text.Json;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Data;

/// <summary>The shipped attribute documents declare every attribute with the type its readers read it as.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class AttributeDocumentTypeTests
{
    /// <summary>
    /// Each row is an attribute name and the type it is read as. When a reader changes to another
    /// type, its row has to change with it, or the test checks the old expectation.
    /// </summary>
    public static TheoryData<string, string> ReadAttributes => new()
    {
        { "Position", "protoMsg" },
        { "PathPoses", "protoMsg" },
        { "CurrPathIndex", "int32" },
        { "Rot", "int32" },
        { "OfflineRot", "int32" },
        { "TruthSpeed", "int64" },
        { "Faction", "uint32" },
        { "MoveState", "int64" },
        { "Index", "uint32" },
        { "SummonHostID", "uint64" },
        { "SpaceIndex", "int32" },
        { "InteractID", "uint64" },
        { "State", "uint32" },
        { "TruthAttackSpeed", "int32" },
        { "TruthEnergySpeed", "int32" },
        { "ActMark", "uint32" },
        { "Atk", "int64" },
        { "TruthHp", "int64" },
        { "curHp", "int64" },
        { "SceneFlag", "uint64" },
        { "RobotState", "bool" },
        { "AvatarID", "int32" },
        { "Job", "uint32" },
        { "PlayerLevel", "int32" },
        { "PlayerExp", "int32" },
        { "SkillPoint", "int32" },
        { "SkillPointUsed", "int32" },
        { "CollectEnergy", "int32" },
        { "Name", "string" },
        { "StorageDrugs", "protoMsg" },
        { "ExAmuletInfo", "protoMsg" },
        { "PlayerGuildInfo", "protoMsg" },
        { "RiskInfo", "protoMsg" },
        { "WorldLineRewardData", "protoMsg" },
        { "GVEBonus", "protoMsg" },
        { "TreasureMonid", "protoMsg" },
        { "CurTreasure", "protoMsg" },
        { "WantTaskInfo", "protoMsg" },
        { "GNGData", "protoMsg" },
    };

    [Theory]
    [MemberData(nameof(ReadAttributes))]
    public void Every_declaration_of_a_read_attribute_selects_the_store_its_reader_reads(string attribute, string readAs)
    {
        // The iterator reads files as it is enumerated; ToList runs it once for both assertions.
        var declared = Declarations(attribute).ToList();

        // Assert.All passes on an empty list, so without this check an attribute missing from
        // every document would go unnoticed.
        Assert.NotEmpty(declared);
        // Kinds are compared, not type names, so two different names pass when they select the
        // same kind.
        Assert.All(declared, type => Assert.Equal(AttributeKinds.KindOf(readAs), AttributeKinds.KindOf(type)));
    }

    // The attribute's type in every shipped document that declares it (a name may stand in two documents).
    private static IEnumerable<string?> Declarations(string attribute)
    {
        foreach (var document in new[] { "Player", "Item", "Battle", "TinyEntity", "GameState" })
        {
            using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Path, "Config", "AOIJson", document + ".json")));
            // A document without the attribute is skipped, but one without "props", or an entry
            // without "type", throws and fails the test.
            if (json.RootElement.GetProperty("props").TryGetProperty(attribute, out var entry))
            {
                // GetString yields a string of its own, which stays valid after the document is
                // disposed.
                yield return entry.GetProperty("type").GetString();
            }
        }
    }
}
