/*
 * Slides the player camera's offset out to a configured distance, holds it there and brings it
 * back, as a small state machine stepped by frame time. StartMove loads the timings and picks the
 * stage; Update then advances through In, Stage and Out to None, handing the moving offset to
 * CameraManager. The stages share RuninigTime, which restarts at zero on each change.
 */
using System.Numerics;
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
        // An exit counts only for the move started last, so a late exit of a replaced move cannot
        // cut its successor short.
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
        // An entry with no enter time takes the other branch: it starts nothing when idle and
        // sends a move in In or Stage back.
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

        float delta = GameTime.DeltaTime;
        switch (offsetStage)
        {
            case CamerOffsetStage.In:
                RuninigTime += delta;
                CameraManager.Instance.UpdateVirtualCameraOffset(StartOffset + (TargetOffset - StartOffset) * Progress(InTime));
                if (RuninigTime >= InTime)
                {
                    offsetStage = CamerOffsetStage.Stage;
                    RuninigTime = 0f;
                }

                break;
            case CamerOffsetStage.Stage:
                RuninigTime += delta;
                // A LoopTime of -1000 becomes -1 here, which holds the offset until StartMove is
                // called again.
                if (StageTime != -1f && RuninigTime >= StageTime)
                {
                    offsetStage = CamerOffsetStage.Out;
                    RuninigTime = 0f;
                }

                break;
            case CamerOffsetStage.Out:
                RuninigTime += delta;
                // With OutTime 0.5 and 0.125 elapsed, three quarters of TargetOffset remain; the
                // last step clamps to 1, so the offset ends at zero.
                CameraManager.Instance.UpdateVirtualCameraOffset(TargetOffset * (1f - Progress(OutTime)));
                if (OutTime <= RuninigTime)
                {
                    offsetStage = CamerOffsetStage.None;
                    RuninigTime = 0f;
                    startVirtualCameraMove = false;
                }

                break;
        }
    }

    /// <summary>
    /// A span of zero or less counts as complete, which also avoids dividing by zero.
    /// </summary>
    private float Progress(float span) => span > 0f ? Math.Clamp(RuninigTime / span, 0f, 1f) : 1f;
}
