/*
 * Checks that skill documents survive a trip through MessagePack with the polymorphic options. The
 * constructor puts the resolver into service and registers the kinds; the theory then loads each
 * JSON file, serializes the skill, searches the raw bytes for the head of each effect pair and
 * compares the skill read back. The resolver's service state is static, so the class belongs to
 * the shared collection.
 */
using MessagePack;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PolymorphicMessagePack;
using SkillEditor;
using Vexa.Engine;

namespace Vexa.Client.Tests.Config.Polymorphic;

/// <summary>The sample skill documents written and read with the polymorphic options, payloads from the contract-less chain.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillDocumentPolymorphicTests
{
    private static readonly string Folder = Path.Combine(ContentFolder.Path, "Config", "Skill");
    private readonly MessagePackSerializerOptions _options;

    public SkillDocumentPolymorphicTests()
    {
        _options = RecordingServiceState.InService();
        PolymorphicRegister.Register();
    }

    public static TheoryData<string> SkillDocuments => new(Directory.GetFiles(Folder, "Skill_*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>());

    [Theory]
    [MemberData(nameof(SkillDocuments))]
    public void Each_effect_is_written_as_its_kinds_id_and_read_back_as_that_kind_with_its_parameters(string name)
    {
        var skill = JsonConvert.DeserializeObject<SkillJson>(File.ReadAllText(Path.Combine(Folder, name + ".json")))!;
        var effects = EffectsOf(skill).Where(entry => entry.BaseEffect is not null).ToList();
        Assert.NotEmpty(effects);

        byte[] bytes = MessagePackSerializer.Serialize(skill, _options);
        var back = MessagePackSerializer.Deserialize<SkillJson>(bytes, _options);

        foreach (var kind in effects.Select(entry => entry.BaseEffect!.GetType()).Distinct())
        {
            // Counts with "at least" because the same six bytes may also turn up elsewhere in the
            // document.
            Assert.True(Occurrences(bytes, PairHeadOf(kind)) >= effects.Count(entry => entry.BaseEffect!.GetType() == kind), kind.Name);
        }
        var read = EffectsOf(back).Where(entry => entry.BaseEffect is not null).ToList();
        // Kinds are compared in order before parameters, so an effect read back as another kind
        // fails here even if its JSON looks the same.
        Assert.Equal(effects.Select(entry => entry.BaseEffect!.GetType()), read.Select(entry => entry.BaseEffect!.GetType()));
        Assert.Equal(effects.Select(entry => JsonConvert.SerializeObject(entry.BaseEffect)), read.Select(entry => JsonConvert.SerializeObject(entry.BaseEffect)));
        Assert.True(JToken.DeepEquals(JObject.FromObject(skill), JObject.FromObject(back)), name);
    }

    private static IEnumerable<EffectData> EffectsOf(SkillJson skill) =>
        skill.Normals.Concat(skill.Others).Concat(skill.Bullets).SelectMany(stage => stage.Effects).SelectMany(clip => clip.data ?? []);

    private static byte[] PairHeadOf(Type kind)
    {
        Assert.True(PolymorphicTypeMapper.TryGet(kind, out int id), kind.Name);
        // An effect is an array of two (0x92) whose first element is a 32-bit integer (0xD2) in
        // big-endian order: id 0x01020304 gives 92 D2 01 02 03 04.
        return [0x92, 0xD2, (byte)(id >> 24), (byte)(id >> 16), (byte)(id >> 8), (byte)id];
    }

    private static int Occurrences(byte[] bytes, byte[] part)
    {
        int count = 0;
        for (int at = bytes.AsSpan().IndexOf(part); at >= 0; at = NextIndex(bytes, part, at))
        {
            count++;
        }
        return count;
    }

    private static int NextIndex(byte[] bytes, byte[] part, int after)
    {
        // The slice starts one byte after the last match, so its result is relative: after 10 and
        // a hit at 4 give 11 + 4 = 15.
        int next = bytes.AsSpan(after + 1).IndexOf(part);
        return next < 0 ? -1 : after + 1 + next;
    }
}
