using System.Numerics;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>The zoom kind of a camera move: the player camera's own offset moves forward along its aim and back.</summary>
public sealed class VirtualCameraMove
{
    public CamerOffsetStage offsetStage;
    public bool startVirtualCameraMove;
    public Vector3 StartOffset;
    public Vector3 TargetOffset;
    public float InTime;
    public float StageTime;
    public float OutTime;
    public float RuninigTime;
    public GlobalShowGlobal_CameraMove? curCameraMove;

    /// <summary>Starts the move's zoom in, or its way back on the exit of the current move.</summary>
    public void StartMove(GlobalShowGlobal_CameraMove move, bool isEnterIn)
    {
        if (!isEnterIn && move != curCameraMove)
        {
            return;
        }

        curCameraMove = move;
        InTime = move.EnterTime / 1000f;
        StageTime = move.LoopTime / 1000f;
        OutTime = move.EndTime / 1000f;
        RuninigTime = 0f;
        StartVirtualCameraMoveOffset(new Vector3(0f, 0f, move.Distance), isEnterIn);
    }

    public void StartVirtualCameraMoveOffset(Vector3 offset, bool isEnterIn)
    {
        if (InTime > 0f && isEnterIn)
        {
            if (offsetStage == CamerOffsetStage.None)
            {
                offsetStage = CamerOffsetStage.In;
            }

            startVirtualCameraMove = true;
            StartOffset = Vector3.Zero;
            TargetOffset = offset;
        }
        else if (offsetStage is CamerOffsetStage.In or CamerOffsetStage.Stage)
        {
            offsetStage = CamerOffsetStage.Out;
        }
    }

    /// <summary>Every frame step while the move runs: out, held, back.</summary>
    public void Update()
    {
        if (!startVirtualCameraMove)
        {
            return;
        }

        var (ran, t) = OffsetStageClock.Advance(ref offsetStage, ref RuninigTime, InTime, StageTime, OutTime, GameTime.DeltaTime);
        if (ran == CamerOffsetStage.In)
        {
            CameraManager.Instance.UpdateVirtualCameraOffset(StartOffset + (TargetOffset - StartOffset) * t);
        }
        else if (ran == CamerOffsetStage.Out)
        {
            CameraManager.Instance.UpdateVirtualCameraOffset(TargetOffset * (1f - t));
            if (offsetStage == CamerOffsetStage.None)
            {
                startVirtualCameraMove = false;
            }
        }
    }
}
