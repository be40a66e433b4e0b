/*
 * Describes client-side summons: avatar, looping effects, count, distance and a rotation range.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class Global_AddClientSummon
{
    public int AvatarID;

    public List<EffectTypeHitEffect>? LoopEffectInEditors = [];

    public int MinRot;

    public int MaxRot;

    public int Num;

    public int Distance;

    /// <summary>
    /// An int, unlike the bool IsFollowPlayerTurn below.
    /// </summary>
    public int IsTurn;

    public bool IsFollowPlayerTurn;
}
