/*
 * Smooths a 3D displacement per component, so a jump on one axis does not hold back the others.
 */
using System.Numerics;

namespace Smooth;

/// <summary>Three one-axis smoothers side by side; one per moving entity.</summary>
public sealed class SmoothMoveV3
{
    public SmoothMove smoothMoveX = new();
    public SmoothMove smoothMoveY = new();
    public SmoothMove smoothMoveZ = new();
    public Vector3 CurMoveData;

    /// <summary>
    /// Returns this same object, so CurMoveData read from the result is overwritten by the next
    /// call.
    /// </summary>
    public SmoothMoveV3 UpdateMoveData(Vector3 moveV3)
    {
        smoothMoveX.UpdateMoveData(moveV3.X);
        smoothMoveY.UpdateMoveData(moveV3.Y);
        smoothMoveZ.UpdateMoveData(moveV3.Z);
        CurMoveData = new Vector3(smoothMoveX.curMoveData, smoothMoveY.curMoveData, smoothMoveZ.curMoveData);
        return this;
    }
}
