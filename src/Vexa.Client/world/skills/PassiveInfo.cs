using System.Globalization;
using SkillEditor;
using Vexa.Client.Views;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Skills;

/// <summary>A passive skill's view of its document: its configuration, stages, loop effects, battle states and icon places.</summary>
public sealed class PassiveInfo : BaseConfigInfo
{
    /// <summary>Absent until the document has arrived.</summary>
    public PassiveSkillConfig? Cfg;

    public readonly Dictionary<BUFFUIShowPosEnum, BuffUIShowDetailsEnum> BuffUIShowDetails = [];

    public readonly List<SpTimeShowTypeEnum> BuffUISpTimeShowTypeList = [];

    // Counts the uses of this view, so a document that arrives for an earlier use is not applied to a later one.
    private int _use;

    public int PassiveID => ID;

    public string TagFlag => string.Format(CultureInfo.InvariantCulture, "[PassiveInfo_{0}] ", ID);

    /// <summary>Asks for the document; a missing one leaves the view empty (the passive says so).</summary>
    public override void Init(int id)
    {
        base.Init(id);
        int use = ++_use;
        LocalDataManager.Instance.GetPassiveJson(id, document =>
        {
            if (use != _use || document?.config is not { } config)
            {
                return;
            }

            Cfg = config;
            ConverFx.LoopEffects2FxJsons(config.LoopEffectInEditors, out var loops);
            LoopEffectFxs.AddRange(loops);
            states.AddRange(config.States.Select(state => (int)state));
            BuffInfo.InitBUFFSpecialBUFFUI(config.GlobalShows, BuffUIShowDetails, BuffUISpTimeShowTypeList);
            InitStages(document.Normals, document.Others, document.Bullets);
        });
    }

    public bool GetHaveBUFFUIShowState(BUFFUIShowPosEnum place) => BuffUIShowDetails.ContainsKey(place);

    public BuffUIShowDetailsEnum GetBUFFUIShowState(BUFFUIShowPosEnum place) => BuffUIShowDetails.GetValueOrDefault(place);

    public List<SpTimeShowTypeEnum> GetBUFFUISpTimeList() => BuffUISpTimeShowTypeList;

    public override void Release()
    {
        base.Release();
        _use++;
        BuffUIShowDetails.Clear();
        BuffUISpTimeShowTypeList.Clear();
        Cfg = null;
    }
}
