namespace ProtoMsg;

public sealed partial class ServerMapLoadInfo
{
    /// <summary>The line number the player sees: lines count from 0 on the wire and from 1 on screen.</summary>
    public int DisplayNumber => LineID + 1;
}
