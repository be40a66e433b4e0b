namespace ProtoMsg;

/// <summary>The battle-pass state as its red point reads it.</summary>
public sealed partial class BattlePassInfoNtf
{
    private const int FreeAwardReady = 1;
    private const int PaidAwardReady = 3;

    /// <summary>Whether some level award waits: a level in state 1 on any pass, or in state 3 on a paid pass.
    /// A pass type outside the enumeration has none.</summary>
    public bool HasLevelAward
    {
        get
        {
            var paid = BPType is BPTypeEnum.PayJunior or BPTypeEnum.PaySenior;
            var known = paid || BPType == BPTypeEnum.FreePass;
            return known && OtherAwardLv.Values.Any(state => state == FreeAwardReady || (paid && state == PaidAwardReady));
        }
    }
}
