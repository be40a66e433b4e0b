using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Services.Battle;

/// <summary>
/// A started battle service over a main player at the origin with the shipped tables, slots of a reach a test
/// chooses, enemies where a test puts them, and every virtual key the service presses and value it saves recorded.
/// </summary>
internal sealed class AutoBattleBed : IDisposable
{
    private readonly Action<string, object?> _previousSave = LocalCacheSources.Set;
    private readonly ISkillSlotSystems? _previousSystems = SkillSlotSystems.Source;
    private readonly CameraBase? _worldCamera = CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam);
    private readonly Action<string, object?> _onEvent;
    private readonly Action<int, float> _onKey;

    public AutoBattleBed()
    {
        Manager.Base.Config.PutSampleTables();
        Player = (PlayerCtrlGroup)Manager.MainPlayer(1, Vector3.Zero);
        Hero.Faction = 1;
        Manager.World.M_ChanageMapIsSuccess = true;
        Manager.World.M_UserMainDataNotifyIsSuccess = true;
        LocalCacheSources.Set = (key, value) => Saved[key] = value;
        SkillSlotSystems.Source = new OpenSlotSystems();
        // Without a world camera every unit counts as on screen; a camera an earlier test left would decide otherwise.
        if (_worldCamera is not null)
        {
            CameraManager.Instance.Remove(new(E_CameraType.VexaWorldCam, _worldCamera));
        }
        _onEvent = (name, value) =>
        {
            if (name == BattleManager.AUTOBATTLEKEY)
            {
                States.Add((AutoBattleState)value!);
            }
        };
        _onKey = (key, value) => Keys.Add(((Vexa.Engine.KeyCode)key).ToString());
        GlobalEvent.AutoBattleEvent.AddListener(_onEvent);
        InputManager.Instance.OnVirtualInput += _onKey;
        Battle.Init();
    }

    public ManagerBed Manager { get; } = new();

    public BattleManager Battle => BattleManager.Instance;

    public PlayerCtrlGroup Player { get; }

    public HeroEntityBase Hero => Player.Hero!;

    public List<AutoBattleState> States { get; } = [];

    public Dictionary<string, object?> Saved { get; } = [];

    /// <summary>The names of the keys pressed, in order.</summary>
    public List<string> Keys { get; } = [];

    /// <summary>Gives the hero a slot at that position whose skill reaches that many centimetres.</summary>
    public SkillContainer Slot(int position, int reachCm)
    {
        var slot = new SkillContainer { SlotID = position, IsNormalSkill = position == 2 };
        slot.SetSkill(new SkillInfo
        {
            skillId = 100 + position,
            cfg = new SkillConfig { ID = 100 + position, MinCastDistance = 0, AICastDistance = reachCm },
            skillSetType = position == 2 ? E_SkillSetType.Normal : E_SkillSetType.Conventional,
        });
        Hero.skillDispatcher!.skillUnitController!.SkillContainerDic[position] = slot;
        return slot;
    }

    /// <summary>An enemy monster of the player standing at a point.</summary>
    public EntityCtrlBase Enemy(ulong id, Vector3 at)
    {
        var enemy = Manager.Spawn(id, "Monster", ("Position", at))!;
        enemy.M_Curr!.OpposingFaction = [1];
        enemy.M_Curr.SetCurrentPos(at);
        return enemy;
    }

    /// <summary>Runs fixed steps of the driver.</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Battle.OnFixedStep();
        }
    }

    public static float StepMs => TimeUtils.FixedDeltaTime;

    public void Dispose()
    {
        GlobalEvent.AutoBattleEvent.RemoveListener(_onEvent);
        InputManager.Instance.OnVirtualInput -= _onKey;
        Battle.Release();
        LocalCacheSources.Set = _previousSave;
        // The unlock service plugs its source in once, from its static constructor; a bed that ran before it must not
        // leave the slots without one.
        SkillSlotSystems.Source = _previousSystems ?? new SkillSlotSystemSource();
        if (_worldCamera is not null)
        {
            CameraManager.Instance.Add(new(E_CameraType.VexaWorldCam, _worldCamera));
        }
        Manager.World.M_ChanageMapIsSuccess = false;
        Manager.World.M_UserMainDataNotifyIsSuccess = false;
        Manager.Dispose();
    }
}
