namespace Vexa.LocalServer.Login;

/// <summary>
/// The result codes of the login service: 0 is success, every failure is above 1. The client shows a failure by the
/// text of its code in the return-message table, so each code has its own row there (3 is the table's wrong-account
/// row, which this service never answers).
/// </summary>
public static class LoginResultCode
{
    public const int Ok = 0;
    public const int BadRequest = 2;
    public const int GroupInMaintenance = 4;
    public const int NameTaken = 5;
    public const int NameInvalid = 6;
    public const int TooManyRoles = 7;
    public const int NoSuchRole = 8;
    public const int NotLoggedIn = 9;
    public const int Forbidden = 10;
    public const int NoSuchGroup = 11;
}
