using System.Numerics;
using VexaProject.Service.LocalData;

namespace Vexa.Client.World;

/// <summary>The stand-in NPC controller: shown or hidden, its interaction radius from its row, and the dialogues it turned for.</summary>
public sealed class GenericNpcCtrlGroup() : GenericCtrlGroup("GameNPCCtrlGroup"), INpcCtrlGroup
{
    public bool IsShow { get; private set; } = true;

    /// <summary>The row's trigger range, in metres; 0 without a row.</summary>
    public float Range { get; private set; }

    public int LookAts { get; private set; }

    public override void Create(EntityBaseData data, Vector3 position)
    {
        base.Create(data, position);
        IsShow = true;
        Range = LocalDataManager.Instance.GetNPCDataCell((long)(M_Curr?.ConfigIndex ?? 0))?.TriggerRange * 0.01f ?? 0f;
    }

    public void LookAtMainPlayer() => LookAts++;

    public void SetVisiable(bool visible)
    {
        IsShow = visible;
        OnCompoentShowAction(!visible);
    }
}
