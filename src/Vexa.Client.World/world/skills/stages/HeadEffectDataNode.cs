namespace Vexa.Client.Skills;

/// <summary>The root of one effect group's tree, and the node the server has reached in it (none once the tree is done).</summary>
public sealed class HeadEffectDataNode(EffectDataNode head, int time)
{
    /// <summary>The client time of the group's first effect in its stage.</summary>
    public readonly int Time = time;

    public readonly EffectDataNode Head = head;

    public EffectDataNode? Cur { get; private set; } = head;

    public void UpdateCur(EffectDataNode? node) => Cur = node;
}
