namespace Vexa.LocalServer.Game;

/// <summary>The effect kinds the game server decides, by their numbers in the skill documents; the others are the client's to show.</summary>
public enum SkillEffectKind
{
    CollisionBox = 2,
    Damage = 22,
    AddBuff = 31,
    CreateBullet = 41,
    LaunchBullet = 45,
}
