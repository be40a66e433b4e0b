namespace SGF;

/// <summary>The steps from start-up into the world, in the order a player passes them.</summary>
public enum RoadStep
{
    SdkReady,
    LoginReply,
    Group,
    Role,
    Verify,
    WorldStarted,
}
