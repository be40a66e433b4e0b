using System.Globalization;
using SGF;
using SkillEditor;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Skills;

/// <summary>
/// A buff's view of its document: the configuration, its stages on their timelines (a buff has no bullet stages),
/// its loop effects and battle states, what its icon shows at each place, and its special time displays.
/// </summary>
public sealed class BuffInfo : ShowConfigInfo
{
    public int BuffID;

    /// <summary>Absent until the document has arrived.</summary>
    public BuffConfig? Cfg;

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
        LocalDataManager.Instance.GetBuffJson(buffId, ForThisUse<BuffJson>(document =>
        {
            if (document?.config is not { } config)
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} buffID : {1}  token cfg error!!!", TagFlag, buffId));
                return;
            }

            Cfg = config;
            AddLoopEffects(config.LoopEffectInEditors);
            UIShows.Init(config.GlobalShows);
            states.AddRange(config.States.Select(state => (int)state));
            InitStages(document.Normals, document.Others, null);
            actionOnLoad?.Invoke();
        }));
    }

    public bool CheckHasTypeStage(StageType type) => OtherStageJsons?.Exists(stage => stage.StageType == type) ?? false;

    public override void Release()
    {
        base.Release();
        Cfg = null;
        BuffID = 0;
    }
}
