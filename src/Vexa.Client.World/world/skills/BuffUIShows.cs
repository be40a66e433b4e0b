using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>
/// Where a buff's (or a passive's) icon shows and with what details, and its special time displays, from the show
/// types 0 and 12 of its document.
/// </summary>
public sealed class BuffUIShows
{
    /// <summary>Place → the details shown there.</summary>
    public readonly Dictionary<BUFFUIShowPosEnum, BuffUIShowDetailsEnum> BuffUIShowDetails = [];

    /// <summary>The special time displays, each once.</summary>
    public readonly List<SpTimeShowTypeEnum> BuffUISpTimeShowTypeList = [];

    public void Init(IEnumerable<GlobalShowSerialize> shows)
    {
        BuffUIShowDetails.Clear();
        foreach (var show in shows)
        {
            if (show.GlobalShowType == GlobalShowType.BUFF_SpecialBUFFUI)
            {
                foreach (var place in show.BUFF_SpecialBUFFUI.BUFFUIShowDetailsList)
                {
                    BuffUIShowDetails[place.BUFFUIPos] = place.BuffUIShowDetails;
                }
            }
            else if (show.GlobalShowType == GlobalShowType.BUFF_SpTimeShow)
            {
                foreach (var type in show.BUFF_SpTimeShow.SpTimeShowType)
                {
                    if (!BuffUISpTimeShowTypeList.Contains(type))
                    {
                        BuffUISpTimeShowTypeList.Add(type);
                    }
                }
            }
        }
    }

    public bool GetHaveBUFFUIShowState(BUFFUIShowPosEnum place) => BuffUIShowDetails.ContainsKey(place);

    /// <summary>The details shown at that place, none when the icon is not shown there.</summary>
    public BuffUIShowDetailsEnum GetBUFFUIShowState(BUFFUIShowPosEnum place) => BuffUIShowDetails.GetValueOrDefault(place);

    public void Clear()
    {
        BuffUIShowDetails.Clear();
        BuffUISpTimeShowTypeList.Clear();
    }
}
