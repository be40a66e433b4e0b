namespace Vexa.Client.Skills;

/// <summary>
/// The settings of a client-summon show: how many summons of which avatar stand on an arc around the unit
/// (angles in degrees, distance in centimetres), the effects they loop, and how they turn.
/// </summary>
public sealed class GlobalShowGlobal_AddClientSummon
{
    public int AvatarID { get; set; }

    public List<HitEffect> LoopEffectInEditors { get; set; } = [];

    public int MinRot { get; set; }

    public int MaxRot { get; set; }

    public int Num { get; set; }

    public int Distance { get; set; }

    /// <summary>Degrees the summons turn when they appear; 0 keeps them still.</summary>
    public int IsTurn { get; set; }

    public bool IsFollowPlayerTurn { get; set; }
}
