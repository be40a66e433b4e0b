namespace Vexa.LocalServer.Game;

/// <summary>What the server keeps of one role beyond its connections: its health, the Elder's scene and its skills' and potion's cooldowns.</summary>
public sealed class RoleState
{
    public PlayerVitals Vitals { get; } = new();

    public ElderScene ElderScene { get; } = new();

    public SkillCooldowns Skills { get; } = new();

    public PotionCooldown Potion { get; } = new();
}
