namespace SkillEditor;

/// <summary>The base of the global-show records.</summary>
public class GlobalShowTypeSerialize
{
}
