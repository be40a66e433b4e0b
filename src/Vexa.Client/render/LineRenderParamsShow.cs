using System.Numerics;
using SGF.Time;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The line component of a line template: draws the points of its parameters through the object's line renderer,
/// growing from the first point towards the second over the growth time, and runs its clock each fixed step until
/// the end time, when it tells its owner and switches itself off.
/// </summary>
[TemplateComponent]
public sealed class LineRenderParamsShow : Component
{
    private readonly List<Vector3> _points = [];
    private Vector3[] _drawn = [];
    private Action? _finish;
    private int _endTime;
    private int _lerpTime;

    /// <summary>Milliseconds the line has run.</summary>
    public float RunningTime { get; private set; }

    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>Shows the line with the parameters; <paramref name="finish"/> runs when it ends by itself.</summary>
    public void PlayLineRender(LineRenderParams parameters, Action? finish)
    {
        SceneObject.SetActive(true);
        _finish = finish;
        UpdateLineRender(parameters);
    }

    /// <summary>Applies new parameters; a start time of −1 keeps the running time.</summary>
    public void UpdateLineRender(LineRenderParams parameters)
    {
        if (parameters.StartTime != -1)
        {
            RunningTime = parameters.StartTime;
        }

        _endTime = parameters.EndTime;
        _lerpTime = parameters.LerpTime;
        _points.Clear();
        _points.AddRange(parameters.LinePoints);
        Draw();
    }

    /// <summary>Resets and switches off the line without telling its owner.</summary>
    public void Stop()
    {
        ResetShow();
        SceneObject.SetActive(false);
    }

    protected override void OnFixedUpdate()
    {
        if (RunningTime >= _endTime)
        {
            return;
        }

        RunningTime = MathF.Min(RunningTime + TimeUtils.FixedDeltaTime, _endTime);
        Draw();
        if (RunningTime >= _endTime)
        {
            var finish = _finish;
            Stop();
            finish?.Invoke();
        }
    }

    private void ResetShow()
    {
        _finish = null;
        RunningTime = 0f;
        _endTime = 0;
        _lerpTime = 0;
        _points.Clear();
        Draw();
    }

    // The line's points are world positions; the renderer draws in the object's space.
    private void Draw()
    {
        if (SceneObject.GetComponent<LineRenderer>() is not { } line)
        {
            return;
        }

        if (_drawn.Length != _points.Count)
        {
            _drawn = new Vector3[_points.Count];
        }

        for (int i = 0; i < _points.Count; i++)
        {
            _drawn[i] = Transform.InverseTransformPoint(_points[i]);
        }

        if (_lerpTime >= 1 && _drawn.Length >= 2)
        {
            float grown = Math.Clamp(RunningTime / _lerpTime, 0f, 1f);
            _drawn[1] = Vector3.Lerp(_drawn[0], _drawn[1], grown);
        }

        line.SetPoints(_drawn);
    }
}
