using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>One effect clip of a stage: a chain of entries whose head is placed on the stage's timeline.</summary>
public sealed class EffectJosn
{
    public List<EffectData>? data;

    /// <summary>Where the clip begins on the editor's timeline.</summary>
    [JsonIgnore]
    public int Start;

    [JsonIgnore]
    public int Duration;

    /// <summary>
    /// Works out the entries' derived times: the head executes at the clip's start, every other entry at its own
    /// delay; the server executes each earlier by its lead, never before 0; each ends after its wait.
    /// </summary>
    public void ModifyTime()
    {
        if (data is null)
        {
            return;
        }
        for (int i = 0; i < data.Count; i++)
        {
            var entry = data[i];
            entry.ClinetExecuteTime = i == 0 ? Start : entry.ClientDelayTime;
            entry.ServerExecuteTime = Math.Max(0, entry.ClinetExecuteTime - entry.ServerPreTime);
            entry.EffectEndTime = entry.ServerNextDelayTime + entry.ClinetExecuteTime;
        }
    }
}
