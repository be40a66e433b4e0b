namespace ProtoMsg;

public sealed partial class MapChangeRet
{
    /// <summary>Results up to <c>OK_Other</c> (10) are successes; everything above is a failure.</summary>
    public bool IsSuccess => (int)RetValue <= (int)Types.ChangeRet.OkOther;
}
