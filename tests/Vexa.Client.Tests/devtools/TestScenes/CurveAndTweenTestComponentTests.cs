using System.Numerics;
using Vexa.Client.DevTools;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.TestScenes;

[Collection(SharedStateCollection.Name)]
public sealed class CurveAndTweenTestComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    private void Press(KeyCode key)
    {
        Input.SetKey(key, true);
        _host.Step(HeadlessHost.DefaultFrameSeconds);
        Input.SetKey(key, false);
        _host.Step(HeadlessHost.DefaultFrameSeconds);
    }

    private TestQU Curves(Vector3 mid)
    {
        var moved = new SceneObject("Moved");
        var test = new SceneObject("Curves").AddComponent<TestQU>();
        test._obj = moved;
        test.beginPos = Vector3.Zero;
        test.endPos = new Vector3(10, 0, 0);
        test.midPos = mid;
        _host.Step(HeadlessHost.DefaultFrameSeconds);
        return test;
    }

    [Fact]
    public void Key_A_raises_the_middle_ten_above_the_ends_and_moves_the_object_to_the_end_in_two_seconds()
    {
        var test = Curves(new Vector3(1, 1, 1));

        Press(KeyCode.A);
        Assert.Equal(new Vector3(5, 10, 0), test.midPos);
        var expected = MathUtilities.SampleBezierCurve(Vector3.Zero, test.midPos, test.endPos, 4);
        Assert.Contains(string.Join(", ", expected.Select(p => p.ToString(null, System.Globalization.CultureInfo.InvariantCulture))), _log.TextsAt(LogLevel.Info));

        _host.RunFrames(30);
        Assert.True(test._obj!.Transform.Position.Y > 0.5f, $"halfway the object stands at {test._obj.Transform.Position}");
        _host.RunFrames(100);
        Assert.True(Vector3.Distance(test.endPos, test._obj.Transform.Position) < 0.01f, $"the object ends at {test._obj.Transform.Position}");
    }

    [Fact]
    public void Key_B_before_any_A_builds_the_arc_through_the_scenes_middle()
    {
        var mid = new Vector3(5, 3, 0);
        var test = Curves(mid);

        Press(KeyCode.B);

        Assert.Equal(mid, test.midPos);
        var arc = MathUtilities.CalculateArcVertices(Vector3.Zero, mid, test.endPos, 10);
        Assert.Contains(string.Join(", ", arc.Select(p => p.ToString(null, System.Globalization.CultureInfo.InvariantCulture))), _log.TextsAt(LogLevel.Info));
    }

    [Fact]
    public void The_colour_tween_goes_from_black_to_white_in_five_seconds_of_fixed_steps()
    {
        var renderer = new SceneObject("Mesh").AddComponent<SkinnedMeshRenderer>();
        renderer.sharedMaterials = [new Material(Shader.Find("UI/Gray")!)];
        var test = renderer.SceneObject.AddComponent<Testaaaaaaaa>();
        test.meshRenderer = renderer;

        test.foo();
        _host.RunFrames(75, GameTime.FixedDeltaTime);
        var halfway = renderer.material!.GetColor("_MainColor");
        _host.RunFrames(90, GameTime.FixedDeltaTime);

        Assert.InRange(halfway.R, 100, 155);
        Assert.Equal(new Color32(255, 255, 255, 255), renderer.material.GetColor("_MainColor"));
    }
}
