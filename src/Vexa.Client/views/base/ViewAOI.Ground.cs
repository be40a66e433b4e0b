using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Views;

/// <summary>Ground keeping: once per fixed step the view is lifted out of the ground and let fall onto it.</summary>
public abstract partial class ViewAOI
{
    /// <summary>A view further than this below the ground is lifted back onto it.</summary>
    private const float MaxDepthUnderGround = 0.5f;

    /// <summary>Where a view that sank into the ground is put, above the ground height.</summary>
    private const float LiftAboveGround = 0.5f;

    public void OnFixUpdate()
    {
        if (ForceSetPosState || (BattleDesignShow && !LogicSignShow) || M_IsStayInAir
            || m_entity is null || m_entity.IsSimulateMove || m_entity.EntityType == E_EntityType.BulletEntity)
        {
            return;
        }

        IsUnderGround();
        bool grounded = IsGrounded();
        float v = UpdateVerticalVelocity(grounded);
        if (isOnloading > 0)
        {
            InitStatus();
            return;
        }
        if (!AllowYChange(grounded))
        {
            return;
        }

        newCacheVerticalVelocity = v;
        if (v != 0f)
        {
            if (v < oldCacheVerticalVelocity)
            {
                downVector3.Y = (v * v - oldCacheVerticalVelocity * oldCacheVerticalVelocity) * -0.05f;
                OnAOIObjectMoveing(downVector3);
            }
            else if (v == -0.1f && oldCacheVerticalVelocity == -0.1f)
            {
                downVector3.Y = -0.03f;
                OnAOIObjectMoveing(downVector3);
            }
        }
        oldCacheVerticalVelocity = newCacheVerticalVelocity;
    }

    private float UpdateVerticalVelocity(bool grounded)
    {
        float fixedStep = GameTime.FixedDeltaTime;
        float v = isOnloading > 0 ? 0f : GetE_AirState(grounded) switch
        {
            E_AirState.VerySmallDownSpeed => -10f * fixedStep,
            E_AirState.StayInAir => 0f,
            E_AirState.InitSpeed => -0.1f,
            E_AirState.GriDownSpeedOnGround or E_AirState.GriDownSpeed => _verticalVelocity + Physics.Gravity.Y * fixedStep,
            _ => _verticalVelocity,
        };
        _verticalVelocity = v;
        return v;
    }

    // Lifts a view that sank more than half a metre into the ground to half a metre above it.
    private void IsUnderGround()
    {
        if (GameManager.Instance.MapRootHelper is not { } root)
        {
            return;
        }
        height = 0f;
        var position = Transform.Position;
        if (root.terrain is { IsDestroyed: false } terrain)
        {
            // The terrain answers heights over its own object, which only counts once it is moved off the origin.
            var origin = terrain.Transform.Position;
            height = terrain.SampleHeight(position) + (origin.LengthSquared() >= 1e-10f ? origin.Y : 0f);
        }
        else
        {
            ray = new Ray(new Vector3(position.X, 200f, position.Z), -Vector3.UnitY);
            if (Physics.Raycast(ray, out var hit, rayLength, 1 << GroundLayerIndex()))
            {
                height = hit.Point.Y;
            }
        }
        var local = Transform.LocalPosition;
        if (local.Y - height < -MaxDepthUnderGround)
        {
            InitStatus();
            local.Y = height + LiftAboveGround;
            LiftOutOfGround(local);
            isBornGroundUp = false;
        }
    }

    /// <summary>Puts a view that sank into the ground at <paramref name="local"/>, its lifted local position.</summary>
    protected virtual void LiftOutOfGround(Vector3 local) => Transform.LocalPosition = local;

    private void InitStatus()
    {
        keepFirstToGround = E_EntityGState.Default;
        recordPos = NotRecorded;
    }

    // Whether the view may drop in this step: not while it stands on the ground, and after a placement only once it
    // has moved sideways, except for the first fall that the placement allows.
    private bool AllowYChange(bool grounded)
    {
        if (keepFirstToGround <= E_EntityGState.nonTouchGroundDrop && grounded)
        {
            keepFirstToGround = E_EntityGState.readyTouchGroundOnceStop;
        }
        var local = Transform.LocalPosition;
        if (grounded)
        {
            recordPos = local;
            return false;
        }
        if (Vector3.DistanceSquared(recordPos, NotRecorded) < 1e-10f)
        {
            keepFirstToGround = E_EntityGState.nonTouchGroundDrop;
            recordPos = local;
            if (isBornGroundUp)
            {
                return true;
            }
            isBornGroundUp = true;
            return false;
        }
        if (local.X == recordPos.X && local.Z == recordPos.Z)
        {
            return keepFirstToGround switch
            {
                E_EntityGState.nonTouchGroundDrop => true,
                E_EntityGState.readyTouchGroundOnceStop => m_entity?.IsMainPlayer ?? false,
                _ => false,
            };
        }
        recordPos = local;
        return true;
    }

    /// <summary>The index of the layer "Ground", or 0 (the default layer) when the project has none.</summary>
    protected static int GroundLayerIndex() => Math.Max(0, LayerMask.NameToLayer("Ground"));
}
