namespace ProtoMsg;

public sealed partial class UserLoginRet
{
    /// <summary>Result codes from 2 up are failures whose text the return-message table gives.</summary>
    public const long FirstFailureResult = 2;

    public bool IsSuccess => Result < FirstFailureResult;
}
