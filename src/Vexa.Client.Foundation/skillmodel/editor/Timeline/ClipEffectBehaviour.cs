using Vexa.Engine;

namespace SkillEditor;

/// <summary>The behaviour of an effect clip: its entries and the preview objects it made.</summary>
public sealed class ClipEffectBehaviour : PlayableBehaviour
{
    public List<EffectData> frameEffect = [];

    public List<SceneObject> UsedObjects = [];

    public List<ShowBulletData> ShowBullets = [];

    public List<SceneObject> HitEffectObjects = [];

    public int Index = -1;
}
