namespace Vexa.Client.Tasks;

/// <summary>The sprite names of task marks: on the overhead pendants (by marker state) and on the maps (by task state).</summary>
public sealed partial class TaskManager
{
    private static readonly Dictionary<int, string> HudIcons = new()
    {
        [1] = "Icon_Sell_01",
        [2] = "Hud_Btn_PlayMode",
        [1002] = "Icon_Task_01",
        [1003] = "Icon_Submit_01",
        [1004] = "Icon_Receive_01",
        [2002] = "Icon_Task_Subline_01",
        [2003] = "Icon_Task_Subline_02",
        [2004] = "Icon_Task_Subline_03",
        [4002] = "Icon_Task_Daily_01",
        [4003] = "Icon_Task_Daily_02",
        [4004] = "Icon_Task_Daily_03",
        [7002] = "Icon_Task_Challenge_01",
        [7003] = "Icon_Task_Challenge_02",
        [7004] = "Icon_Task_Challenge_03",
    };

    private static readonly Dictionary<int, string> MapIcons = new()
    {
        [1] = "Icon_Sell_01",
        [2] = "Hud_Btn_PlayMode",
        [1002] = "Map_icon_16",
        [1003] = "Map_task_icon_1",
        [1004] = "Map_icon_12",
        [2002] = "Map_icon_17",
        [2003] = "Map_task_icon_2",
        [2004] = "Map_icon_13",
        [4002] = "Map_icon_18",
        [4003] = "Map_task_icon_4",
        [4004] = "Map_icon_14",
        [7002] = "Icon_Map_Challenge_01",
        [7003] = "Icon_Map_Challenge_02",
        [7004] = "Icon_Map_Challenge_03",
    };

    public static int GetHUDTaskIconIndex(int taskType, int stateEnum) => taskType * 1000 + stateEnum;

    public static string GetHUDTaskIconNameByType(int taskType, TaskNpc.StateEnum stateEnum) =>
        GetHUDTaskIconNameByType(GetHUDTaskIconIndex(taskType, (int)stateEnum), string.Empty);

    /// <summary>The pendant sprite of an index; indexes 1 and 2 (sellers and play NPCs) take the NPC's own map logo when it has one.</summary>
    public static string GetHUDTaskIconNameByType(int type, string? mapLogo)
    {
        if (type is 1 or 2 && !string.IsNullOrEmpty(mapLogo))
        {
            return mapLogo;
        }
        return HudIcons.GetValueOrDefault(type, string.Empty);
    }

    /// <summary>The map index: a base by class (classes 3 to 6 share the daily one) plus the step of the task state.</summary>
    public static int GetUITaskIconIndex(int taskType, int taskState)
    {
        int classBase = taskType switch
        {
            1 => 1000,
            2 => 2000,
            >= 3 and <= 6 => 4000,
            7 => 7000,
            _ => 0,
        };
        int stateStep = taskState switch
        {
            0 => 3,
            2 => 2,
            4 => 4,
            _ => 0,
        };
        return classBase + stateStep;
    }

    public static string GetUITaskIconNameByType(int taskType, int taskState) => GetUITaskIconNameByType(GetUITaskIconIndex(taskType, taskState));

    public static string GetUITaskIconNameByType(int type) => MapIcons.GetValueOrDefault(type, "Hud_Map_Task");
}
