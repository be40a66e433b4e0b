using System.Globalization;
using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>
/// A stage handle that knows the data of the unit carrying its run (a buff's or a passive's): the unit moves under
/// the stick when its data says so.
/// </summary>
public abstract class UnitStageHandle : StageHandle
{
    private VitalSignData? _playerData;

    public void SetVitalSignData(VitalSignData? data) => _playerData = data;

    public override string FormatEffectKey(int effectID) => string.Format(CultureInfo.InvariantCulture, "{0} effectID[{1}]", TagFlag, effectID);

    public override bool IsJoySitckMoving() => _playerData is { M_Is_Moveing: true };

    public override void Reset()
    {
        base.Reset();
        _playerData = null;
    }
}
