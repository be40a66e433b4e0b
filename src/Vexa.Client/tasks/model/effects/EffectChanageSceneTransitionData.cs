/*
 * Carries the three numbers of a map transition through Args1 to Args3 of an effect record, as
 * culture-invariant text.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Prepares the transition to another map.</summary>
public sealed class EffectChanageSceneTransitionData : BaseEffect
{
    public int TransitionType;

    public int SceneBaseDataID;

    public int PVCfgID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = TransitionType.ToString(CultureInfo.InvariantCulture);
        record.Args2 = SceneBaseDataID.ToString(CultureInfo.InvariantCulture);
        record.Args3 = PVCfgID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        // Position is the only link between text and field: swapping two slots on one side alone
        // would exchange the values of records already stored.
        TransitionType = ToInt(record.Args1);
        SceneBaseDataID = ToInt(record.Args2);
        PVCfgID = ToInt(record.Args3);
    }
}
