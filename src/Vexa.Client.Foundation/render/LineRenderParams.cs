using System.Numerics;
using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.Render;

/// <summary>What one line shows: its points, where its clock starts and when it ends and grows (milliseconds).</summary>
public sealed class LineRenderParams
{
    public int StartTime;
    public int EndTime;
    public int LerpTime;
    public readonly List<Vector3> LinePoints = [];

    /// <summary>Takes the start time, the config's end and growth times and a copy of the points.</summary>
    public LineRenderParams Update(LineRendererConfig config, List<Vector3> points, int startTime)
    {
        StartTime = startTime;
        EndTime = config.EndTime;
        LerpTime = config.LerpTime;
        LinePoints.Clear();
        LinePoints.AddRange(points);
        return this;
    }
}
