/*
 * Declares position, facing and config id as input keys and has no output key.
 */
namespace SkillEditor;

/// <summary>Creates an interactable object.</summary>
public sealed class EffectTypeCreateInteract : BaseEffectType
{
    public InputKey BornPos = new();

    public InputKey BornToward = new();

    public InputKey InteractConfigID = new();
}
