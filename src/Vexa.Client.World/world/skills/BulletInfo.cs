using System.Globalization;
using SGF;
using SkillEditor;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Skills;

/// <summary>
/// A bullet's view of its document: its configuration, its stages on the timelines of their groups (normal, bullet,
/// trigger) and its loop effects.
/// </summary>
public sealed class BulletInfo : BaseConfigInfo
{
    /// <summary>Absent until the document has arrived.</summary>
    public BulletConfig? Cfg;

    public int BulletID => ID;

    public string TagFlag => string.Format(CultureInfo.InvariantCulture, "[BulletInfo_{0}] ", ID);

    /// <summary>Asks for the document; <paramref name="finishCb"/> runs once it is in place, not at all without one.</summary>
    public void Init(int bulletID, Action<BulletInfo>? finishCb)
    {
        Init(bulletID);
        LocalDataManager.Instance.GetBulletJson(bulletID, ForThisUse<BulletJson>(document =>
        {
            if (document?.config is not { } config)
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} bulletID : {1}  token cfg error!!!", TagFlag, bulletID));
                return;
            }

            Cfg = config;
            AddLoopEffects(config.LoopEffectInEditors);
            InitStages(document.Normals, document.Others, document.Bullets);
            finishCb?.Invoke(this);
        }));
    }

    /// <summary>A bullet looks for a stage among its normal, then its bullet, then its other stages.</summary>
    public override StageJson? GetStageJson(int stageId) =>
        NormalStageJsons?.Find(stage => stage.StageID == stageId) ??
        BulletStageJsons?.Find(stage => stage.StageID == stageId) ??
        OtherStageJsons?.Find(stage => stage.StageID == stageId);

    /// <summary>The first loop of the stage on its group's timeline; a stage type a bullet does not run is logged.</summary>
    public override TimeLineStage? GetTimeLineStage(StageJson stageJson)
    {
        if (stageJson.StageType is StageType.NormalStage or StageType.TriggerStage or StageType.BulletStage)
        {
            return base.GetTimeLineStage(stageJson);
        }

        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 子弹获取 未处理 阶段类型 StageType: {1}, error!!!", TagFlag, stageJson.StageType));
        return null;
    }

    public override void Release()
    {
        base.Release();
        Cfg = null;
    }
}
