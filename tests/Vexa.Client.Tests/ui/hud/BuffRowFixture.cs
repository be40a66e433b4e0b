using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Config;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>Buff documents, buff icon templates and buffs that a unit's skill controller starts and ends as the server would.</summary>
internal static class BuffRowFixture
{
    /// <summary>Shown with every detail above the head and on the partner slots.</summary>
    public const int ShownBuff = 9001;

    /// <summary>Shown nowhere.</summary>
    public const int HiddenBuff = 9002;

    /// <summary>Shown above the head, with the job gauge's clock and a bar below the head.</summary>
    public const int ClockBuff = 9003;

    public static void PutDocuments(ConfigBed config)
    {
        const string everywhere = """{ "GlobalShowType": 0, "BUFF_SpecialBUFFUI": { "BUFFUIShowDetailsList": [ { "BUFFUIPos": 1, "BuffUIShowDetails": 7 }, { "BUFFUIPos": 2, "BuffUIShowDetails": 7 } ] } }""";
        Put(config, ShownBuff, everywhere);
        Put(config, HiddenBuff, string.Empty);
        Put(config, ClockBuff, everywhere + """, { "GlobalShowType": 12, "BUFF_SpTimeShow": { "SpTimeShowType": [ 1, 2 ] } }""");
    }

    /// <summary>An inactive icon template with its four parts, as the layouts hold it.</summary>
    public static SceneObject Template<TItem>(Transform parent)
        where TItem : BuffIconItem, new()
    {
        var root = new SceneObject("BuffItem");
        root.Transform.SetParent(parent, false);
        root.SetActive(false);
        root.AddComponent<RectTransform>();
        foreach (var name in new[] { "BuffBg", "BuffFrame", "BuffIcon" })
        {
            Part(root, name).AddComponent<Image>();
        }
        Part(root, "BuffFloor").AddComponent<Label>();
        root.AddComponent<TItem>();
        return root;
    }

    public static SkillBuff Start(SkillController skills, ConfigBed config, ulong runtimeId, int buffId, params BlackBoardNode[] entries)
    {
        var message = new BuffCreateRet { RuntimeID = runtimeId, BuffID = buffId, RuntimeLv = 1 };
        message.BlackList.Add(new BlackBoardNode { Key = "LiveTime", Int64Value = 60_000 });
        message.BlackList.AddRange(entries);
        skills.OnBuffCreateRet(message);
        config.RunResourceQueues();
        config.Loader.CompleteAll();
        return skills.GetSkillBuff(runtimeId)!;
    }

    public static void End(SkillController skills, ulong runtimeId) =>
        skills.OnBuffEndRet(new BuffEndRet { RuntimeID = runtimeId, EndType = SKillEndType.Break });

    /// <summary>The runtime ids of the buffs whose icons show, left to right.</summary>
    public static ulong[] Shown<TItem>(IEnumerable<TItem> items)
        where TItem : BuffIconItem =>
        items.Where(item => item.IsUsed && item.SceneObject.ActiveSelf && item.BuffBg!.SceneObject.ActiveSelf)
            .OrderBy(item => item.Index).Select(item => item.BuffEntity!.RuntimeID).ToArray();

    private static void Put(ConfigBed config, int buffId, string shows) =>
        config.PutText("Config/Skill/Buff_" + buffId, $$"""{ "config": { "IsDebuff": false, "Time": 20000, "GlobalShows": [ {{shows}} ] } }""");

    private static SceneObject Part(SceneObject root, string name)
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(root.Transform, false);
        node.AddComponent<RectTransform>();
        return node;
    }
}
