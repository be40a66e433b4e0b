namespace Vexa.Client.UI;

/// <summary>How a damage number moves: picks its clip and which side of the unit it starts from. The table row's
/// `ActionType` holds the value; any value not listed moves as <see cref="None"/>.</summary>
public enum E_TextMoveType
{
    None = 0,
    LeftParabola = 10,
    LeftParabolaCrit = 11,
    LeftParabolaNew = 12,
    RightParabola = 20,
    RightParabolaCrit = 21,
    Bounce = 30,
    Floating = 40,
    FloatingNew = 41,
    Emerge = 50,
    CommonDamage = 60,
    Crit = 70,
    Common = 100,
    Crit2 = 110,
}
