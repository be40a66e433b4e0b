using System.Globalization;
using SkillEditor;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Skills;

/// <summary>A passive skill's view of its document: its configuration, stages, loop effects, battle states and icon places.</summary>
public sealed class PassiveInfo : ShowConfigInfo
{
    /// <summary>Absent until the document has arrived.</summary>
    public PassiveSkillConfig? Cfg;

    public int PassiveID => ID;

    public string TagFlag => string.Format(CultureInfo.InvariantCulture, "[PassiveInfo_{0}] ", ID);

    /// <summary>Asks for the document; a missing one leaves the view empty (the passive says so).</summary>
    public override void Init(int id)
    {
        base.Init(id);
        LocalDataManager.Instance.GetPassiveJson(id, ForThisUse<PassiveJson>(document =>
        {
            if (document?.config is not { } config)
            {
                return;
            }

            Cfg = config;
            AddLoopEffects(config.LoopEffectInEditors);
            states.AddRange(config.States.Select(state => (int)state));
            UIShows.Init(config.GlobalShows);
            InitStages(document.Normals, document.Others, document.Bullets);
        }));
    }

    public override void Release()
    {
        base.Release();
        Cfg = null;
    }
}
