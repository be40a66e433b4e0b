/*
 * Checks the message box through the real window path: UIManager opens it with its arguments, and
 * the bed runs frames until the panel is open. The tests then read the button row and title, press
 * buttons through OnClick and listen on onClose for the answer, which is the button's index.
 */
using Vexa.Client.UI;
using VexaProject.UI.Common;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The basic message box from its sample layout with three buttons.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class UIMsgBoxTests : IDisposable
{
    private readonly WidgetBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Opening is asynchronous, so the panel is fetched through the bed, which throws if it has not
    /// opened within 30 frames.
    /// </summary>
    private UIMsgBox Open(string title, string labels)
    {
        UIManager.Instance.OpenWindowAsync(UIDef.UIMsgBox, null, new UIMsgBoxArg { title = title, content = "正文", btnText = labels });
        return _bed.Open<UIMsgBox>(UIDef.UIMsgBox);
    }

    /// <summary>
    /// Button i of n stands at (i - (n - 1) / 2) × 200, so two buttons stand at -100 and 100. An
    /// empty label between two bars still takes a place, which makes "a||b" three buttons.
    /// </summary>
    [Theory]
    [InlineData("是|否", new[] { -100f, 100f }, 2)]
    [InlineData("好", new[] { 0f }, 1)]
    [InlineData("a||b", new[] { -200f, 0f, 200f }, 3)]
    public void The_buttons_stand_in_a_centred_row_200_apart_and_the_rest_are_hidden(string labels, float[] xs, int shown)
    {
        var box = Open("标题", labels);

        Assert.Equal(shown, box.buttons.Count(b => b.SceneObject.ActiveSelf));
        Assert.Equal(xs, box.buttons.Take(shown).Select(b => b.Transform.LocalPosition.X));
        Assert.Equal("正文", box.txtContent!.Value);
    }

    [Fact]
    public void An_empty_title_hides_the_title_and_a_press_closes_with_the_buttons_position()
    {
        var box = Open("", "是|否");
        Assert.False(box.ctlTitle!.SceneObject.ActiveSelf);
        object? closedWith = null;
        box.onClose += arg => closedWith = arg;

        box.buttons[1].OnClick.Invoke();

        Assert.Equal(1, closedWith);
        Assert.False(box.IsOpen);
    }

    [Fact]
    public void A_box_opened_again_keeps_the_listeners_others_gave_its_buttons_and_answers_once()
    {
        var box = Open("标题", "是|否");
        // Without this the closed box could be destroyed, and the second Open would not return the
        // same instance with its old listeners.
        box.SetCloseDestroy(false);
        int heard = 0;
        box.buttons[0].OnClick.AddListener(() => heard++);
        UIManager.Instance.CloseWindow(UIDef.UIMsgBox);
        _bed.Frame();

        Assert.Same(box, Open("标题", "好|不"));
        var answers = new List<object?>();
        box.onClose += answers.Add;
        box.buttons[0].OnClick.Invoke();

        // Both counts matter: clearing the button's listeners on reopening would leave heard at 0,
        // and adding the box's own listener a second time could answer twice.
        Assert.Equal(1, heard);
        Assert.Equal([0], answers);
    }
}
