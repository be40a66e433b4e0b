using System.Globalization;
using SGF;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tasks;

/// <summary>The task texts: wildcards filled with names, class labels and a task's place in its group.</summary>
public static partial class TaskHelper
{
    public const string WILDCARD_NPC = "[NPC]";
    public const string WILDCARD_MON = "[MON]";
    public const string WILDCARD_OBJ = "[OBJ]";
    private const string LineBreakMark = "[-n]";

    /// <summary>Fills the first wildcard present (NPC, then monster, then object) with the name of id, and breaks lines at "[-n]".</summary>
    public static string? WildCardStr(string? desc, long id)
    {
        if (string.IsNullOrWhiteSpace(desc))
        {
            return desc;
        }
        if (desc.Contains(WILDCARD_NPC, StringComparison.Ordinal))
        {
            desc = Fill(desc, WILDCARD_NPC, GetNpcName((uint)id));
        }
        else if (desc.Contains(WILDCARD_MON, StringComparison.Ordinal))
        {
            desc = Fill(desc, WILDCARD_MON, GetMonsterName(id));
        }
        else if (desc.Contains(WILDCARD_OBJ, StringComparison.Ordinal))
        {
            desc = Fill(desc, WILDCARD_OBJ, GetInterName(id));
        }
        return desc.Replace(LineBreakMark, "\n", StringComparison.Ordinal);
    }

    private static string Fill(string desc, string wildcard, string name) =>
        name.Length == 0 ? desc : desc.Replace(wildcard, name, StringComparison.Ordinal);

    public static string GetNpcName(uint npcid) =>
        LocalDataManager.Instance.GetNPCDataCell((long)npcid)?.Name ?? Missing("读取NPC 失败 id{0}", npcid);

    public static string GetMonsterName(long monsterId) =>
        LocalDataManager.Instance.GetMonsterDataCell(monsterId)?.Name ?? Missing("读取怪物失败 id{0}", monsterId);

    public static string GetInterName(long interid) =>
        LocalDataManager.Instance.GetInteractDataCell(interid)?.ModeltalkeName ?? Missing("读取怪物交互物 id{0}", interid);

    private static string Missing(string format, long id)
    {
        // Written whether or not information lines are on: a missing row is a fault of the tables.
        Debuger.Internal_Log(string.Format(CultureInfo.InvariantCulture, format, id));
        return string.Empty;
    }

    public static string GetTaskTypeName(int taskType, string? ChapterName) => taskType switch
    {
        >= 1 and <= 3 => "[" + LanguageManager.Instance.GetLanguageByKey("TaskLabel" + taskType.ToString(CultureInfo.InvariantCulture)) + "] ",
        >= 4 and <= 7 => "[" + ChapterName + "] ",
        _ => string.Empty,
    };

    public static string GetTaskTypeNameNoColor(int taskType, string? ChapterName) => taskType switch
    {
        >= 1 and <= 3 => "【" + LanguageManager.Instance.GetLanguageByKey("TaskLabel" + taskType.ToString(CultureInfo.InvariantCulture)) + "】",
        >= 4 and <= 6 => "【" + ChapterName + "】",
        _ => string.Empty,
    };

    /// <summary>The class label "TaskLabel1" … "TaskLabel7"; empty for any other class.</summary>
    public static string TaskTypeToName(int taskType) =>
        taskType is >= 1 and <= 7 ? LanguageManager.Instance.GetLanguageByKey("TaskLabel" + taskType.ToString(CultureInfo.InvariantCulture)) : string.Empty;

    /// <summary>"(place/size)" of the task among the tasks of its group, ordered by their number in the chain.</summary>
    public static string GetTaskProgressStr(uint taskID, int groupID)
    {
        if (groupID == 0)
        {
            return string.Empty;
        }
        var numbers = new List<uint>();
        uint own = 0;
        foreach (var (id, config) in TaskManager.TaskConfigs?.list ?? [])
        {
            if (config?.Base is { } info && info.GroupID == groupID)
            {
                numbers.Add(info.UIndex);
                if (id == taskID)
                {
                    own = info.UIndex;
                }
            }
        }
        numbers.Sort();
        return string.Format(CultureInfo.InvariantCulture, "({0}/{1})", numbers.IndexOf(own) + 1, numbers.Count);
    }

    public static string GetChapterName(int id) =>
        LocalDataManager.Instance.M_PlotData?.StaticPlotDatas is { } rows && rows.TryGetValue(id, out var row) && row is not null ? row.Desc : string.Empty;
}
