namespace Vexa.Client.World;

/// <summary>Kinds of client-side entities.</summary>
public enum E_LocalEntityType
{
    None = 0,
    TreasureBox = 1,
    Gateway = 2,
    WantedEnity = 3,
    Summon = 4,
}
