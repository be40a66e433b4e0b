/*
 * Checks the two ways of keeping the cancel button visible: holds recorded per slot, and plain
 * Show and Hide calls that are counted. Each test runs one frame of the bed's host before it
 * touches the button.
 */
namespace Vexa.Client.Tests.UI.Combat;

/// <summary>The cancel button: shown while any skill slot holds it, and counted when shown and hidden by hand.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillCancellerTests : IDisposable
{
    private readonly ButtonBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_button_stays_while_any_slot_holds_it_and_goes_when_the_last_lets_go()
    {
        var canceller = _bed.Canceller;
        _bed.Host.RunFrames(1);

        canceller.SetVisiableState(3, true);
        canceller.SetVisiableState(4, true);
        // Slot 4 still holds the button, so releasing slot 3 must not hide it.
        canceller.SetVisiableState(3, false);
        Assert.True(canceller.SceneObject.ActiveSelf);
        Assert.True(canceller.GetIsHasAnySkillBtnDown());

        canceller.SetVisiableState(4, false);
        Assert.False(canceller.SceneObject.ActiveSelf);
        Assert.False(canceller.GetIsHasAnySkillBtnDown());
    }

    [Fact]
    public void Two_shows_need_two_hides()
    {
        var canceller = _bed.Canceller;
        _bed.Host.RunFrames(1);

        canceller.Show();
        canceller.Show();
        // Two shows less one hide leaves one outstanding, so the button stays until the second
        // hide.
        canceller.Hide();
        Assert.True(canceller.SceneObject.ActiveSelf);

        canceller.Hide();
        Assert.False(canceller.SceneObject.ActiveSelf);
    }
}
