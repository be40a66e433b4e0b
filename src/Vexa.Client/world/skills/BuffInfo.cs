using System.Globalization;
using SGF;
using SkillEditor;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Skills;

/// <summary>A buff's view of its document: the configuration, what its icon shows at each place, and its special time displays.</summary>
public sealed class BuffInfo
{
    public int BuffID;

    /// <summary>Absent until the document has arrived.</summary>
    public BuffConfig? Cfg;

    /// <summary>Place → the details shown there.</summary>
    public readonly Dictionary<BUFFUIShowPosEnum, BuffUIShowDetailsEnum> BuffUIShowDetails = [];

    /// <summary>The special time displays, each once.</summary>
    public readonly List<SpTimeShowTypeEnum> BuffUISpTimeShowTypeList = [];

    public string TagFlag => string.Format(CultureInfo.InvariantCulture, "[BuffInfo_{0}] ", BuffID);

    /// <summary>
    /// Asks for the buff's document; at once when it is cached, else when it arrives. The load action runs once the
    /// document is in place, and not at all without one or when the view was given to another buff meanwhile.
    /// </summary>
    public void Init(int buffId, Action? actionOnLoad = null)
    {
        Release();
        BuffID = buffId;
        LocalDataManager.Instance.GetBuffJson(buffId, document =>
        {
            if (BuffID != buffId)
            {
                return;
            }
            if (document?.config is not { } config)
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} buffID : {1}  token cfg error!!!", TagFlag, buffId));
                return;
            }
            Cfg = config;
            InitBUFFSpecialBUFFUI(config);
            actionOnLoad?.Invoke();
        });
    }

    public bool GetHaveBUFFUIShowState(BUFFUIShowPosEnum place) => BuffUIShowDetails.ContainsKey(place);

    /// <summary>The details shown at that place, none when the buff is not shown there.</summary>
    public BuffUIShowDetailsEnum GetBUFFUIShowState(BUFFUIShowPosEnum place) => BuffUIShowDetails.GetValueOrDefault(place);

    public List<SpTimeShowTypeEnum> GetBUFFUISpTimeList() => BuffUISpTimeShowTypeList;

    public void Release()
    {
        BuffUIShowDetails.Clear();
        BuffUISpTimeShowTypeList.Clear();
        Cfg = null;
        BuffID = 0;
    }

    private void InitBUFFSpecialBUFFUI(BuffConfig config)
    {
        foreach (var show in config.GlobalShows)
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
}
