namespace Vexa.LocalServer.Game;

/// <summary>What the server keeps of one role beyond its connections: its health, the Elder's scene and the potion's cooldown.</summary>
public sealed class RoleState
{
    public PlayerVitals Vitals { get; } = new();

    public ElderScene ElderScene { get; } = new();

    public PotionCooldown Potion { get; } = new();
}
