namespace Vexa.Client.Services;

/// <summary>The view component of a living unit that a tap in the world can select.</summary>
public interface ISelectableUnit
{
    /// <summary>The unit's entity id; 0 while it has none.</summary>
    ulong EntityId { get; }

    /// <summary>The unit was tapped.</summary>
    void OnSelected();
}
