using System.Numerics;
using Vexa.Client.Views;

namespace VexaProject.Service.LocalDynamic;

/// <summary>
/// The bounded list of actor effects that views have admitted, ordered by priority value with the least important
/// at the head. When full, an effect gets in only when it is visible and more important than the head, which it
/// then closes.
/// </summary>
public sealed class FxAdmission
{
    private readonly Func<Vector3, bool> _isInWorldView;

    public FxAdmission(Func<Vector3, bool> isInWorldView) => _isInWorldView = isInWorldView;

    /// <summary>Limit of recorded requests.</summary>
    public int MaxFxCount { get; set; } = 30;

    /// <summary>From this many recorded requests on, only effects inside the world camera's view get in.</summary>
    public int MiddleFxCount => (int)(MaxFxCount * 0.8f);

    /// <summary>Only effects of priority 0 to 3 (the player's own and its summons') get in.</summary>
    public bool OnlyShowMainPlayerFX { get; set; }

    /// <summary>Effects of other players (priorities 4 to 8) stay out.</summary>
    public bool ForbidOtherPlayerFX { get; set; }

    public LinkedList<FxGeParam> fxGeParamRecords { get; } = new();

    public bool CheckCanAdd(FxGeParam fxGeParam)
    {
        int priority = fxGeParam.FxRenderTypeValue;
        if (ForbidOtherPlayerFX && priority is >= 4 and <= 8)
        {
            return false;
        }

        if (OnlyShowMainPlayerFX && priority > 3)
        {
            return false;
        }

        int count = fxGeParamRecords.Count;
        if (count < MaxFxCount)
        {
            return true;
        }

        if (count >= MiddleFxCount && !_isInWorldView(fxGeParam.pos))
        {
            return false;
        }

        return priority < fxGeParamRecords.First!.Value.FxRenderTypeValue;
    }

    /// <summary>Records the request in order; a full list first closes its head, whose view then forgets it.</summary>
    public void AddFxGeRecord(FxGeParam fxGeParam)
    {
        if (fxGeParamRecords.Count >= MaxFxCount)
        {
            fxGeParamRecords.First?.Value.Close();
        }

        int priority = fxGeParam.FxRenderTypeValue;
        for (var node = fxGeParamRecords.First; node is not null; node = node.Next)
        {
            if (node.Value.FxRenderTypeValue < priority)
            {
                fxGeParamRecords.AddBefore(node, fxGeParam);
                return;
            }
        }
        fxGeParamRecords.AddLast(fxGeParam);
    }

    public void RemoveFxGeRecord(FxGeParam fxGeParam) => fxGeParamRecords.Remove(fxGeParam);

    public void ClearGeRecords() => fxGeParamRecords.Clear();
}
