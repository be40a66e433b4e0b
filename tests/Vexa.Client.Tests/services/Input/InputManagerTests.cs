using System.Numerics;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Input;

public sealed class InputManagerTests
{
    [Fact]
    public void Clearing_the_move_command_ends_the_gestures_and_releases_every_held_key_on_its_axis()
    {
        var input = InputManager.Instance;
        var calls = new List<string>();
        SwipeEndHandler swipeEnd = p => calls.Add($"swipe-end {p}");
        OnDoubleFingersEndHandler fingersEnd = (a, b) => calls.Add($"fingers-end {a} {b}");
        input.On_Swipe_End += swipeEnd;
        input.On_DoubleFingersEnd += fingersEnd;
        input.OnVirtualInput = (key, value) => calls.Add($"vkey {key}={value}");
        input.m_MapKeyState[KeyCode.A] = true;
        input.m_MapKeyState[KeyCode.D] = true;
        input.m_MapKeyState[KeyCode.W] = true;
        input.m_MapKeyState[KeyCode.S] = false;
        input.isKeyDown = true;
        try
        {
            input.ClearMoveCommand();

            Assert.Equal(
            [
                $"swipe-end {Vector3.Zero}",
                $"fingers-end {Vector3.Zero} {Vector3.Zero}",
                "vkey 11=0",
                "vkey 11=0",
                "vkey 12=0",
            ], calls);
            Assert.Empty(input.m_MapKeyState);
            Assert.False(input.isKeyDown);
            Assert.True(input.GetAllKeyUp());
        }
        finally
        {
            input.On_Swipe_End -= swipeEnd;
            input.On_DoubleFingersEnd -= fingersEnd;
            input.OnVirtualInput = null;
            input.m_MapKeyState.Clear();
        }
    }

    [Fact]
    public void Without_listeners_or_held_keys_clearing_changes_nothing()
    {
        var input = InputManager.Instance;

        input.ClearMoveCommand();

        Assert.Empty(input.m_MapKeyState);
        Assert.False(input.isKeyDown);
    }
}
