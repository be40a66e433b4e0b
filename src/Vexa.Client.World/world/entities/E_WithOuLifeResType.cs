namespace Vexa.Client.World;

/// <summary>The kinds of view a lifeless holder shows.</summary>
public enum E_WithOuLifeResType
{
    NullEffect = 0,
    Bullet = 1,
    FxUnit = 2,
    UnitPendant = 3,
    UI = 4,
    Max = 5,
}
