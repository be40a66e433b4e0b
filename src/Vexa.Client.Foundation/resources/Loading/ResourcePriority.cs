namespace Vexa.Client.Resources;

/// <summary>The classes of asset requests; each class has its own cache and pacing.</summary>
public enum ResourcePriority
{
    Low = 0,
    Middle = 1,
    High = 2,

    /// <summary>Text assets under a configuration folder: kept in the text cache, never in a priority cache.</summary>
    Config = 3,
}
