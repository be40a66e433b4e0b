namespace Vexa.LocalServer.Game;

/// <summary>
/// What drinking a potion does: the health it gives back, the milliseconds before the next may be drunk and the use
/// group whose items the client shows cooling meanwhile.
/// </summary>
public readonly record struct Potion(long Heal, long CooldownMs, int Group)
{
    /// <summary>The result code of a potion use that finds none of the potion in the bag.</summary>
    public const int NoneLeftNotice = 4102;
}
