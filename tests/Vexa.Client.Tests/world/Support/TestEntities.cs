using System.Numerics;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Support;

/// <summary>A client-only interactive entity.</summary>
internal sealed class TestLocalDynamic : EntityLocalDynamic;

/// <summary>A client-only simulated entity with a test view template.</summary>
internal sealed class TestLocalStatic : EntityLocalStatic
{
    public const string Template = "Roles/Template/Local_Test_Model";

    public override E_LocalEntityType LocalEntityType => E_LocalEntityType.Summon;

    public override string ModelPath => Template;
}

/// <summary>A server-driven moving entity that writes how it follows server positions.</summary>
internal sealed class TestRemoteDynamic : EntityRemoteDynamic
{
    public List<string> Moves { get; } = [];

    /// <summary>The protocol vector the entity keeps of the last server position.</summary>
    public Vector3 KeptServerVector => new(pbPos.X, pbPos.Y, pbPos.Z);

    public override void MoveByServer(Vector3 pos, bool isBornOrServerForce) => Moves.Add($"move {pos} {isBornOrServerForce}");

    public override void MoveByServerNew(Vector3 pos, bool ServerForce, bool isBorn) => Moves.Add($"new {pos} force:{ServerForce} born:{isBorn}");

    public override void OnFinalPosChange(Vector3 pos) => Moves.Add("final " + pos);

    public override void OnSetCurrentInvoke(bool isInvoke) => Moves.Add("invoke " + isInvoke);
}

/// <summary>A lifeless holder whose path builder can be read.</summary>
internal sealed class TestRemoteStatic : EntityRemoteStatic
{
    public int PathBuilderLength => sb.Length;
}

/// <summary>A living unit whose sub-state requests are written down.</summary>
internal sealed class TestUnit : NPCEntityBase
{
    private E_ULayerSubState _subState = E_ULayerSubState.Idle;

    public List<string> States { get; } = [];

    public E_ULayerSubState SubState
    {
        get => _subState;
        set => _subState = value;
    }

    public override E_ULayerSubState M_eSubState => _subState;

    /// <summary>How the unit followed server positions: "new (position) force:… born:…".</summary>
    public List<string> Moves { get; } = [];

    public void SetData(VitalSignData data) => m_playerData = data;

    public override void MoveByServerNew(Vector3 pos, bool ServerForce, bool isBorn)
    {
        Moves.Add($"new {pos} born:{isBorn}");
        base.MoveByServerNew(pos, ServerForce, isBorn);
    }

    public override void ChangeState(GameKeyCommand command, Vexa.Client.Views.AnimParam animParam, bool isCanEqual) => States.Add(command.ToString());

    public override void OnActionOnSkillPlayAnim(E_ULayerSubState state, Vexa.Client.Views.AnimParam? animParam) { }

    public override void OnActionOnSkillAnimation(E_ULayerSubState state) { }

    public override void OnActionOnSkillPlayFx(Vexa.Client.Views.FxParam fxParam) { }

    public override void OnActionOnSkillStopFx(Vexa.Client.Views.FxParam fxParam) { }

    public override void OnActionOnBulletOffectY(float offsetY) { }
}

/// <summary>A controller that only drives its entity.</summary>
internal sealed class TestController(AOIEntityObject? entity) : EntityCtrlBase
{
    public override AOIEntityObject? M_Curr => entity;
}
