namespace ProtoMsg;

public sealed partial class TreMonID
{
    /// <summary>Every monster the treasure raised has died (also when it raised none).</summary>
    public bool AllMonstersDead => DeadNum == MonIDS.Count;
}
