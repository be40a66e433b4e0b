using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>One effect of an effect tree: its branches and whether the server has run it.</summary>
public sealed class EffectDataNode(EffectData data)
{
    public readonly EffectData data = data;

    /// <summary>The node of the effect that follows on success.</summary>
    public EffectDataNode? NextTrue;

    /// <summary>The node of the effect that follows on failure.</summary>
    public EffectDataNode? NextFalse;

    public bool Used;

    public int EffectID => data.EffectID;

    public int[] Next => data.Next ?? [];
}
