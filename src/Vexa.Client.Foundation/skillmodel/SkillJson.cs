/*
 * Holds a skill's configuration and stage lists, and checks the lists once Json.NET has filled
 * them.
 */
using System.Runtime.Serialization;

namespace SkillEditor;

/// <summary>A skill document: its configuration and its three lists of stages.</summary>
public sealed class SkillJson
{
    public SkillConfig? config;

    public List<StageJson> Normals = [];

    public List<StageJson> Others = [];

    public List<StageJson> Bullets = [];

    /// <summary>
    /// Json.NET calls this after filling the members. A null list becomes empty, while a null stage
    /// makes the load fail: [stage, null] in Normals throws, naming stage 1 of 'Normals'.
    /// </summary>
    [OnDeserialized]
    internal void OnDeserializedMethod(StreamingContext context)
    {
        Normals = StageLists.Whole(Normals, nameof(Normals));
        Others = StageLists.Whole(Others, nameof(Others));
        Bullets = StageLists.Whole(Bullets, nameof(Bullets));
    }
}
