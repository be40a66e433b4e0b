namespace Vexa.Client.Skills;

/// <summary>The settings of an avatar-change buff show.</summary>
public sealed class GlobalShowBUFF_AvatarChange
{
    public int AvatarID { get; set; }
}
