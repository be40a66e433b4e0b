namespace Vexa.Client.Render;

/// <summary>The status looks a character model can show through its materials.</summary>
public enum CharacterState
{
    Normal = 0,
    Frozen = 1,
    Fossil = 2,
    Ghost = 3,
    RedPatches = 4,
    Water = 5,
    OrangeRing = 6,
}
