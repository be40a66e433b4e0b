/*
 * Platform a build targets; GameApp starts from Windows without a setting.
 */
namespace Vexa.Client.App;

public enum E_BuildTarget
{
    Windows = 0,
    Android = 1,
    IOS = 2,
}
