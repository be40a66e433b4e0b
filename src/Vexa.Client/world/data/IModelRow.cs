namespace Vexa.Client.World;

/// <summary>The columns of a model row that the entities read.</summary>
public interface IModelRow
{
    /// <summary>The model's display name.</summary>
    string? Desc { get; }
}
