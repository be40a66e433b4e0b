using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>The document view of a run whose icon shows on the HUD (a buff or a passive): where and how, and its special time displays.</summary>
public abstract class ShowConfigInfo : BaseConfigInfo
{
    public readonly BuffUIShows UIShows = new();

    public bool GetHaveBUFFUIShowState(BUFFUIShowPosEnum place) => UIShows.GetHaveBUFFUIShowState(place);

    /// <summary>The details shown at that place, none when the icon is not shown there.</summary>
    public BuffUIShowDetailsEnum GetBUFFUIShowState(BUFFUIShowPosEnum place) => UIShows.GetBUFFUIShowState(place);

    public List<SpTimeShowTypeEnum> GetBUFFUISpTimeList() => UIShows.BuffUISpTimeShowTypeList;

    public override void Release()
    {
        base.Release();
        UIShows.Clear();
    }
}
