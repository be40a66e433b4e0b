namespace Vexa.Client.Tasks.Tutorial;

/// <summary>The tutorial configuration document: every step by id.</summary>
public sealed class TutorialConfigList
{
    public Dictionary<int, TutorialConfig> list = [];
}
