using System.Globalization;
using Vexa.Client.Skills;

namespace VexaProject.Game.Skill;

/// <summary>The stage handle of a bullet: nobody steers a bullet with the stick, and its stages may take the main stage.</summary>
public sealed class BulletStageHandle : StageHandle
{
    public override string TagFlag => string.Format(CultureInfo.InvariantCulture, "[{0}] [Bullet] RuntimeID[{1}]", _ownerEntityID, _runtimeID);

    public override string FormatEffectKey(int effectID) => string.Format(CultureInfo.InvariantCulture, "{0} effectID[{1}]", TagFlag, effectID);

    public override bool OnActionStageTrySetActiveMain(SkillStage stage, double enterStageTime, bool isActiveMain, bool force) => true;

    public override bool IsJoySitckMoving() => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        Reset();
        playStageType = E_StageType.Bullet;
    }
}
