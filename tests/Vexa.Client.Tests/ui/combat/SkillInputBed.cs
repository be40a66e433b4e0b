using Google.Protobuf;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Combat;

/// <summary>
/// The main player at the origin facing +x, with one skill slot whose button the skill input holds, enemies placed
/// where a test wants them, and every request the runtime sends recorded with its bytes at the moment it went out.
/// </summary>
internal sealed class SkillInputBed : IDisposable
{
    public const int SkillId = 101;
    public const int ReachCm = 500;

    private readonly SentRequests _requests;
    private readonly Func<float> _previousYaw = PlayerCtrlGroup.CameraYaw;
    private readonly IVirtualKeyInput _previousKeys = UniversalButton.Keys;

    public SkillInputBed()
    {
        UniversalButton.Keys = new FakeKeyInput();
        PlayerCtrlGroup.CameraYaw = () => 0f;
        _requests = new SentRequests(message => Sent.Add((message, message.ToByteArray())));
        Player = (PlayerCtrlGroup)Manager.MainPlayer(1, Vector3.Zero);
        Hero.Faction = 1;
        Hero.M_EntityAnglesDir = Vector3.UnitX;
    }

    public ManagerBed Manager { get; } = new();

    public PlayerCtrlGroup Player { get; }

    public HeroEntityBase Hero => Player.Hero!;

    public SkillComponent Input { get; } = new();

    public List<(IMessage Message, byte[] Bytes)> Sent { get; } = [];

    public IEnumerable<SkillUseReq> Requests => Sent.Select(s => s.Message).OfType<PreSkillUseReq>().Select(p => p.Msg);

    public List<string> Aims { get; } = [];

    public UniversalButton Button { get; private set; } = null!;

    public SkillContainer Slot { get; private set; } = null!;

    /// <summary>Gives the player one skill of that cast method and aim kind, and binds the skill input to it.</summary>
    public SkillInputBed Skill(CastMethodType castMethod, SkillInputType inputType, bool autoTurn = false, bool normalAttack = false)
    {
        var config = new SkillConfig
        {
            ID = SkillId,
            CastMethod = castMethod,
            SkillInputType = inputType,
            IsAutoTurnToTarget = autoTurn,
            WheelRange = new ShapeRingFan { MaxRadius = ReachCm },
        };
        Slot = new SkillContainer { SlotID = 3, IsNormalSkill = normalAttack };
        Slot.SetSkill(new SkillInfo { skillId = SkillId, cfg = config, skillSetType = normalAttack ? E_SkillSetType.Normal : E_SkillSetType.Conventional });
        Hero.skillDispatcher!.skillUnitController!.SkillContainerDic[3] = Slot;
        Input.Init(Player, null);
        Button = new SceneObject("button").AddComponent<UniversalButton>();
        Input.InitCreateSkillBtn(3, Button, new SkillPosSetDataCell { ID = 3, SkillPos = [0, 0, 0] }, Slot);
        Player.SkillPointerDownActions = slot => Aims.Add("show");
        Player.SkillPointerUpActions = slot => Aims.Add("hide");
        Player.SkillnCancelActions = slot => Aims.Add("cancel");
        return this;
    }

    /// <summary>An enemy of the player at a point.</summary>
    public EntityCtrlBase Enemy(ulong id, Vector3 at)
    {
        var enemy = Manager.Spawn(id, "Monster", ("Position", at))!;
        enemy.M_Curr!.OpposingFaction = [1];
        enemy.M_Curr.SetCurrentPos(at);
        return enemy;
    }

    /// <summary>Makes the unit the battle service's current attack target.</summary>
    public void AttackTarget(ulong id) => Vexa.Client.Services.BattleManager.Instance.Switch2TargetEnemy(id);

    /// <summary>Switches the battle service's auto-battle flag alone, without starting its fighter.</summary>
    public void AutoBattle(bool on) =>
        Vexa.Client.Services.BattleManager.Instance.UpdateBateState(Vexa.Client.Services.AutoBattleState.Open, on, false, false);

    public void Press() => Input.OnPointerDown(Button);

    public void Release(Vector3 direction) => Input.OnPointerUp(direction, E_SkillBtnState.Pressed, SkillComponent.NoExtraValue);

    public static BlackBoardNode? Node(SkillUseReq request, string key) => request.BlackList.FirstOrDefault(n => n.Key == key);

    public void Dispose()
    {
        Input.Release();
        AutoBattle(false);
        Vexa.Client.Services.BattleManager.Instance.ClearSerarchTargets();
        _requests.Dispose();
        PlayerCtrlGroup.CameraYaw = _previousYaw;
        UniversalButton.Keys = _previousKeys;
        GameInput.Release();
        Manager.Dispose();
    }
}
