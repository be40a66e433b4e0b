using Vexa.Engine;

namespace SkillEditor;

/// <summary>A bullet shown in the editor's preview: its object, the entry that created it and its height.</summary>
public sealed class ShowBulletData
{
    public SceneObject? bulletObj;

    public EffectTypeCreateBullet? bulletEffect;

    public int Height;
}
