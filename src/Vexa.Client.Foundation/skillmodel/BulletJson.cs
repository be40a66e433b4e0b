namespace SkillEditor;

/// <summary>A bullet document: its configuration and its three lists of stages.</summary>
public sealed class BulletJson
{
    public BulletConfig? config;

    public List<StageJson> Normals = [];

    public List<StageJson> Others = [];

    public List<StageJson> Bullets = [];
}
