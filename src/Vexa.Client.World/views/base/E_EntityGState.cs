namespace Vexa.Client.Views;

/// <summary>Whether a view has touched the ground since it was placed, for the first-fall rule of the ground keeping.</summary>
public enum E_EntityGState : byte
{
    Default = 0,
    nonTouchGroundDrop = 1,
    readyTouchGroundOnceStop = 2,
}
