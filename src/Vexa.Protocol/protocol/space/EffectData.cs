namespace ProtoMsg;

public sealed partial class EffectData
{
    /// <summary>
    /// The arguments joined by ",", from <c>Args1</c> up to the first empty one; arguments after an empty
    /// one are never read.
    /// </summary>
    public string JoinedArgs()
    {
        string[] args = [Args1, Args2, Args3, Args4, Args5, Args6, Args7, Args8, Args9, Args10];
        return string.Join(",", args.TakeWhile(arg => arg.Length > 0));
    }
}
