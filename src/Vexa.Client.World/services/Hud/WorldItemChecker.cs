using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// Keeps the HUD widgets anchored to entities (names, bubbles) up to date: entities whose position changed are marked
/// for re-checking, and a change of the main player marks every anchored entity. Main thread only.
/// </summary>
public sealed class WorldItemChecker : ServiceModule<WorldItemChecker>
{
    private readonly Dictionary<ulong, TransRectMaps> pendGroups = [];
    private readonly Stack<TransRectMaps> TransRectMapsPool = new();
    private readonly List<ulong> updateRoleTrans = [];
    private readonly HashSet<ulong> _queued = [];

    // Every anchored entity waits for a re-check.
    private bool ALLReflash;
    private VexaBaseDelegate? _lateRefresh;

    /// <summary>The entity UI layer's point under a world point, as the UI service places widgets; nothing is placed without it.</summary>
    public static Func<Vector3, Vector2>? CanvasPoint { get; set; }

    /// <summary>The UI service's main canvas; nothing is converted to the canvas without it.</summary>
    public static Func<Canvas?>? MainCanvas { get; set; }

    /// <summary>The engine camera of the camera service's UI camera.</summary>
    public static Func<Camera?>? FindUiCamera { get; set; }

    /// <summary>The engine camera of the camera service's world camera; no world point is seen without it.</summary>
    public static Func<Camera?>? FindBattleCamera { get; set; }

    /// <summary>The bounds <see cref="GetRoleEnityBounds"/> answered last.</summary>
    public static Bounds bds1;

    /// <summary>Added to the canvas positions that <see cref="PlayerAndNpcPos"/> answers.</summary>
    public Vector2 mDialogOffset;

    private Canvas? _canvas;
    private Camera? _uiCam;
    private Camera? _battleCamera;

    /// <summary>The canvas that <see cref="PlayerAndNpcPos"/> places on: the main canvas, looked up while it is missing.</summary>
    public Canvas? Canvas
    {
        get => _canvas is { IsDestroyed: false } ? _canvas : _canvas = MainCanvas?.Invoke();
        set => _canvas = value;
    }

    /// <summary>The UI camera's engine camera, which converts screen points for a canvas drawn through a camera; looked up while it is missing.</summary>
    public Camera? UiCam => _uiCam is { IsDestroyed: false } ? _uiCam : _uiCam = Live(FindUiCamera?.Invoke());

    /// <summary>The world camera's engine camera, which world points are seen through; looked up while it is missing.</summary>
    public Camera? BattleCamera => _battleCamera is { IsDestroyed: false } ? _battleCamera : _battleCamera = Live(FindBattleCamera?.Invoke());

    /// <summary>Places the widgets once per frame, after the frame's moves.</summary>
    public void Init()
    {
        CheckSingleton();
        if (_lateRefresh is null)
        {
            _lateRefresh = Refresh;
            MonoHelper.AddLaterUpdateListener(_lateRefresh, E_ModuleType.CommonService);
        }
    }

    public override void Release()
    {
        if (_lateRefresh is not null)
        {
            MonoHelper.RemoveLaterUpdateListener(_lateRefresh, E_ModuleType.CommonService);
            _lateRefresh = null;
        }
        base.Release();
    }

    /// <summary>Adds an anchor record for the entity's widgets, once.</summary>
    public void RegToPendRoleMaps(ulong entityId)
    {
        if (!pendGroups.ContainsKey(entityId))
        {
            pendGroups[entityId] = TransRectMapsPool.TryPop(out var record) ? record : new TransRectMaps();
        }
    }

    /// <summary>The entity's model has loaded: its widgets hang over it, at the default height until told otherwise.</summary>
    public void RegToRoleTrans(ulong entityId, Transform role)
    {
        if (pendGroups.TryGetValue(entityId, out var record))
        {
            record.role = role;
            record.modelHeight = TransRectMaps.DefaultHeight;
        }
    }

    public void RegToRoleHeight(ulong entityId, float height)
    {
        if (pendGroups.TryGetValue(entityId, out var record))
        {
            record.modelHeight = height;
        }
    }

    /// <summary>The entity's overhead widget, placed over its model from now on.</summary>
    public void RegToRectTransPend(ulong entityId, RectTransform pendent)
    {
        if (pendGroups.TryGetValue(entityId, out var record))
        {
            record.pendent = pendent;
        }
    }

    public void UnRegToRectTransformPend(ulong entityId)
    {
        if (pendGroups.Remove(entityId, out var record))
        {
            record.Clear();
            TransRectMapsPool.Push(record);
        }
    }

    /// <summary>Queues the entity's widgets for placing; the main player queues all of them, and nothing more is needed while that is pending.</summary>
    public void NeedRefUICommand(ulong entityId, bool isMainPlayer)
    {
        if (ALLReflash)
        {
            return;
        }

        if (isMainPlayer)
        {
            ALLReflash = true;
            ClearQueue();
        }
        else if (_queued.Add(entityId))
        {
            updateRoleTrans.Add(entityId);
        }
    }

    /// <summary>
    /// The world camera moved: every anchored entity waits for a re-check. The queue stays: its ids are placed
    /// again in the next partial pass.
    /// </summary>
    public void UpdatePendGroupsPos() => ALLReflash = true;

    /// <summary>
    /// Places the widgets that wait: every one after a camera or main-player move, else those of the entities that moved.
    /// Runs once per frame in the late phase.
    /// </summary>
    private void Refresh()
    {
        if (ALLReflash)
        {
            foreach (var record in pendGroups.Values)
            {
                Place(record);
            }
            ALLReflash = false;
            return;
        }

        foreach (var entityId in updateRoleTrans)
        {
            if (pendGroups.TryGetValue(entityId, out var record))
            {
                Place(record);
            }
        }
        ClearQueue();
    }

    private static void Place(TransRectMaps record)
    {
        if (record is { pendent: { IsDestroyed: false } pendent, role: { } role } && CanvasPoint is { } canvasPoint)
        {
            pendent.AnchoredPosition = canvasPoint(role.Position + new Vector3(0f, record.modelHeight, 0f));
        }
    }

    private void ClearQueue()
    {
        updateRoleTrans.Clear();
        _queued.Clear();
    }

    /// <summary>
    /// A HUD position at a point of the object's bounds: in the world for <see cref="UiOr3D.D3"/>, else on the canvas
    /// (local to a camera canvas, plus <see cref="mDialogOffset"/>; screen pixels on an overlay canvas), or the world
    /// point where it cannot be converted. The environment-item flag changes nothing.
    /// </summary>
    public Vector3 PlayerAndNpcPos(Transform obj, E_AnchorPresets anchor, UiOr3D uiOr3D, PivotPos pivot, bool isEnvItem)
    {
        Vector3 point = AnchorPoint(obj.Position, GetRoleEnityBounds(obj).Size, anchor, pivot);
        if (uiOr3D == UiOr3D.D3 || Canvas is not { } canvas || BattleCamera is not { } world)
        {
            return point;
        }

        Vector3 screen = world.WorldToScreenPoint(point);
        switch (canvas.RenderMode)
        {
            case CanvasRenderMode.ScreenSpaceCamera:
                return canvas.SceneObject.GetComponent<RectTransform>() is { } rect
                    && RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(screen.X, screen.Y), UiCam, out var local)
                    ? new Vector3(local + mDialogOffset, 0f)
                    : point;
            case CanvasRenderMode.ScreenSpaceOverlay:
                return new Vector3(screen.X, screen.Y, 0f);
            default:
                return point;
        }
    }

    /// <summary>
    /// The local bounds of the object's mesh, else of the first body renderer on the object or its direct children;
    /// empty bounds without either. The answer is also left in <see cref="bds1"/>.
    /// </summary>
    public static Bounds GetRoleEnityBounds(Transform obj)
    {
        if (obj.SceneObject.GetComponent<MeshFilter>()?.SharedMesh is { } mesh)
        {
            bds1 = mesh.Bounds;
        }
        else
        {
            // An object without geometry answers empty bounds rather than another object's.
            bds1 = FindSkinMeshRender(obj, out var body) ? new Bounds(body!.Center, Vector3.Abs(body.Size) / 2f) : default;
        }
        return bds1;
    }

    /// <summary>The body renderer on the object, else on the first of its direct children that has one.</summary>
    public static bool FindSkinMeshRender(Transform obj, out SkinnedMeshRenderer? renderer)
    {
        renderer = obj.SceneObject.GetComponent<SkinnedMeshRenderer>();
        for (int i = 0; renderer is null && i < obj.ChildCount; i++)
        {
            renderer = obj.GetChild(i).SceneObject.GetComponent<SkinnedMeshRenderer>();
        }
        return renderer is not null;
    }

    private static Camera? Live(Camera? camera) => camera is { IsDestroyed: false } ? camera : null;

    private static Vector3 AnchorPoint(Vector3 at, Vector3 size, E_AnchorPresets anchor, PivotPos pivot)
    {
        // Bounds of a model authored in metres-as-centimetres come a hundred times too small.
        if (size.X * 100f <= 5f)
        {
            size *= 100f;
        }

        float top, bottom, side;
        if (pivot == PivotPos.Down)
        {
            (top, bottom, side) = (size.Y, 0f, size.X / 2f);
        }
        else
        {
            top = bottom = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / 2f;
            side = MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2f;
        }
        float middle = (top - bottom) / 2f;

        return anchor switch
        {
            E_AnchorPresets.UpLeft => new Vector3(at.X - side, at.Y + top, at.Z),
            E_AnchorPresets.Up => new Vector3(at.X, at.Y + top, at.Z),
            E_AnchorPresets.UpRight => new Vector3(at.X + side, at.Y + top, at.Z),
            E_AnchorPresets.CenterLeft => new Vector3(at.X - side, at.Y + middle, at.Z),
            E_AnchorPresets.Center => new Vector3(at.X, at.Y + middle, at.Z),
            E_AnchorPresets.CenterRight => new Vector3(at.X + side, at.Y + middle, at.Z),
            E_AnchorPresets.DownLeft => new Vector3(at.X - side, at.Y - bottom, at.Z),
            E_AnchorPresets.Down => new Vector3(at.X, at.Y - bottom, at.Z),
            E_AnchorPresets.DownRight => new Vector3(at.X + side, at.Y - bottom, at.Z),
            _ => Vector3.Zero,
        };
    }

    /// <summary>
    /// The draw order of a HUD item at a world point: −1 when the point is behind the battle camera or outside its
    /// view, else <paramref name="baseOrder"/> + 1000 − min(10 × distance, 1000), so nearer items draw on top.
    /// </summary>
    public static int GetOverlayRenderGroupDistOrder(Vector3 point, int baseOrder)
    {
        if (Instance.BattleCamera is not { } camera)
        {
            return -1;
        }
        Vector3 viewport = camera.WorldToViewportPoint(point);
        if (viewport.Z <= 0 || viewport.X < 0 || viewport.X > 1 || viewport.Y < 0 || viewport.Y > 1)
        {
            return -1;
        }
        int tenths = (int)(10f * Vector3.Distance(camera.Transform.Position, point));
        return baseOrder + 1000 - Math.Min(tenths, 1000);
    }
}
