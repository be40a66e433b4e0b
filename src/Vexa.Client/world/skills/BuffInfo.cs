using System.Globalization;
using SGF;
using SkillEditor;
using Vexa.Client.Views;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Skills;

/// <summary>
/// A buff's view of its document: the configuration, its stages on their timelines (a buff has no bullet stages),
/// its loop effects and battle states, what its icon shows at each place, and its special time displays.
/// </summary>
public sealed class BuffInfo : BaseConfigInfo
{
    public int BuffID;

    /// <summary>Absent until the document has arrived.</summary>
    public BuffConfig? Cfg;

    /// <summary>Place → the details shown there.</summary>
    public readonly Dictionary<BUFFUIShowPosEnum, BuffUIShowDetailsEnum> BuffUIShowDetails = [];

    /// <summary>The special time displays, each once.</summary>
    public readonly List<SpTimeShowTypeEnum> BuffUISpTimeShowTypeList = [];

    // Counts the uses of this view, so a document that arrives for an earlier use is not applied to a later one.
    private int _use;

    public string TagFlag => string.Format(CultureInfo.InvariantCulture, "[BuffInfo_{0}] ", BuffID);

    public int Time => Cfg?.Time ?? 0;

    /// <summary>
    /// Asks for the buff's document; at once when it is cached, else when it arrives. The load action runs once the
    /// document is in place, and not at all without one or when the view was given to another buff meanwhile.
    /// </summary>
    public void Init(int buffId, Action? actionOnLoad = null)
    {
        Release();
        BuffID = buffId;
        ID = buffId;
        TakeTimeLines(withBullets: false);
        int use = ++_use;
        LocalDataManager.Instance.GetBuffJson(buffId, document =>
        {
            if (use != _use)
            {
                return;
            }

            if (document?.config is not { } config)
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} buffID : {1}  token cfg error!!!", TagFlag, buffId));
                return;
            }

            Cfg = config;
            ConverFx.LoopEffects2FxJsons(config.LoopEffectInEditors, out var loops);
            LoopEffectFxs.AddRange(loops);
            InitBUFFSpecialBUFFUI(config.GlobalShows, BuffUIShowDetails, BuffUISpTimeShowTypeList);
            states.AddRange(config.States.Select(state => (int)state));
            InitStages(document.Normals, document.Others, null);
            actionOnLoad?.Invoke();
        });
    }

    public bool CheckHasTypeStage(StageType type) => OtherStageJsons?.Exists(stage => stage.StageType == type) ?? false;

    public bool GetHaveBUFFUIShowState(BUFFUIShowPosEnum place) => BuffUIShowDetails.ContainsKey(place);

    /// <summary>The details shown at that place, none when the buff is not shown there.</summary>
    public BuffUIShowDetailsEnum GetBUFFUIShowState(BUFFUIShowPosEnum place) => BuffUIShowDetails.GetValueOrDefault(place);

    public List<SpTimeShowTypeEnum> GetBUFFUISpTimeList() => BuffUISpTimeShowTypeList;

    public override void Release()
    {
        base.Release();
        _use++;
        BuffUIShowDetails.Clear();
        BuffUISpTimeShowTypeList.Clear();
        Cfg = null;
        BuffID = 0;
    }

    /// <summary>The icon places of the document's show type 0 and its special time displays (show type 12), each once.</summary>
    public static void InitBUFFSpecialBUFFUI(IEnumerable<GlobalShowSerialize> shows, Dictionary<BUFFUIShowPosEnum, BuffUIShowDetailsEnum> places, List<SpTimeShowTypeEnum> times)
    {
        places.Clear();
        foreach (var show in shows)
        {
            if (show.GlobalShowType == GlobalShowType.BUFF_SpecialBUFFUI)
            {
                foreach (var place in show.BUFF_SpecialBUFFUI.BUFFUIShowDetailsList)
                {
                    places[place.BUFFUIPos] = place.BuffUIShowDetails;
                }
            }
            else if (show.GlobalShowType == GlobalShowType.BUFF_SpTimeShow)
            {
                foreach (var type in show.BUFF_SpTimeShow.SpTimeShowType)
                {
                    if (!times.Contains(type))
                    {
                        times.Add(type);
                    }
                }
            }
        }
    }
}
