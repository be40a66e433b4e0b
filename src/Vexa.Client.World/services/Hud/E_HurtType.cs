namespace Vexa.Client.Services;

/// <summary>The kind of a floating number; 1 to 8 also index the per-kind shares of a hurt record.</summary>
public enum E_HurtType
{
    Hurt_Null = 0,
    Hurt_Physic = 1,
    Hurt_Magic = 2,
    Hurt_Elem1 = 3,
    Hurt_Elem3 = 4,
    Hurt_Elem2 = 5,
    Hurt_Elem4 = 6,
    Hurt_Elem5 = 7,
    Hurt_Elem6 = 8,
    SuckBlood = 100,
    ThornsBlood = 101,
    ShieldValue = 102,
}
