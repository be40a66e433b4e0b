namespace Vexa.Client.Config;

/// <summary>The entries of the "GameState" attribute document (the game state), one per attribute; null where the document has none.</summary>
public class GameStatePropInfo
{
    public VitalSignAOIAttrs? LevelTarget { get; set; }

    /// <summary>Every attribute with its entry, in declaration order: the order in which the index map is filled.</summary>
    internal IEnumerable<(string Name, VitalSignAOIAttrs? Entry)> Attributes()
    {
        yield return (nameof(LevelTarget), LevelTarget);
    }
}
