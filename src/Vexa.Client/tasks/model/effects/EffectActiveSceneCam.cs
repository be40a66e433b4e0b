using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Activates a virtual camera of the scene.</summary>
public sealed class EffectActiveSceneCam : BaseEffect
{
    /// <summary>The scene camera to activate; hides the editing index of the base.</summary>
    public new int Index;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = Index.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        Index = ToInt(record.Args1);
    }
}
