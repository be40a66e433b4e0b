namespace Vexa.Client.Services;

/// <summary>One floating number to show: the unit it belongs to, whether it was critical or a hit, the value, a text and its kind.</summary>
public sealed class DamageData(ulong targetId, bool isCrit, bool isHit, long hurt, E_HurtType hurtType, string damageText)
{
    public ulong TargetID = targetId;
    public bool IsCrit = isCrit;
    public bool Ishit = isHit;
    public long Hurt = hurt;

    /// <summary>A text shown instead of the value; empty for numbers.</summary>
    public string damageText = damageText;

    public E_HurtType HurtType = hurtType;
}
