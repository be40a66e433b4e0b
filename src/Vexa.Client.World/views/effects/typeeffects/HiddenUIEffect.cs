/*
 * Turns the configured labels into trigger keys and reports them to the main player's entity data,
 * with true on entering and false on leaving. Both calls build the keys from the same settings,
 * and neither does anything without that data.
 */
using Vexa.Client.World;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Views;

/// <summary>Hides the main player's HUD parts that carry the configured labels while the buff runs.</summary>
public sealed class HiddenUIEffect : BaseTypeEffect
{
    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        Trigger(true);
    }

    public override void OnExit() => Trigger(false);

    private void Trigger(bool entering)
    {
        if (MainPlayerOwnerCtrl?.EntityData is not { } data)
        {
            return;
        }

        var settings = EffectTypeSerialize.BUFF_HideUI;
        var config = LocalDataManager.Instance;
        // Merges the keys of two lookups, by id and by complex name, so a key that both produce is
        // reported once. CompOperator affects only the first lookup.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (int id in config.GetLabsConfigs(settings.HideLabels.ConvertAll(label => (int)label), settings.CompOperator))
        {
            keys.Add(TriggleEventUtils.FromatUITriggleKey(id));
        }

        foreach (string name in config.GetLabsComplexConfigs(settings.HideLabels.ConvertAll(label => (int)label)))
        {
            keys.Add(TriggleEventUtils.FromatComplexUITriggleKey(name));
        }

        data.TriggerHiddenUIChange(keys, entering);
    }
}
