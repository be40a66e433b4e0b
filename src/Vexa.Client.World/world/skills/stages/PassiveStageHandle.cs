using System.Globalization;
using Vexa.Client.Skills;

namespace VexaProject.Game.Skill;

/// <summary>The stage handle of a passive skill: its stages may take the unit's main stage.</summary>
public sealed class PassiveStageHandle : UnitStageHandle
{
    public override string TagFlag => string.Format(CultureInfo.InvariantCulture, "[{0}] [Passive] RuntimeID[{1}]", _ownerEntityID, _runtimeID);

    public override bool OnActionStageTrySetActiveMain(SkillStage stage, double enterStageTime, bool isActiveMain, bool force) => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        Reset();
        playStageType = E_StageType.Passive;
    }
}
