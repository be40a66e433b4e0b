namespace Vexa.Client.Tasks.Task;

/// <summary>Where a passive skill added by an effect comes from.</summary>
public enum TaskPassiveSkillSourceType
{
    Default = 0,
    SecretArea = 1,
}
