using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.World;

namespace VexaProject.Module;

/// <summary>
/// The scene trigger module (module 3): areas register by key and, on each fixed step while the main player's unit
/// exists, report whether it is inside them: once at the first test and then on every change. Registrations and
/// removals wait for the next step, removals first, so a key registered and unregistered in one step stays.
/// </summary>
public sealed class TriggerModule : BusinessModule, ITriggerStates
{
    private const float CentimetresToUnits = 0.01f;

    private readonly Dictionary<string, TriggerArea> _waitAdd = new(StringComparer.Ordinal);
    private readonly List<string> _waitRemove = [];
    private readonly Dictionary<string, Registration> _active = new(StringComparer.Ordinal);
    private readonly ModuleMessageTable InternalMessages = new();
    private bool _listening;

    public TriggerModule()
    {
        // Bad input (no argument, or one of another kind) is dropped silently.
        InternalMessages.Add("Register", args => Register(args is [TriggerArea data, ..] ? data : null));
        InternalMessages.Add("UnRegister", args => UnRegister(args is [string key, ..] ? key : null));
    }

    public int RegisteredCount => _active.Count;

    public override void Create(object? args)
    {
        MonoHelper.AddFixedUpdateListener(OnFixedStep, E_ModuleType.CommonService, E_Priority.Middle);
        GlobalEvent.TaskStageChange.AddListener(OnTaskStageChange);
        _listening = true;
    }

    public override void Release()
    {
        if (_listening)
        {
            MonoHelper.RemoveFixedUpdateListener(OnFixedStep, E_ModuleType.CommonService, E_Priority.Middle);
            GlobalEvent.TaskStageChange.RemoveListener(OnTaskStageChange);
            _listening = false;
        }

        _waitAdd.Clear();
        _waitRemove.Clear();
        _active.Clear();
        base.Release();
    }

    protected override void OnModuleMessage(string msg, object?[]? args) => InternalMessages.Handle(msg, args);

    /// <summary>Queues a registration, unless one of that key is queued already.</summary>
    public void Register(TriggerArea? data)
    {
        if (!string.IsNullOrEmpty(data?.Key))
        {
            _waitAdd.TryAdd(data.Key, data);
        }
    }

    /// <summary>Queues the removal of a key.</summary>
    public void UnRegister(string? key)
    {
        if (!string.IsNullOrEmpty(key))
        {
            _waitRemove.Add(key);
        }
    }

    /// <summary>Whether the key has been tested; <paramref name="inside"/> tells whether the main player was inside.</summary>
    public bool QueryTrrigerState(string key, out bool inside)
    {
        inside = false;
        if (string.IsNullOrEmpty(key) || !_active.TryGetValue(key, out var registration) || registration.Inside is not { } known)
        {
            return false;
        }

        inside = known;
        return true;
    }

    /// <summary>The fixed step: removals, then additions, then every registration tested against the main player's unit.</summary>
    public void OnFixedStep()
    {
        var game = GameManager.Instance;
        if (game.M_MainPlayerCtrlBase is not { M_Curr: not null } player)
        {
            return;
        }

        foreach (var key in _waitRemove)
        {
            _active.Remove(key);
        }

        _waitRemove.Clear();
        foreach (var (key, data) in _waitAdd)
        {
            // An active key keeps its registration: the owner must unregister it first.
            _active.TryAdd(key, new Registration(data));
        }

        _waitAdd.Clear();
        if (_active.Count == 0)
        {
            return;
        }

        Vector3 playerPosition = player.GetPosition();
        // Callbacks only queue changes, so the registrations can be walked as they are.
        foreach (var registration in _active.Values)
        {
            var data = registration.Data;
            Vector3 centre = data.EntityID == 0 ? data.Position : game.GetEntityCtr(data.EntityID)?.GetPosition() ?? Vector3.Zero;
            bool inside = IsInside(registration.Area, data.Radius, registration.Corners, centre, playerPosition);
            if (registration.Inside != inside)
            {
                registration.Inside = inside;
                data.TriggerEvent?.Invoke(inside, data.Position, data.Radius);
            }
        }
    }

    /// <summary>
    /// A circle holds the point within its radius of the centre; a polygon by the crossing rule on x and z; a rectangle
    /// (length along x, width along z, in centimetres) turned by its rotation in degrees about the vertical.
    /// </summary>
    public static bool IsInside(TriggerData data, IReadOnlyList<Vector3> corners, Vector3 centre, Vector3 point) =>
        IsInside(data.Data, data.Radius, corners, centre, point);

    private static bool IsInside(AreaJsonData? area, float radius, IReadOnlyList<Vector3> corners, Vector3 centre, Vector3 point) => area?.shapType switch
    {
        AreaShape.Circle or null => Vector3.Distance(point, centre) <= radius,
        AreaShape.Polygon => corners.Count > 0 && AreaContains.Polygon(corners, point),
        AreaShape.Rectangle => InRectangle(area, centre, point),
        _ => false,
    };

    private static bool InRectangle(AreaJsonData area, Vector3 centre, Vector3 point)
    {
        float angle = area.Rotation * MathF.PI / 180f;
        float dx = point.X - centre.X, dz = point.Z - centre.Z;
        // Into the rectangle's own frame: turn the offset back by the rotation.
        float along = dx * MathF.Cos(angle) - dz * MathF.Sin(angle);
        float across = dx * MathF.Sin(angle) + dz * MathF.Cos(angle);
        return MathF.Abs(along) <= area.Length * CentimetresToUnits / 2f && MathF.Abs(across) <= area.Width * CentimetresToUnits / 2f;
    }

    // Every registration with a stored flag hears it again, so owners re-check task-dependent conditions while the player stands still.
    private void OnTaskStageChange(int kind, int taskId)
    {
        foreach (var registration in _active.Values)
        {
            if (registration.Inside is { } inside)
            {
                registration.Data.TriggerEvent?.Invoke(inside, registration.Data.Position, registration.Data.Radius);
            }
        }
    }

    private sealed class Registration(TriggerArea data)
    {
        public TriggerArea Data { get; } = data;

        /// <summary>The map area's own shape; null for a circle of the radius.</summary>
        public AreaJsonData? Area { get; } = (data as TriggerData)?.Data;

        public List<Vector3> Corners { get; } = (data as TriggerData)?.Data?.Polygons?.Select(c => c.Convert()).ToList() ?? [];

        /// <summary>Null until the first test.</summary>
        public bool? Inside { get; set; }
    }
}
