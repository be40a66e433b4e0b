namespace Vexa.Client.World;

/// <summary>Who asks a server entity's view to show or hide.</summary>
[Flags]
public enum EntityShowHidenTag
{
    None = 0,
    Self = 1,
    FollwShadow = 2,
    MirrorShadow = 4,
    BattleSelf = 8,
}
