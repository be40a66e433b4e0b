using System.Numerics;
using SGF.Time;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The line component of a line template: sets the points of its parameters on its line renderers, optionally
/// grows the line from its first point towards its second over the growth time, and after the end time tells its
/// owner and switches itself off. Its clock runs in milliseconds on the fixed step.
/// </summary>
[TemplateComponent]
public sealed class LineRenderParamsShow : Component
{
    public Action? ActionOnFinish;
    public readonly List<Vector3> LinePoints = [];
    public int LerpTime;
    public float LerpedTime;
    public Vector3 LerpStartPos;
    public Vector3 LerpEndPos;
    public readonly List<Vector3> showPoints = [];
    public int EndTime;
    public float RunningTime;

    /// <summary>The renderers drawn, as the template names them.</summary>
    public List<LineRenderer> LineRenderers = [];

    private Vector3[] _drawn = [];

    /// <summary>Shows the line with the parameters; <paramref name="finishAction"/> runs when it ends by itself.</summary>
    public void PlayLineRender(LineRenderParams parameters, Action? finishAction)
    {
        SceneObject.SetActive(true);
        ActionOnFinish = finishAction;
        UpdateLineRender(parameters);
    }

    /// <summary>Applies new parameters; a start time of −1 keeps the running time.</summary>
    public void UpdateLineRender(LineRenderParams parameters)
    {
        if (parameters.StartTime != -1)
        {
            RunningTime = parameters.StartTime;
        }
        EndTime = parameters.EndTime;
        LerpTime = parameters.LerpTime;
        LinePoints.Clear();
        LinePoints.AddRange(parameters.LinePoints);
        if (LerpTime < 1)
        {
            SetPoints(LinePoints);
        }
        else if (LinePoints.Count >= 2)
        {
            LerpStartPos = LinePoints[0];
            LerpEndPos = LinePoints[1];
            RefreshLerpLineRenderPoint();
        }
    }

    /// <summary>Resets and switches off the line without telling its owner.</summary>
    public void Stop()
    {
        ResetShow();
        SceneObject.SetActive(false);
    }

    protected override void OnFixedUpdate()
    {
        if (RunningTime == EndTime)
        {
            return;
        }
        if (RunningTime < EndTime)
        {
            RunningTime += TimeUtils.FixedDeltaTime;
        }
        if (EndTime <= RunningTime)
        {
            // Also a show that started past its end: it ends in its first step.
            RunningTime = EndTime;
            ActionOnFinish?.Invoke();
            Stop();
        }
        else if (LerpTime >= 1 && LerpedTime < LerpTime)
        {
            LerpedTime += TimeUtils.FixedDeltaTime;
            RefreshLerpLineRenderPoint();
        }
    }

    /// <summary>Moves the growing end by the fraction of the growth time passed, of the distance it still has to go.</summary>
    private void RefreshLerpLineRenderPoint()
    {
        float t = Math.Clamp(LerpedTime / LerpTime, 0f, 1f);
        LerpStartPos += (LerpEndPos - LerpStartPos) * t;
        showPoints.Clear();
        showPoints.Add(LinePoints[0]);
        showPoints.Add(LerpStartPos);
        SetPoints(showPoints);
    }

    private void ResetShow()
    {
        ActionOnFinish = null;
        LinePoints.Clear();
        LerpTime = 0;
        LerpedTime = 0f;
        LerpStartPos = LerpEndPos = Vector3.Zero;
        showPoints.Clear();
        EndTime = 0;
        RunningTime = 0f;
    }

    // The points are world positions; the renderers draw in their objects' space. A renderer keeps its own number of
    // points: those the list does not reach keep their places, and points past the renderer's count are not drawn.
    private void SetPoints(List<Vector3> points)
    {
        foreach (var line in LineRenderers)
        {
            var current = line.Points;
            if (_drawn.Length != current.Count)
            {
                _drawn = new Vector3[current.Count];
            }
            for (int i = 0; i < current.Count; i++)
            {
                _drawn[i] = i < points.Count ? line.Transform.InverseTransformPoint(points[i]) : current[i];
            }
            line.SetPoints(_drawn);
        }
    }
}
