/*
 * Passes the path of a screen shake through Args1 unconverted, so a null path stays null both
 * ways.
 */
namespace Vexa.Client.Tasks.Task;

/// <summary>Shakes the screen once.</summary>
public sealed class EffectScreenImpulse : BaseEffect
{
    public string? Path;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = Path;
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        Path = record.Args1;
    }
}
