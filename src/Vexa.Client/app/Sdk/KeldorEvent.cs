/*
 * Numbers the events given to EventWithName; the base adapter logs that number.
 */
namespace KeldorSDK;

public enum KeldorEvent
{
    Login = 0,
    Logout = 1,
    CreateRole = 2,
    ExitGame = 3,
    Levelup = 4,
    Share = 6,
    SignUp = 9,
}
