using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.World;

namespace VexaProject.Module;

/// <summary>
/// The trigger module: areas register by key and, on each fixed step while the main player exists, report
/// whether it is inside them: once at the first test and then on every change. Registrations and removals take
/// effect at the next step.
/// </summary>
public sealed class TriggerModule : BusinessModule
{
    private readonly List<TriggerData> _adding = [];
    private readonly List<string> _removing = [];
    private readonly Dictionary<string, Registration> _registered = new(StringComparer.Ordinal);
    private bool _stepping;

    public int RegisteredCount => _registered.Count;

    public override void Create(object? args)
    {
        MonoHelper.AddFixedUpdateListener(OnFixedStep, E_ModuleType.CommonBusiness, E_Priority.Middle);
        _stepping = true;
    }

    public override void Release()
    {
        if (_stepping)
        {
            MonoHelper.RemoveFixedUpdateListener(OnFixedStep, E_ModuleType.CommonBusiness, E_Priority.Middle);
            _stepping = false;
        }

        _adding.Clear();
        _removing.Clear();
        _registered.Clear();
        base.Release();
    }

    /// <summary>Queues a registration, unless one of that key is queued already.</summary>
    [ModuleMessageHandler]
    public void Register(TriggerData data)
    {
        if (!_adding.Exists(queued => queued.Key == data.Key))
        {
            _adding.Add(data);
        }
    }

    /// <summary>Queues the removal of a key.</summary>
    [ModuleMessageHandler]
    public void UnRegister(string key) => _removing.Add(key);

    /// <summary>Whether the key is registered and tested; <paramref name="inside"/> tells whether the main player was inside.</summary>
    public bool QueryTrrigerState(string key, out bool inside)
    {
        inside = false;
        if (string.IsNullOrEmpty(key) || !_registered.TryGetValue(key, out var registration) || registration.Inside is not { } known)
        {
            return false;
        }

        inside = known;
        return true;
    }

    /// <summary>The fixed step: removals, then additions, then every registration tested.</summary>
    public void OnFixedStep()
    {
        var game = GameManager.Instance;
        if (game.M_MainPlayerCtrlBase is not { } player)
        {
            return;
        }

        foreach (var key in _removing)
        {
            _registered.Remove(key);
        }

        _removing.Clear();
        foreach (var data in _adding)
        {
            _registered[data.Key] = new Registration(data);
        }

        _adding.Clear();
        Vector3 playerPosition = player.GetPosition();
        // Callbacks only queue changes, so the registrations can be walked as they are.
        foreach (var registration in _registered.Values)
        {
            var data = registration.Data;
            // An area that names an entity is centred on where that entity stands now.
            Vector3 centre = data.EntityID == 0 ? data.Position : game.GetEntityCtr(data.EntityID)?.GetPosition() ?? data.Position;
            bool inside = IsInside(data, registration.Corners, centre, playerPosition);
            if (registration.Inside != inside)
            {
                registration.Inside = inside;
                data.TriggerEvent?.Invoke(inside, data.Position, data.Radius);
            }
        }
    }

    /// <summary>A circle holds within its radius of the centre; a polygon by the crossing rule on x and z; other shapes never.</summary>
    public static bool IsInside(TriggerData data, IReadOnlyList<Vector3> corners, Vector3 centre, Vector3 point) => data.Data?.shapType switch
    {
        AreaShape.Circle or null => Vector3.Distance(point, centre) <= data.Radius,
        AreaShape.Polygon => corners.Count > 0 && AreaContains.Polygon(corners, point),
        _ => false,
    };

    private sealed class Registration(TriggerData data)
    {
        public TriggerData Data { get; } = data;

        public List<Vector3> Corners { get; } = data.Data?.Polygons?.Select(c => c.Convert()).ToList() ?? [];

        /// <summary>Null until the first test.</summary>
        public bool? Inside { get; set; }
    }
}
