/*
 * Checks how a view turns to a new angle through OnAngelChangeMove: direction, smoothing, ignored
 * small turns and the time taken. SetEntityAngle fixes the starting facing, then the request
 * leaves its signed turn in tmep_interpolation and its duration in temp_timeSec, which can be read
 * before any frame runs. Frames are stepped when the facing along the way or at the end matters.
 */
using Vexa.Client.Tests.Views.Support;
using VexaProjectDef;

namespace Vexa.Client.Tests.Views;

[Collection(SharedStateCollection.Name)]
public sealed class ViewTurningTests : IDisposable
{
    private readonly ViewBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Brings an angle into 0 to 360 so that equal facings compare equal: -180 becomes 180, and 370
    /// becomes 10.
    /// </summary>
    private static float Yaw(float degrees) => ((degrees % 360f) + 360f) % 360f;

    // From, to, the signed turn taken, whether the new facing stands at once (no smoothing).
    [Theory]
    [InlineData(350f, 10f, 20f, false)]
    [InlineData(10f, 350f, -20f, false)]
    [InlineData(0f, 180f, 180f, false)]
    [InlineData(0f, -180f, 180f, false)]
    [InlineData(90f, 270f, 180f, false)]
    [InlineData(10f, 11.5f, 1.5f, true)]
    [InlineData(10f, 8.2f, -1.8f, true)]
    public void A_turn_goes_the_short_way_and_small_turns_stand_at_once(float from, float to, float turn, bool atOnce)
    {
        var view = _bed.CreateLoaded();
        view.SetEntityAngle(from);

        view.OnAngelChangeMove(to, true, 0f, false);
        // Read before a frame runs. Turns of 1.5 and 1.8 degrees are already complete here
        // although smoothing was asked for.
        float right_after = view.GetRotation().Y;
        _bed.Host.RunFrames(30);

        Assert.Equal(turn, view.tmep_interpolation, 3);
        Assert.Equal(atOnce, MathF.Abs(Yaw(right_after) - Yaw(to)) < 0.01f);
        Assert.Equal(Yaw(to), Yaw(view.GetRotation().Y), 2);
    }

    [Theory]
    [InlineData(10.9f)]
    [InlineData(9.1f)]
    public void A_turn_of_one_degree_or_less_is_ignored(float to)
    {
        var view = _bed.CreateLoaded();
        view.SetEntityAngle(10f);

        view.OnAngelChangeMove(to, false, 0f, false);

        Assert.Equal(10f, Yaw(view.GetRotation().Y), 3);
    }

    [Fact]
    public void A_smooth_turn_takes_its_degrees_over_the_turn_speed_unless_a_maximum_time_caps_it()
    {
        var view = _bed.CreateLoaded();
        view.SetEntityAngle(0f);

        view.OnAngelChangeMove(90f, true, 0f, false);
        float uncapped = view.temp_timeSec;
        // No frame has run since the first request, so this one replaces a turn still in progress;
        // its own time is cut to 0.02 s.
        view.OnAngelChangeMove(180f, true, 0.02f, false);
        float capped = view.temp_timeSec;
        // With the last argument true the given time is used as it stands: even half a turn at
        // 1080 degrees per second needs just 0.167 s, yet the result is 0.5 s.
        view.OnAngelChangeMove(270f, true, 0.5f, true);

        Assert.Equal(90f / 1080f, uncapped, 4);
        Assert.Equal(0.02f, capped, 4);
        Assert.Equal(0.5f, view.temp_timeSec, 4);
    }

    // The avatar row gives the turn speed; one of 0 would make a turn that never ends and never reports its facing,
    // so such a unit faces the new way at once.
    [Theory]
    [InlineData(360, 0.25f, 45f)]
    [InlineData(0, 0f, 90f)]
    public void A_smooth_turn_goes_at_the_avatar_s_turn_speed_and_one_of_0_faces_at_once(int turnSpeed, float seconds, float afterAnEighthSecond)
    {
        var view = _bed.CreateLoaded();
        _bed.Unit.avatarDataCell = new AvatarDataCell { TurnAroundSpeed = turnSpeed };
        view.SetEntityAngle(0f);

        view.OnAngelChangeMove(90f, true, 0f, false);
        // 8 frames of 1/64 s are exactly 0.125 s; at 360 degrees per second that makes 45 degrees.
        _bed.Host.RunFrames(8, 1f / 64f);

        Assert.Equal(seconds, view.temp_timeSec, 4);
        Assert.Equal(afterAnEighthSecond, view.GetRotation().Y, 0);
    }
}
