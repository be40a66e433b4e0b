/*
 * Loads the sample skill and buff JSON documents, writes each through ConfigMessagePack.Options,
 * reads it back and writes it again. The two byte arrays must match, which compares whole object
 * trees without needing equality on the records.
 */
using MessagePack;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Engine;
using Xunit;

namespace Vexa.Client.Tests.Skills.Formatters;

[Collection(SharedStateCollection.Name)]
public sealed class SampleSkillFormTests
{
    private static readonly string Folder = System.IO.Path.Combine(ContentFolder.Path, "Config", "Skill");

    public static TheoryData<string> Documents => new(Directory.GetFiles(Folder, "*.json")
        .Select(System.IO.Path.GetFileNameWithoutExtension).OfType<string>()
        .Where(name => name.StartsWith("Skill_", StringComparison.Ordinal) || name.StartsWith("Buff_", StringComparison.Ordinal)));

    [Theory]
    [MemberData(nameof(Documents))]
    public void Each_sample_skill_and_buff_survives_the_keyed_form_byte_for_byte(string name)
    {
        // Documents admits just the two prefixes, so a name without Skill_ is a buff.
        var type = name.StartsWith("Skill_", StringComparison.Ordinal) ? typeof(SkillJson) : typeof(BuffJson);
        var document = Newtonsoft.Json.JsonConvert.DeserializeObject(File.ReadAllText(System.IO.Path.Combine(Folder, name + ".json")), type)!;

        var written = MessagePackSerializer.Serialize(type, document, ConfigMessagePack.Options);
        var again = MessagePackSerializer.Serialize(type, MessagePackSerializer.Deserialize(type, written, ConfigMessagePack.Options), ConfigMessagePack.Options);

        // Two near-empty outputs would also be equal, so the length check shows that the document
        // carried content into the bytes.
        Assert.True(written.Length > 100);
        Assert.Equal(written, again);
    }
}
