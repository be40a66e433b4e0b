namespace Vexa.Client.Config;

/// <summary>The "Battle" attribute document: its start index and its entries.</summary>
public class BattleInfo
{
    public int startIndex { get; set; }

    public BattlePropInfo? props { get; set; }
}
