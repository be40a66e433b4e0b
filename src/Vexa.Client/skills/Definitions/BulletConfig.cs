namespace Vexa.Client.Skills;

/// <summary>The configuration part of a document of the skill model.</summary>
public class BulletConfig
{
    /// <summary>The bullet's own look; 0 for none.</summary>
    public int AvatarID { get; set; }

    /// <summary>The bullet moves on the client and ignores server positions.</summary>
    public bool IsClientMove { get; set; }
}
