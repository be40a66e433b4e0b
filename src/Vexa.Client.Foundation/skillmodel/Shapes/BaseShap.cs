namespace SkillEditor;

/// <summary>The base of the shape records.</summary>
public class BaseShap
{
}
