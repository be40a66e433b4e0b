/*
 * Plain numbered choices, not bits to combine; an unset field reads as Normal.
 */
namespace Vexa.Client.World;

public enum E_ModelShowState
{
    Normal = 0,
    Super = 1,
    FashionModel = 2,
}
