namespace Vexa.Client.Config;

/// <summary>The "GameState" attribute document: its start index and its entries.</summary>
public class GameStateInfo
{
    public int startIndex { get; set; }

    public GameStatePropInfo? props { get; set; }
}
