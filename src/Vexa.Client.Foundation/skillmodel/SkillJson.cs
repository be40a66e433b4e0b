namespace SkillEditor;

/// <summary>A skill document: its configuration and its three lists of stages.</summary>
public sealed class SkillJson
{
    public SkillConfig? config;

    public List<StageJson> Normals = [];

    public List<StageJson> Others = [];

    public List<StageJson> Bullets = [];
}
