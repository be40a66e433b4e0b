/*
 * Feeds scripted two-finger touches to a map scroll view and collects the scales it asks for. The
 * map has a 400-wide image as its scale target, and the callback only records, so nothing applies
 * a reported scale. Fingers sets both touches and steps one frame; distances are compared between
 * frames, so each pinch needs a starting frame first.
 */
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.VexaFramework.UI.Extend;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class MapScrollTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScrollViewMapExtend _map;
    private readonly List<float> _scales = [];

    public MapScrollTests()
    {
        var sceneObject = new SceneObject("Map");
        sceneObject.AddComponent<RectTransform>();
        _map = sceneObject.AddComponent<ScrollViewMapExtend>();
        var image = new SceneObject("MapImage").AddComponent<RectTransform>();
        image.SizeDelta = new Vector2(400, 400);
        _map.SetScaleTarget(image);
        _map.FingerScaleAction = _scales.Add;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Both touches lie on one horizontal line, so the distance between them is just the X
    /// difference.
    /// </summary>
    private void Fingers(float apart, TouchPhase first, TouchPhase second)
    {
        Input.SetTouches([new Touch(0, new Vector2(100, 100), first), new Touch(1, new Vector2(100 + apart, 100), second)]);
        _host.Step(0.02f);
    }

    [Fact]
    public void A_pinch_reports_the_scale_it_asks_for_within_the_limits()
    {
        _map.SetScale(1f, 3.2f);

        Fingers(100, TouchPhase.Began, TouchPhase.Began);
        Fingers(150, TouchPhase.Moved, TouchPhase.Moved);

        // 50 pixels further apart over a quarter of the 400-wide map, from scale 1.
        Assert.Equal([1.5f], _scales);
        Assert.True(_map.isScaleing);
    }

    [Fact]
    public void With_equal_limits_no_pinch_ever_reports_a_scale()
    {
        // SetScale is not called, so the limits keep their equal defaults and leave no room to
        // scale.
        Fingers(100, TouchPhase.Began, TouchPhase.Began);
        Fingers(150, TouchPhase.Moved, TouchPhase.Moved);
        Fingers(250, TouchPhase.Moved, TouchPhase.Moved);

        Assert.Empty(_scales);
    }

    [Fact]
    public void A_frame_with_one_finger_still_only_records_the_distances()
    {
        _map.SetScale(1f, 3.2f);
        Fingers(100, TouchPhase.Began, TouchPhase.Began);
        Fingers(150, TouchPhase.Stationary, TouchPhase.Moved);
        Assert.Empty(_scales);
        // The frame reports nothing but still becomes the new base distance.
        Assert.Equal(150f, _map.preX);

        Fingers(170, TouchPhase.Moved, TouchPhase.Moved);

        // Measured from 150, the 20 extra pixels over 100 give 1 + 0.2. Measured from the first
        // frame's 100 it would have been 1.7.
        Assert.Equal([1.2f], _scales);
    }
}
