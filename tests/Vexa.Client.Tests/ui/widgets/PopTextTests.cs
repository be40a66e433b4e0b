/*
 * Creates the pop text from its layout under the UI root and steps time in tenths of a second to
 * see when its text and image are switched off. The constructor puts a tagged main camera in the
 * scene before Pop runs, because the box takes its cam from there and UpdatePosition projects
 * through it.
 */
using System.Numerics;
using MCS_Contol;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The pop text from its layout: how long a text shows, and where it stands over its world point.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PopTextTests : IDisposable
{
    private readonly WidgetBed _bed = new();
    private readonly SceneObject _camera;

    public PopTextTests()
    {
        _camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        _camera.AddComponent<Camera>();
    }

    public void Dispose()
    {
        SceneObject.DestroyImmediate(_camera);
        _bed.Dispose();
    }

    private MessageBox Pop()
    {
        var op = AssetLoaders.Current.Instantiate("ui/common/tips/messagebox", UIRoot.UIROOT!.Transform);
        op.WaitForCompletion();
        var pop = ((SceneObject)op.Result!).GetComponent<MessageBox>()!;
        // A frame of zero length lets the new box run once without using up any display time.
        _bed.Frame(0f);
        return pop;
    }

    [Theory]
    [InlineData(2.5f, 24, true)]
    [InlineData(2.5f, 26, false)]
    [InlineData(0f, 1, false)]
    public void A_text_shows_for_its_decay_time_only(float decay, int tenths, bool shown)
    {
        var pop = Pop();
        pop.decayTime = decay;
        pop.PopText("+15 经验");

        _bed.Frames(tenths, 0.1f);

        // Hiding only disables the text and image; the value stays.
        Assert.Equal("+15 经验", pop.txt!.Value);
        Assert.Equal((shown, shown), (pop.txt.Enabled, pop.img!.Enabled));
    }

    [Fact]
    public void A_new_text_shows_again_for_the_whole_time()
    {
        var pop = Pop();
        pop.PopText("一");
        // Three seconds outlast the default decay time. The two seconds after the second text do
        // not, so it is still shown only if the count began again.
        _bed.Frames(30, 0.1f);
        Assert.False(pop.txt!.Enabled);

        pop.PopText("二");
        _bed.Frames(20, 0.1f);

        Assert.True(pop.txt.Enabled);
        Assert.Equal("二", pop.txt.Value);
    }

    [Fact]
    public void The_text_stands_an_eighth_of_the_screen_above_its_points_projection()
    {
        var pop = Pop();
        Assert.Same(_camera.GetComponent<Camera>(), pop.cam);
        var world = new Vector3(1f, 2f, 10f);

        pop.UpdatePosition(world);

        Vector3 screen = pop.cam!.WorldToScreenPoint(world);
        // cachedPos keeps the bare projection; only the transform gets the upward shift.
        Assert.Equal(new Vector2(screen.X, screen.Y), pop.cachedPos);
        Assert.Equal(screen + new Vector3(0f, Screen.Height * 0.125f, 0f), pop.Transform.Position);
    }
}
