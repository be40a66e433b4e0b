using MessagePack;
using Newtonsoft.Json;
using PolymorphicMessagePack;
using SkillEditor;
using Vexa.Engine;

namespace Vexa.Client.Tests.Config.Polymorphic;

public sealed class SkillDocumentPolymorphicTests
{
    private static readonly string Folder = Path.Combine(ContentFolder.Path, "Config", "Skill");

    [Fact]
    public void Probe()
    {
        var options = RecordingServiceState.InService();
        PolymorphicRegister.Register();
        var skill = JsonConvert.DeserializeObject<SkillJson>(File.ReadAllText(Path.Combine(Folder, "Skill_1001.json")))!;
        byte[] bytes = MessagePackSerializer.Serialize(skill, options);
        var back = MessagePackSerializer.Deserialize<SkillJson>(bytes, options);
        Assert.Equal(JsonConvert.SerializeObject(skill), JsonConvert.SerializeObject(back));
    }
}
