using SkillEditor;
using Vexa.Client.Views;
using Vexa.Client.World;

namespace Vexa.Client.Skills;

/// <summary>
/// The shared view of a server-driven run's document: its stage documents in three groups (normal, other, bullet)
/// with the frame-event timeline of each, and the effects and battle states the run holds for its whole life.
/// Pooled; the timelines come from the pool with it and go back with it.
/// </summary>
public class BaseConfigInfo : EntityRemoteStatic
{
    public int ID;
    public List<StageJson>? NormalStageJsons;
    public List<StageJson>? OtherStageJsons;
    public List<StageJson>? BulletStageJsons;
    public TimeLineStageInfos? normalTimeLineStageInfos;
    public TimeLineStageInfos? otherTimeLineStageInfos;
    public TimeLineStageInfos? bulletTimeLineStageInfos;

    /// <summary>Effects played for the run's whole life; filled from the document.</summary>
    public readonly List<FXJson> LoopEffectFxs = [];

    protected readonly List<int> states = [];

    // Counts the uses of this view, so a document that arrives for an earlier use is not applied to a later one.
    private int _use;

    public IReadOnlyList<int> States => states;

    public virtual void Init(int id)
    {
        ID = id;
        TakeTimeLines(withBullets: true);
    }

    /// <summary>The first stage document of that id among the normal, then the other, then the bullet stages.</summary>
    public virtual StageJson? GetStageJson(int stageId) =>
        NormalStageJsons?.Find(stage => stage.StageID == stageId) ??
        OtherStageJsons?.Find(stage => stage.StageID == stageId) ??
        BulletStageJsons?.Find(stage => stage.StageID == stageId);

    /// <summary>The first loop of the stage on its group's timeline; none for a stage of no group or a group without a timeline.</summary>
    public virtual TimeLineStage? GetTimeLineStage(StageJson stageJson) => TimeLineOf(stageJson.StageType)?.GetTimeLineStage(stageJson.StageID, 0);

    /// <summary>The group of a stage type: normal (0), other (1 to 3) or bullet (4); none beyond.</summary>
    public TimeLineStageInfos? TimeLineOf(StageType type) => type switch
    {
        StageType.NormalStage => normalTimeLineStageInfos,
        StageType.TriggerStage or StageType.AddBuffStage or StageType.EndBuffStage => otherTimeLineStageInfos,
        StageType.BulletStage => bulletTimeLineStageInfos,
        _ => null,
    };

    /// <summary>The answer to a document request of this use of the view; dropped once the view was released meanwhile.</summary>
    protected Action<T?> ForThisUse<T>(Action<T?> onDocument)
        where T : class
    {
        int use = _use;
        return document =>
        {
            if (use == _use)
            {
                onDocument(document);
            }
        };
    }

    protected void AddLoopEffects(IEnumerable<EffectTypeHitEffect?>? effects)
    {
        ConverFx.LoopEffects2FxJsons(effects, out var loops);
        LoopEffectFxs.AddRange(loops);
    }

    /// <summary>Takes the timeline holders of the normal and other groups, and of the bullet group when the run has one.</summary>
    protected void TakeTimeLines(bool withBullets)
    {
        normalTimeLineStageInfos = EntityFactory.InstanceEntity<TimeLineStageInfos>();
        otherTimeLineStageInfos = EntityFactory.InstanceEntity<TimeLineStageInfos>();
        bulletTimeLineStageInfos = withBullets ? EntityFactory.InstanceEntity<TimeLineStageInfos>() : null;
    }

    /// <summary>Builds the timelines of the document's three groups, in the order normal, other, bullet.</summary>
    protected void InitStages(List<StageJson>? normals, List<StageJson>? others, List<StageJson>? bullets)
    {
        NormalStageJsons = normals;
        OtherStageJsons = others;
        BulletStageJsons = bullets;
        normalTimeLineStageInfos?.InitFrameEvents(normals, ID);
        otherTimeLineStageInfos?.InitFrameEvents(others, ID);
        bulletTimeLineStageInfos?.InitFrameEvents(bullets, ID);
    }

    public override void Release()
    {
        base.Release();
        _use++;
        ID = 0;
        NormalStageJsons = OtherStageJsons = BulletStageJsons = null;
        LoopEffectFxs.Clear();
        states.Clear();
        EntityFactory.ReleaseEntity(normalTimeLineStageInfos);
        EntityFactory.ReleaseEntity(otherTimeLineStageInfos);
        EntityFactory.ReleaseEntity(bulletTimeLineStageInfos);
        normalTimeLineStageInfos = otherTimeLineStageInfos = bulletTimeLineStageInfos = null;
    }
}
