/*
 * Pairs the unit's input key with the key receiving the facing.
 */
namespace SkillEditor;

/// <summary>Writes a unit's facing.</summary>
public sealed class EffectTypeGetTowardFromEntityToKey : BaseEffectType
{
    public InputKey MainTarget = new();

    public OutputKey OutputKey = new();
}
