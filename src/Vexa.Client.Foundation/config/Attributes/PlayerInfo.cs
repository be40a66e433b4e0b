namespace Vexa.Client.Config;

/// <summary>The "Player" attribute document: its start index and its entries.</summary>
public class PlayerInfo
{
    public int startIndex { get; set; }

    public PlayerPropInfo? props { get; set; }
}
