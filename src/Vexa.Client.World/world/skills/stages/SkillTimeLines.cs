using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>A skill's document with the timelines of its normal and other stages, built once and shared by every cast of it.</summary>
public sealed class SkillTimeLines
{
    private static readonly Dictionary<int, SkillTimeLines> BySkill = [];

    public SkillTimeLines(int skillId, SkillJson document)
    {
        SkillId = skillId;
        Document = document;
        Normal.InitFrameEvents(document.Normals, skillId);
        Other.InitFrameEvents(document.Others, skillId);
    }

    public int SkillId { get; }

    public SkillJson Document { get; }

    public TimeLineStageInfos Normal { get; } = new();

    public TimeLineStageInfos Other { get; } = new();

    /// <summary>
    /// The timelines of the skill's loaded document, built once per document; none while the document is not at
    /// hand. A document loaded again gets timelines of its own.
    /// </summary>
    public static SkillTimeLines? Of(int skillId)
    {
        SkillJson? loaded = null;
        VexaProject.Service.LocalData.LocalDataManager.Instance.GetSkillJson(skillId, document => loaded = document);
        if (loaded is null)
        {
            return null;
        }

        if (!BySkill.TryGetValue(skillId, out var known) || !ReferenceEquals(known.Document, loaded))
        {
            BySkill[skillId] = known = new SkillTimeLines(skillId, loaded);
        }

        return known;
    }

    /// <summary>The stage document of that id among the normal stages, then the others.</summary>
    public StageJson? GetStageJson(int stageId) =>
        Document.Normals.Find(stage => stage.StageID == stageId) ?? Document.Others.Find(stage => stage.StageID == stageId);
}
