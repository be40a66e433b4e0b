namespace Vexa.Client.Modules;

/// <summary>One line of the goal panel.</summary>
public sealed class TargetContent
{
    public bool Finished;
    public string Content = string.Empty;

    /// <summary>The spawner of the line's target.</summary>
    public int spid;
}
