/*
 * Holds a buff's list of state animation replacements, empty until a document fills it.
 */
namespace SkillEditor;

/// <summary>Replaced state animations.</summary>
public sealed class GlobalShowBUFF_ChangeAnim : GlobalShowTypeSerialize
{
    public List<ChangeAnim> ChangeAnims = [];
}
