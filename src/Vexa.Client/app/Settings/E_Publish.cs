namespace Vexa.Client.App;

public enum E_Publish
{
    DEV = 1,
    BETA = 2,
    RELEASE = 3,
}
