using System.Globalization;
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Bench.Render;

/// <summary>
/// What the bloom alone costs a frame: the game's pipeline with only its bloom on, over a bright stand-in of a lit
/// scene in a 1280 × 720 window, timed in rounds of frames with the bloom switched off and then on, in the same
/// process. Each round prints both frames' processor time over all the process's threads (the software rasterizer's
/// workers do the drawing) and their difference; the rounds' mean difference is the bloom's cost. Taking the two
/// side by side, round after round, keeps the machine's changing load out of the difference far better than two
/// separate runs can. Needs a display (the virtual one with the software renderer serves).
/// </summary>
internal static class BloomCostProbe
{
    public const string Switch = "--bloom-probe";
    private const int Frames = 200;
    private const int SettleFrames = 20;

    public static void Run(IEnumerable<string> args)
    {
        int rounds = args.Select(a => int.Parse(a, CultureInfo.InvariantCulture)).DefaultIfEmpty(6).First();
        using var host = BenchWindow.Open("bloom", Vector3.Zero, Vector3.UnitZ);
        var pipeline = GameRenderPipeline.Create();
        QualitySettings.RenderPipeline = pipeline;
        var bloom = pipeline.RendererDataList[0].RendererFeatures.OfType<OmbrixBloomRF>().First();
        foreach (var feature in pipeline.RendererDataList[0].RendererFeatures)
        {
            feature.SetActive(ReferenceEquals(feature, bloom));
        }
        Scene();

        double off = 0, on = 0;
        for (int round = 0; round < rounds; round++)
        {
            bloom.SetActive(false);
            double without = Measure(host);
            bloom.SetActive(true);
            double with = Measure(host);
            (off, on) = (off + without, on + with);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "// round {0}: without the bloom {1:F2}, with it {2:F2}, the bloom {3:F2} ms of processor time a frame", round + 1, without, with, with - without));
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "// the bloom over {0} rounds: {1:F2} ms of processor time a frame over all threads (the frame without it {2:F2})", rounds, (on - off) / rounds, off / rounds));
        host.Close();
    }

    // The processor time a frame over all threads, after a few frames that let the switch settle.
    private static double Measure(WindowHost host)
    {
        for (int i = 0; i < SettleFrames; i++)
        {
            host.RunFrame(null, out _);
        }
        var processor = Environment.CpuUsage.TotalTime;
        for (int i = 0; i < Frames; i++)
        {
            host.RunFrame(null, out _);
        }
        return (Environment.CpuUsage.TotalTime - processor).TotalMilliseconds / Frames;
    }

    // A pale ground to the horizon with a few bright units on it, so that much of the picture lies above the threshold.
    private static void Scene()
    {
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 8f, -14f);
        eye.Transform.EulerAngles = new Vector3(20f, 0f, 0f);
        eye.AddComponent<Camera>().RenderPostProcessing = true;
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 150f);
        var plane = ground.AddComponent<MeshRenderer>();
        plane.Shape = MeshShape.Box;
        plane.Size = new Vector3(300f, 1f, 330f);
        plane.BaseColor = new Color32(230, 230, 200, 255);
        for (int i = 0; i < 30; i++)
        {
            var unit = new SceneObject("Unit " + i);
            unit.Transform.Position = new Vector3(i % 10 - 5f, 0.8f, i / 10 * 2f);
            var body = unit.AddComponent<MeshRenderer>();
            body.Shape = (MeshShape)(i % 3);
            body.Size = new Vector3(0.6f, 1.6f, 0.6f);
            body.BaseColor = new Color32(250, 240, 200, 255);
        }
    }
}
