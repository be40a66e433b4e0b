namespace SkillEditor;

/// <summary>The base of the skill, buff, bullet and passive-skill configurations.</summary>
public class BaseConfig
{
}
