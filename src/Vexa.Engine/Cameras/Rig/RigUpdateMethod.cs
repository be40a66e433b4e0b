namespace Vexa.Engine;

/// <summary>When a camera brain does its work: in the fixed step or after each frame's updates.</summary>
public enum RigUpdateMethod
{
    FixedUpdate = 0,
    LateUpdate = 1,
}
