/*
 * Checks that TouchesGizmo keeps one indicator per finger. Fingers replaces the whole touch set
 * and runs a frame, after which the test compares the indicator list with the one from the frame
 * before.
 */
using System.Numerics;
using Vexa.Client.DevTools;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.TestScenes;

[Collection(SharedStateCollection.Name)]
public sealed class TouchesGizmoTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private void Fingers(int count)
    {
        // Ids run from 0 and x is 100 times the finger's place, so three fingers stand at 100, 200
        // and 300.
        var touches = Enumerable.Range(0, count).Select(i => new Touch(i, new Vector2(100 * (i + 1), 50), TouchPhase.Stationary)).ToArray();
        Input.SetTouches(touches);
        _host.Step(HeadlessHost.DefaultFrameSeconds);
    }

    [Fact]
    public void Five_fingers_show_five_indicators_and_lifting_two_takes_the_two_oldest_away()
    {
        var template = new SceneObject("Indicator").AddComponent<RectTransform>();
        // The template itself is hidden, so it is not a sixth visible indicator.
        template.SceneObject.SetActive(false);
        var gizmo = new SceneObject("Gizmo");
        gizmo.AddComponent<RectTransform>();
        var touches = gizmo.AddComponent<TouchesGizmo>();
        touches.indicatorTemplate = template;

        Fingers(5);
        var shown = touches.indies.ToList();
        Assert.Equal(5, shown.Count);
        Assert.All(shown, indicator => Assert.Same(gizmo.Transform, indicator.SceneObject.Transform.Parent));

        Fingers(3);

        Assert.Equal(shown.Skip(2), touches.indies);
        Assert.All(shown.Take(2), indicator => Assert.True(indicator.SceneObject.IsDestroyed));
        // Indicators follow touches by list order, not by finger: the one that was third now takes
        // the first touch, at 100.
        Assert.Equal([100f, 200f, 300f], touches.indies.Select(indicator => indicator.SceneObject.Transform.Position.X));
    }
}
