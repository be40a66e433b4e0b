using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Views;

/// <summary>
/// Ground keeping of a view, once per fixed step: a view that sank into the ground is lifted out of it, and a view
/// off the ground is let fall onto it at a speed that grows with gravity. The view answers the ground test, the air
/// state and the moves; this class keeps the fall's state between steps.
/// </summary>
internal sealed class ViewGroundKeeping
{
    /// <summary>The recorded position's "not recorded" mark.</summary>
    public static readonly Vector3 NotRecorded = new(0f, 0f, -1f);

    /// <summary>A view further than this below the ground is lifted back onto it.</summary>
    private const float MaxDepthUnderGround = 0.5f;

    /// <summary>Where a view that sank into the ground is put, above the ground height.</summary>
    private const float LiftAboveGround = 0.5f;

    private readonly Func<Transform> _view;
    private readonly Func<bool> _isGrounded;
    private readonly Func<bool, E_AirState> _airState;
    private readonly Func<bool> _isLoading;
    private readonly Func<bool> _isMainPlayer;
    private readonly Action<Vector3> _move;
    private readonly Action<Vector3> _lift;

    /// <param name="view">the view's own transform</param>
    /// <param name="isGrounded">the view's ground test</param>
    /// <param name="airState">the view's air state, given whether it stands on the ground</param>
    /// <param name="isLoading">whether a scene loading is under way</param>
    /// <param name="isMainPlayer">whether the view shows the main player</param>
    /// <param name="move">moves the view by a step</param>
    /// <param name="lift">puts a view that sank into the ground at its lifted local position</param>
    public ViewGroundKeeping(Func<Transform> view, Func<bool> isGrounded, Func<bool, E_AirState> airState, Func<bool> isLoading,
        Func<bool> isMainPlayer, Action<Vector3> move, Action<Vector3> lift)
    {
        _view = view;
        _isGrounded = isGrounded;
        _airState = airState;
        _isLoading = isLoading;
        _isMainPlayer = isMainPlayer;
        _move = move;
        _lift = lift;
    }

    /// <summary>Vertical speed, metres per second.</summary>
    public float VerticalVelocity { get; set; }

    /// <summary>The first fall after a placement has been allowed.</summary>
    public bool IsBornGroundUp { get; set; } = true;

    /// <summary>The last downward step (only y changes).</summary>
    public Vector3 DownStep { get; set; }

    public float OldVerticalVelocity { get; set; }

    public float NewVerticalVelocity { get; set; }

    /// <summary>The local position recorded at the last step; <see cref="NotRecorded"/> after a placement.</summary>
    public Vector3 RecordedPosition { get; set; } = NotRecorded;

    public E_EntityGState KeepFirstToGround { get; set; }

    /// <summary>The ground probe, straight down.</summary>
    public Ray Ray { get; set; } = new(Vector3.Zero, -Vector3.UnitY);

    public float RayLength { get; set; } = 400f;

    /// <summary>The last ground height found under the view.</summary>
    public float Height { get; set; }

    /// <summary>One fixed step of the ground keeping.</summary>
    public void Step()
    {
        LiftIfUnderGround();
        bool grounded = _isGrounded();
        bool loading = _isLoading();
        float v = UpdateVerticalVelocity(grounded, loading);
        if (loading)
        {
            ForgetPlacement();
            return;
        }
        if (!AllowYChange(grounded))
        {
            return;
        }

        NewVerticalVelocity = v;
        if (v != 0f)
        {
            if (v < OldVerticalVelocity)
            {
                DownStep = DownStep with { Y = (v * v - OldVerticalVelocity * OldVerticalVelocity) * -0.05f };
                _move(DownStep);
            }
            else if (v == -0.1f && OldVerticalVelocity == -0.1f)
            {
                DownStep = DownStep with { Y = -0.03f };
                _move(DownStep);
            }
        }
        OldVerticalVelocity = NewVerticalVelocity;
    }

    /// <summary>Forgets the first-fall state and the recorded position, as after a new placement.</summary>
    public void ForgetPlacement()
    {
        KeepFirstToGround = E_EntityGState.Default;
        RecordedPosition = NotRecorded;
    }

    /// <summary>The index of the layer "Ground", or 0 (the default layer) when the project has none.</summary>
    public static int GroundLayerIndex() => Math.Max(0, LayerMask.NameToLayer("Ground"));

    private float UpdateVerticalVelocity(bool grounded, bool loading)
    {
        float fixedStep = GameTime.FixedDeltaTime;
        float v = loading ? 0f : _airState(grounded) switch
        {
            E_AirState.VerySmallDownSpeed => -10f * fixedStep,
            E_AirState.StayInAir => 0f,
            E_AirState.InitSpeed => -0.1f,
            E_AirState.GriDownSpeedOnGround or E_AirState.GriDownSpeed => VerticalVelocity + Physics.Gravity.Y * fixedStep,
            _ => VerticalVelocity,
        };
        VerticalVelocity = v;
        return v;
    }

    // Lifts a view that sank more than half a metre into the ground to half a metre above it.
    private void LiftIfUnderGround()
    {
        if (GameManager.Instance.MapRootHelper is not { } root)
        {
            return;
        }
        var view = _view();
        Height = 0f;
        var position = view.Position;
        if (root.terrain is { IsDestroyed: false } terrain)
        {
            // The terrain answers heights over its own object, which only counts once it is moved off the origin.
            var origin = terrain.Transform.Position;
            Height = terrain.SampleHeight(position) + (origin.LengthSquared() >= 1e-10f ? origin.Y : 0f);
        }
        else
        {
            Ray = new Ray(new Vector3(position.X, 200f, position.Z), -Vector3.UnitY);
            if (Physics.Raycast(Ray, out var hit, RayLength, 1 << GroundLayerIndex()))
            {
                Height = hit.Point.Y;
            }
        }
        var local = view.LocalPosition;
        if (local.Y - Height < -MaxDepthUnderGround)
        {
            ForgetPlacement();
            local.Y = Height + LiftAboveGround;
            _lift(local);
            IsBornGroundUp = false;
        }
    }

    // Whether the view may drop in this step: not while it stands on the ground, and after a placement only once it
    // has moved sideways, except for the first fall that the placement allows.
    private bool AllowYChange(bool grounded)
    {
        if (KeepFirstToGround <= E_EntityGState.nonTouchGroundDrop && grounded)
        {
            KeepFirstToGround = E_EntityGState.readyTouchGroundOnceStop;
        }
        var local = _view().LocalPosition;
        if (grounded)
        {
            RecordedPosition = local;
            return false;
        }
        if (Vector3.DistanceSquared(RecordedPosition, NotRecorded) < 1e-10f)
        {
            KeepFirstToGround = E_EntityGState.nonTouchGroundDrop;
            RecordedPosition = local;
            if (IsBornGroundUp)
            {
                return true;
            }
            IsBornGroundUp = true;
            return false;
        }
        if (local.X == RecordedPosition.X && local.Z == RecordedPosition.Z)
        {
            return KeepFirstToGround switch
            {
                E_EntityGState.nonTouchGroundDrop => true,
                E_EntityGState.readyTouchGroundOnceStop => _isMainPlayer(),
                _ => false,
            };
        }
        RecordedPosition = local;
        return true;
    }
}
