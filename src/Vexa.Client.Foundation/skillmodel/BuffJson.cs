namespace SkillEditor;

/// <summary>A buff document: its configuration and its three lists of stages.</summary>
public sealed class BuffJson
{
    public BuffConfig? config;

    public List<StageJson> Normals = [];

    public List<StageJson> Others = [];

    public List<StageJson> Bullets = [];
}
