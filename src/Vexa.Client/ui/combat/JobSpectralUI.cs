using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>
/// Base of the job gauges that a player's overhead pendant loads by base job: it holds the unit's controller and
/// whether the gauge is shown. Delayed work a gauge schedules is grouped under the gauge; what is still pending at
/// release runs later on the pooled object.
/// </summary>
public abstract class JobSpectralUI : Component
{
    public EntityCtrlBase? m_entityCtrl;
    public bool m_isShow;

    public virtual void Init(EntityCtrlBase? controller)
    {
        m_entityCtrl = controller;
        if (controller is not null)
        {
            RegisterAttribute();
        }
    }

    public virtual void Reset() => m_isShow = false;

    public virtual void Release()
    {
        if (m_entityCtrl?.EntityData is not null)
        {
            UnRegisterAttribute();
            m_entityCtrl = null;
        }
    }

    public virtual void RegisterAttribute() { }

    public virtual void UnRegisterAttribute() { }

    public virtual void SetCountdown(SpTimeShowTypeEnum type, float total, float remaining) { }

    public virtual void SetOpenCountdown(SpTimeShowTypeEnum type, bool open) { }

    public virtual void SetShow(bool show) => m_isShow = show;

    /// <summary>
    /// The unit's attribute as a long, read from the kind its definition gives (the spectral values are 32-bit);
    /// 0 when absent.
    /// </summary>
    protected long ReadLong(string name)
    {
        if (m_entityCtrl?.EntityData?.Attrs is not { } attributes)
        {
            return 0;
        }
        var kind = LocalDataManager.Instance.GetAttrPropByName(name) is { } definition ? AttributeKinds.KindOf(definition.type) : EnumAOIType.Long;
        return attributes.GetAoiValue<long>(kind == EnumAOIType.Int ? EnumAOIType.Int : EnumAOIType.Long, name);
    }

    protected void Register(string name, OnAttributeSyncDelegate handler) => m_entityCtrl?.EntityData?.RegisterAttribute(name, handler);

    protected void UnRegister(string name, OnAttributeSyncDelegate handler) => m_entityCtrl?.EntityData?.UnRegisterAttribute(name, handler);

    /// <summary>Runs the action after seconds of scaled time, in this gauge's group of delayed calls.</summary>
    protected void After(float seconds, Action action) => DelayInvoker.DelayInvoke(this, seconds, _ => action());

    /// <summary>Reads pip group n's values again, its pips first marked by the value it held before.</summary>
    protected void ReadPipGroup(SpectralPipGroup group, int n)
    {
        group.PresetStates();
        group.Truth = ReadLong("TruthSpectral" + n);
        group.Current = ReadLong("curSpectral" + n);
    }

    /// <summary>
    /// Updates the pips after a change: at once when falling, else one tenth of a second apart; when the pip at
    /// <paramref name="fullIndex"/> is lit, <paramref name="fullMark"/> runs after <paramref name="fullDelay"/> seconds.
    /// </summary>
    protected void DrawPips(SpectralPipGroup group, int fullIndex, float fullDelay, Action fullMark)
    {
        for (int i = 0; i < group.Count; i++)
        {
            int pip = i;
            if (group.AnimState == -1)
            {
                group.UpdatePip(pip);
            }
            else
            {
                After(pip * 0.1f, () => group.UpdatePip(pip));
            }
            if (pip == fullIndex && group.Current > fullIndex)
            {
                After(fullDelay, fullMark);
            }
        }
    }

    protected SceneObject? Find(string path) => Transform.Find(path)?.SceneObject;

    protected static void Replay(SceneObject? target)
    {
        target?.SetActive(false);
        target?.SetActive(true);
    }
}
