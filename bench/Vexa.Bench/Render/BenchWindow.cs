using System.Numerics;
using Vexa.Engine;

namespace Vexa.Bench.Render;

/// <summary>The window the drawing benchmarks run in: 1280×720, no frame cap and no vertical sync.</summary>
internal static class BenchWindow
{
    public static WindowHost Open(string title, Vector3 camera, Vector3 target)
    {
        var host = new WindowHost(new WindowOptions(title, [], 1280, 720)) { CameraPosition = camera, CameraTarget = target };
        // After the host is made: a new host puts the quality settings back to their defaults, 60 frames with vertical sync.
        QualitySettings.VSyncCount = 0;
        QualitySettings.TargetFrameRate = -1;
        if (!host.Open())
        {
            throw new InvalidOperationException("No window: run the benchmark under a display.");
        }
        return host;
    }
}
