namespace Vexa.Client.World;

/// <summary>The columns of a model-animation row that the entities read.</summary>
public interface IModelAnimRow
{
    /// <summary>The idle clip name; empty when the state has no clip.</summary>
    string? Idle { get; }
}
