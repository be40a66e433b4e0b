namespace Vexa.LocalServer.Game;

/// <summary>What drinking a potion does: the health it gives back and the milliseconds before the next may be drunk.</summary>
public readonly record struct Potion(long Heal, long CooldownMs)
{
    /// <summary>The result code of a potion use that finds none of the potion in the bag.</summary>
    public const int NoneLeftNotice = 4102;
}
