using ProtoMsg;
using Smooth;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// A server-driven moving entity: the position the client shows and the one the server sent, the client's and the
/// server's facing (<see cref="EntityAngles"/>), and the hooks through which its kinds follow server positions.
/// </summary>
public abstract class EntityRemoteDynamic : EntityObject
{
    private const int Vector3Cmd = (int)MsgIDEnum.Vector3ID;

    /// <summary>The entity that the local player controls.</summary>
    public bool IsMainPlayer;

    /// <summary>Turns the view: (view yaw in degrees, interpolate, maximum interpolation time, use the maximum time).</summary>
    public Action<float, bool, float, bool>? DoAngelChange;

    protected Vector3 currentPos;
    protected Vector3 serverPosition;

    public float ModelRadius = 0.5f;

    protected ProtoMsg.Vector3 pbPos = new();
    protected Vector3 tempV3;

    /// <summary>Only the second component (the yaw) is used.</summary>
    protected Vector3 m_clientViewAngle;

    /// <summary>The client's own facing as a server angle.</summary>
    public int ClientRotToServerRot;

    protected int m_ServerAngles;

    public ulong EntityId;
    public E_EntityType EntityType;

    protected Vector3 m_EntityMoveDir;
    private SmoothMoveV3? m_EntitySmoothMoveV3;
    protected Vector3 m_EntityAnglesDir;

    /// <summary>The joystick movement direction and the server angle last sent for it; the player's unit owns both.</summary>
    public Vector3 m_EntityJoyMoveDir;
    public int m_EntityJoyMoveSendServerAngle;

    /// <summary>Movement accumulated from server positions; the view reads and zeroes it.</summary>
    public Vector3 m_EntityServerFrameMoveDir;

    protected bool isSimulateMove;

    public Action<Vector3>? OnPosChange;
    public Action<EntityShowHidenTag, bool>? ControlShowHide;
    public Func<EntityShowHidenTag, bool>? CheckHasControllerShow;

    protected Vector3 ___posCache;
    protected bool isSimulateRotation;

    public Vector3 CurrentPos => currentPos;

    public Vector3 ServerPosition => serverPosition;

    public Vector3 EulerAngles => m_clientViewAngle;

    public int ServerAngles => m_ServerAngles;

    public Vector3 M_EntityMoveDir
    {
        get => m_EntityMoveDir;
        set => m_EntityMoveDir = value;
    }

    public SmoothMoveV3 M_EntitySmoothMoveV3 => m_EntitySmoothMoveV3 ??= new SmoothMoveV3();

    public Vector3 M_EntityAnglesDir
    {
        get => m_EntityAnglesDir;
        set => m_EntityAnglesDir = value;
    }

    public Vector3 M_EntityServerFrameMoveDir => m_EntityServerFrameMoveDir;

    /// <summary>The gathered server motion has been used up.</summary>
    public void ClearServerFrameMoveDir() => m_EntityServerFrameMoveDir = Vector3.Zero;

    /// <summary>While set, server positions are stored but not shown.</summary>
    public bool IsSimulateMove => isSimulateMove;

    /// <summary>While set, server rotations are stored but not shown.</summary>
    public bool IsSimulateRotation => isSimulateRotation;

    public bool GetIsClientSimulateMove() => isSimulateMove;

    public void SetIsSimulateMove(bool value) => isSimulateMove = value;

    public void SetIsSimulateRotation(bool value) => isSimulateRotation = value;

    public override Vector3 Position() => currentPos;

    /// <summary>The position as the reused protocol vector; callers must not keep it.</summary>
    public ProtoMsg.Vector3 PbPosition()
    {
        tempV3 = Position();
        ProtoUtils.CopyV3ToPbPos(pbPos, tempV3);
        return pbPos;
    }

    public void SetCurrentPos(Vector3 value)
    {
        currentPos = value;
        OnFinalPosChange(value);
    }

    /// <summary>Applies a position: the position hook, the shown position, the final hooks, then the HUD anchors are told.</summary>
    public virtual void SetCurrentPos(float x, float y, float z, bool isInvoke)
    {
        ___posCache = new Vector3(x, y, z);
        OnPosChange?.Invoke(___posCache);
        currentPos = ___posCache;
        OnFinalPosChange(currentPos);
        OnSetCurrentInvoke(isInvoke);
        WorldItemChecker.Instance.NeedRefUICommand(EntityId, IsMainPlayer);
    }

    /// <summary>
    /// Stores a server position given as the attribute's bytes or as the position already parsed from them (copied,
    /// never kept); unless the entity simulates its movement, a synced one is followed (<see cref="MoveByServerNew"/>).
    /// Bytes that do not hold a position change nothing.
    /// </summary>
    public virtual void ServerSetPosition(object? value, bool hasInit, bool isSyncView)
    {
        var position = value as ProtoMsg.Vector3 ?? (value is byte[] bytes ? ProtoUtils.Deserialize(Vector3Cmd, bytes) as ProtoMsg.Vector3 : null);
        if (position is null)
        {
            return;
        }

        pbPos.X = position.X;
        pbPos.Y = position.Y;
        pbPos.Z = position.Z;
        ProtoUtils.CopyPbPos2V3(ref serverPosition, position);
        if (!isSimulateMove && isSyncView)
        {
            MoveByServerNew(serverPosition, ServerForce: true, isBorn: hasInit);
        }
    }

    public abstract void MoveByServer(Vector3 pos, bool isBornOrServerForce);

    public abstract void MoveByServerNew(Vector3 pos, bool ServerForce, bool isBorn);

    public virtual void OnFinalPosChange(Vector3 pos) { }

    public virtual void OnSetCurrentInvoke(bool isInvoke) { }

    public virtual void ClearDefineVector() { }

    public virtual void Reset() => IsMainPlayer = false;

    /// <summary>
    /// Zeroes the facing, the angles, the movement and the shown position, then the base release; the server position,
    /// the simulation of movement, the entity id and the other directions stay.
    /// </summary>
    public override void Release()
    {
        pbPos = new ProtoMsg.Vector3();
        ClientRotToServerRot = 0;
        m_ServerAngles = 0;
        m_clientViewAngle = Vector3.Zero;
        m_EntityMoveDir = Vector3.Zero;
        m_EntityAnglesDir = Vector3.Zero;
        currentPos = Vector3.Zero;
        isSimulateRotation = false;
        base.Release();
    }

    // Rotations.

    /// <summary>Stores a server angle; the view follows when asked to and the entity does not simulate its rotation.</summary>
    public void ServerSetRotation(float rotate, bool neepLerp, bool isSyncView, float maxLerpTime, bool isUseMaxLerpTime) =>
        ServerSetRotationByDir(EntityAngles.DirectionOf(rotate), neepLerp, isSyncView && !isSimulateRotation, maxLerpTime, isUseMaxLerpTime);

    public void ServerSetRotationByDir(Vector3 dir, bool neepLerp, bool isSyncView, float maxLerpTime, bool isUseMaxLerpTime)
    {
        m_EntityAnglesDir = dir;
        SetServerAngle(dir);
        if (isSyncView)
        {
            ClientSetRotationByDir(dir, neepLerp, maxLerpTime, IsServer: true, isUseMaxLerpTime);
        }
    }

    public void ClientSetRotation(float rotate, bool neepLerp, float maxLerpTime, bool isUseMaxLerpTime) =>
        ClientSetRotationByDir(EntityAngles.DirectionOf(rotate), neepLerp, maxLerpTime, IsServer: false, isUseMaxLerpTime);

    public void ClientSetRotationByDir(Vector3 dir, bool neepLerp, float maxLerpTime, bool IsServer, bool isUseMaxLerpTime)
    {
        m_EntityAnglesDir = dir;
        SetClientAngle(dir);
        DoAngelChange?.Invoke(m_clientViewAngle.Y, neepLerp, maxLerpTime, isUseMaxLerpTime);
    }

    public void SetClientAngle(Vector3 dir)
    {
        m_clientViewAngle.Y = EntityAngles.ViewYawOf(dir);
        ClientRotToServerRot = EntityAngles.ServerAngleOf(dir);
    }

    public void SetClientAngle(float viewAngle, int serverRot)
    {
        m_clientViewAngle.Y = viewAngle;
        ClientRotToServerRot = serverRot;
    }

    public void SetServerAngle(Vector3 dir) => m_ServerAngles = EntityAngles.ServerAngleOf(dir);

    /// <summary>Turns the client to the server's facing when they differ.</summary>
    public void SyncClientRotaWithServerRota()
    {
        if (ClientRotToServerRot != m_ServerAngles)
        {
            ClientSetRotation(m_ServerAngles, false, 0, false);
        }
    }

    public void SyncViewAngle(float yaw, bool neepLerp, float maxLerpTime, bool IsServer, bool isUseMaxLerpTime) =>
        DoAngelChange?.Invoke(yaw, neepLerp, maxLerpTime, isUseMaxLerpTime);
}
