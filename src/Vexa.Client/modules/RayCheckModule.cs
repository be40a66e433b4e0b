/*
 * Runs a mark-and-sweep over the see-through groups on each fixed step. Create hooks the
 * role-created event and the fixed update; the event supplies the camera and player, without which
 * a step does nothing. A step clears the hit flag of each known group, casts the ray, flags or
 * adds the groups it meets, then reverts and drops those left unflagged. The group table therefore
 * carries state from one step to the next, while the hit buffer and removal list are only scratch
 * space.
 */
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace VexaProject.Module;

/// <summary>
/// The ray-check module (module 5): keeps the player visible behind scenery. Each fixed step a ray from the world camera
/// through the player's chest turns every marked group it passes see-through, and back when it no longer does.
/// </summary>
public sealed class RayCheckModule : BusinessModule
{
    private static readonly Vector3 ChestOffset = new(0f, 1f, 0f);

    private readonly Dictionary<string, RayCheckItem> allHitList = new(StringComparer.Ordinal);
    private readonly List<string> needToDel = [];
    /// <summary>
    /// Kept in a field so that Release removes the very delegate Create added; a fresh lambda would
    /// not match it.
    /// </summary>
    private readonly Action<object?> _onRoleCreated;
    private RaycastHit[] _hits = new RaycastHit[16];
    private bool _listening;

    public RayCheckModule() => _onRoleCreated = _ => OnRoleCreateComplete();

    public SceneObject? VexaWorldCam { get; private set; }

    public EntityCtrlBase? MainPlayer { get; private set; }

    /// <summary>The groups see-through now.</summary>
    public IReadOnlyDictionary<string, RayCheckItem> HitGroups => allHitList;

    public override void Create(object? args)
    {
        base.Create(args);
        GlobalEvent.OnRoleCreateComplete.AddListener(_onRoleCreated);
        MonoHelper.AddFixedUpdateListener(OnFixedStep, E_ModuleType.CommonService, E_Priority.Middle);
        _listening = true;
    }

    public override void Release()
    {
        // Without a preceding Create, or on a second call, there is nothing to unhook.
        if (_listening)
        {
            GlobalEvent.OnRoleCreateComplete.RemoveListener(_onRoleCreated);
            MonoHelper.RemoveFixedUpdateListener(OnFixedStep, E_ModuleType.CommonService, E_Priority.Middle);
            _listening = false;
        }

        allHitList.Clear();
        base.Release();
    }

    /// <summary>Takes the main player and the world camera of the role just created.</summary>
    public void OnRoleCreateComplete()
    {
        var game = GameManager.Instance;
        MainPlayer = game.GetEntityCtr(game.mainPlayerId) ?? game.M_MainPlayerCtrlBase;
        VexaWorldCam = CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam)?.SceneObject;
    }

    public static void RevertOldHit(RayCheckMark mark)
    {
        if (!mark.IsDestroyed && !mark.SceneObject.IsDestroyed)
        {
            mark.SetMatState(0);
        }
    }

    public void OnFixedStep()
    {
        // On this early return, groups already see-through keep their state until a later step can
        // cast again.
        if (VexaWorldCam is not { IsDestroyed: false } camera || MainPlayer?.M_Curr is null)
        {
            return;
        }

        foreach (var item in allHitList.Values)
        {
            item.IsInCollision = false;
        }

        Vector3 from = camera.Transform.Position;
        // Direction is target minus origin: camera (0, 5, -10) and player (0, 0, 0) give (0, -4,
        // 10).
        var ray = new Ray(from, MainPlayer.GetPosition() + ChestOffset - from);
        int count = AllHits(ray);
        for (int i = 0; i < count; i++)
        {
            if (_hits[i].Collider?.SceneObject.GetComponent<RayCheckMark>() is not { } mark)
            {
                continue;
            }

            // The first mark met stands for its group: later hits on the same name only refresh
            // the flag and reapply that mark's state.
            if (allHitList.TryGetValue(mark.GroupName, out var group))
            {
                group.IsInCollision = true;
                group.Go.SetMatState(1);
            }
            else
            {
                mark.SetMatState(1);
                // A new item starts flagged as hit, so the sweep below keeps it.
                allHitList[mark.GroupName] = new RayCheckItem(mark);
            }
        }

        needToDel.Clear();
        foreach (var (name, item) in allHitList)
        {
            if (!item.IsInCollision)
            {
                needToDel.Add(name);
                RevertOldHit(item.Go);
            }
        }

        foreach (var name in needToDel)
        {
            allHitList.Remove(name);
        }
    }

    // Every hit along the ray: the buffer grows until it holds them all, then stays.
    private int AllHits(Ray ray)
    {
        int count;
        // A full buffer may have cut hits off, so 16 hits in 16 slots cast again with 32.
        while ((count = Physics.RaycastNonAlloc(ray, _hits)) == _hits.Length)
        {
            _hits = new RaycastHit[_hits.Length * 2];
        }

        return count;
    }
}
