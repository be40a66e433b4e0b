/*
 * Names the modes Init accepts; Production is the zero default.
 */
namespace KeldorSDK;

public enum KeldorRunMode
{
    Production = 0,
    Sandbox = 1,
}
