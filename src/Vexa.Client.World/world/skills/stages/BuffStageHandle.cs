using System.Globalization;
using Vexa.Client.Skills;

namespace VexaProject.Game.Skill;

/// <summary>The stage handle of a buff: its stages never take the unit's main stage.</summary>
public sealed class BuffStageHandle : UnitStageHandle
{
    public override string TagFlag => string.Format(CultureInfo.InvariantCulture, "[{0}] [Buff] RuntimeID[{1}]]", _ownerEntityID, _runtimeID);

    public override bool OnActionStageTrySetActiveMain(SkillStage stage, double enterStageTime, bool isActiveMain, bool force) => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        Reset();
        playStageType = E_StageType.Buff;
    }
}
