namespace Vexa.LocalServer.Game;

/// <summary>
/// One effect of a stage as the server runs it: its kind, the key its result goes under, the key of the targets it
/// acts on, the hit area of a collision, the buff or bullet it makes, and when it lands.
/// </summary>
public sealed record SkillEffectRecord(int EffectId, SkillEffectKind Kind, string OutputKey, string TargetKey)
{
    public HitArea Area { get; init; } = HitArea.None;

    public int MaxTargets { get; init; }

    public int BuffId { get; init; }

    public int BuffMilli { get; init; }

    public int BulletId { get; init; }

    /// <summary>A collision reaches the edge of a target's body, not only its centre, unless its document says not to.</summary>
    public bool CountsTargetBody { get; init; }

    /// <summary>When, from its stage's start, the server lands the effect (ms): a monster's hit lands as its warning ring closes.</summary>
    public int ServerMilli { get; init; }
}
