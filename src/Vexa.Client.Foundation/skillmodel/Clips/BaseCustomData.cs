namespace SkillEditor;

/// <summary>The base of the clips' custom-data records.</summary>
public class BaseCustomData
{
}
