namespace Vexa.ContentBuilder;

/// <summary>What a sample model holds in its right hand.</summary>
public enum SkeletonWeapon
{
    None,
    Sword,
    Staff,
    Bow,
}
