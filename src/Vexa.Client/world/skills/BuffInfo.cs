using VexaProject.Service.LocalData;

namespace Vexa.Client.Skills;

/// <summary>A buff's view of its document: the configuration and what its icon shows at each place.</summary>
public sealed class BuffInfo
{
    public int BuffID;

    /// <summary>Absent until the document has arrived.</summary>
    public BuffConfig? Cfg;

    /// <summary>Place → the details shown there.</summary>
    public readonly Dictionary<BUFFUIShowPosEnum, BuffUIShowDetailsEnum> BuffUIShowDetails = [];

    /// <summary>Asks for the buff's document; at once when it is cached, else when it arrives.</summary>
    public void Init(int buffId)
    {
        BuffID = buffId;
        Cfg = null;
        BuffUIShowDetails.Clear();
        LocalDataManager.Instance.GetBuffJson(buffId, document =>
        {
            if (document?.config is not { } config || BuffID != buffId)
            {
                return;
            }
            Cfg = config;
            foreach (var show in config.GlobalShows)
            {
                if (show.GlobalShowType != GlobalShowType.BUFF_SpecialBUFFUI)
                {
                    continue;
                }
                foreach (var place in show.BUFF_SpecialBUFFUI.BUFFUIShowDetailsList)
                {
                    BuffUIShowDetails[place.BUFFUIPos] = place.BuffUIShowDetails;
                }
            }
        });
    }

    public bool GetHaveBUFFUIShowState(BUFFUIShowPosEnum place) => BuffUIShowDetails.ContainsKey(place);

    /// <summary>The details shown at that place, none when the buff is not shown there.</summary>
    public BuffUIShowDetailsEnum GetBUFFUIShowState(BUFFUIShowPosEnum place) => BuffUIShowDetails.GetValueOrDefault(place);
}
