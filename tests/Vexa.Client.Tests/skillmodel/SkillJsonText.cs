using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using SkillEditor;

namespace Vexa.Client.Tests.Skills;

/// <summary>Reads and writes skill records the way the documents are read and the editor writes them.</summary>
internal static class SkillJsonText
{
    public static T Read<T>(string json) => JsonConvert.DeserializeObject<T>(json)!;

    public static JObject Written(object record) => JObject.Parse(SkillDocumentWriter.Write(record, out _)!);

    /// <summary>An effect entry with every member the reader requires, over which a case sets or removes members.</summary>
    public static JObject Entry(int type, string parameters = "{}") => JObject.Parse($$"""
        { "EffectType": {{type}}, "BaseEffect": {{parameters}}, "EffectID": 1, "Desc": "", "Next": [], "SaveSkill": false,
          "IsStageCancel": false, "EffectLabels": [], "ClientDelayTime": 0, "ClinetExecuteTime": 0, "EffectEndTime": 0,
          "ServerExecuteTime": 0, "ServerNextDelayTime": 0, "ServerPreTime": 0, "InputKeys": [], "OutputKeys": [] }
        """);
}
