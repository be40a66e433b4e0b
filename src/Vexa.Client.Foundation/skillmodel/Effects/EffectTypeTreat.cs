namespace SkillEditor;

/// <summary>Heals the targets by a value group, playing hit effects on them.</summary>
public sealed class EffectTypeTreat : BaseEffectType
{
    public InputKey EffectTargetArray = new();

    public int GroupID;

    public InputKey[]? GroupIDKey;

    public int FlutteringWordsID;

    public List<EffectTypeHitEffect> HitEffect = [];

    public OutputKey OutputKey = new();
}
