/*
 * Carries shield parameters as plain data; both key arrays start out null.
 */
namespace SkillEditor;

/// <summary>Adds shield value.</summary>
public sealed class EffectTypeAddShields : BaseEffectType
{
    public InputKey[]? InputKeyList;

    public int Value;

    public int GroupID;

    public InputKey[]? GroupIDKey;
}
