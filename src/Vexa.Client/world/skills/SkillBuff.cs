namespace Vexa.Client.Skills;

/// <summary>One server-driven buff on a unit.</summary>
public sealed class SkillBuff
{
    public ulong RuntimeID;

    /// <summary>The buff's configuration id.</summary>
    public long BuffID;

    public int StackCount = 1;

    public bool IsReleased;
}
