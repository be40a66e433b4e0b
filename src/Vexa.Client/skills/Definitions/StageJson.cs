namespace Vexa.Client.Skills;

/// <summary>One stage of a skill, buff, bullet or passive document.</summary>
public class StageJson
{
}
