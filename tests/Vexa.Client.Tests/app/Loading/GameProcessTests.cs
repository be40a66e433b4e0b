/*
 * Checks the GameProcess view against a small hand-built tree of a slider and two labels: what
 * progress and text it shows, and that it empties them at its start and when destroyed.
 */
using Vexa.Client.App;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.App.Loading;

[Collection(SharedStateCollection.Name)]
public sealed class GameProcessTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _root = new("GameProcess");
    private readonly Slider _slider;
    private readonly Label _percentage;
    private readonly Label _message;

    /// <summary>
    /// Builds the nodes before a test adds the view, which is given no references and so depends on
    /// these names and paths.
    /// </summary>
    public GameProcessTests()
    {
        _slider = SceneTree.Node(_root.Transform, "Slider").AddComponent<Slider>();
        _percentage = SceneTree.Node(_root.Transform, "Slider/Fill Area/Fill/Text").AddComponent<Label>();
        _message = SceneTree.Node(_root.Transform, "Text").AddComponent<Label>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The percentage is cut, not rounded: 0.999 shows 99%, and 100% appears only at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.999f, "99%")]
    [InlineData(1f, "100%")]
    public void The_progress_sets_the_slider_and_the_whole_percentage(float value, string shown)
    {
        var view = _root.AddComponent<GameProcess>();

        view.OnProcess(value);
        view.OnShowText("Loading");

        Assert.Equal(value, _slider.Value, 3);
        Assert.Equal(shown, _percentage.Value);
        Assert.Equal("Loading", _message.Value);
    }

    [Fact]
    public void The_view_starts_empty_and_clears_when_destroyed()
    {
        // Filled with leftovers before the view is added, so the empty values after one frame must
        // come from the view itself.
        _slider.Value = 0.7f;
        _percentage.Value = "70%";
        _message.Value = "left over";
        var view = _root.AddComponent<GameProcess>();

        _host.RunFrames(1);
        Assert.Equal(0f, _slider.Value);
        Assert.Equal(string.Empty, _percentage.Value);
        Assert.Equal(string.Empty, _message.Value);

        view.OnProcess(0.4f);
        view.OnShowText("Loading");
        // The fields are filled again first, and one frame is run so that the destruction takes
        // effect. The test still reads the components through its own references.
        SceneObject.Destroy(_root);
        _host.RunFrames(1);

        Assert.Equal(0f, _slider.Value);
        Assert.Equal(string.Empty, _percentage.Value);
        Assert.Equal(string.Empty, _message.Value);
    }
}
