/*
 * Holds one task row whose numeric columns arrive as text, each paired with an int field of the
 * same name behind an underscore. A numeric getter passes both the text and the int field by
 * reference to TextNumber.Read, so a call can write to the row as well as read it. Flag getters
 * pass only the text to TextNumber.ReadFlag and keep no converted value in the row.
 */
using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the Task table, a task with its numbers and flags kept as text; no document of it is read.</summary>
public class TaskDataCell
{
    public string? TaskId;

    /// <summary>
    /// Starts at -1 until something writes it, so read the number through GetTaskId rather than
    /// from this field.
    /// </summary>
    public int _TaskId = -1;

    public string? TaskType;

    public int _TaskType = -1;

    public string? Chapter;

    public int _Chapter = -1;

    public string? ChapterName;

    public string? Cycle;

    public int _Cycle = -1;

    /// <summary>
    /// Already numbers, so this list needs no getter; it starts empty but may be set to null.
    /// </summary>
    public List<int>? Pre_id = new();

    public string? PlayerLv;

    public int _PlayerLv = -1;

    public string? Contion;

    public int _Contion = -1;

    public List<int>? Pick_Spawner = new();

    public List<int>? Finish_Spawner = new();

    public string? Title;

    public string? Desc;

    public List<int>? Process_Event = new();

    public string? CanPick;

    public string? CanFinish;

    public string? ClickFinish;

    public string? CanDelete;

    public string? CanAgain;

    /// <summary>
    /// Read as a flag by GetGet_Tips, not as text to display.
    /// </summary>
    public string? Get_Tips;

    public string? Finish_Tips;

    public string? Time;

    public int _Time = -1;

    public string? Temporary;

    public string? Tag;

    public string? Drop;

    public int _Drop = -1;

    public string? Item;

    public int _Item = -1;

    /// <summary>
    /// The text and the int field must belong to the same column, or two getters would share one
    /// stored number.
    /// </summary>
    public int GetTaskId() => TextNumber.Read(TaskId, ref _TaskId);

    public int GetTaskType() => TextNumber.Read(TaskType, ref _TaskType);

    public int GetChapter() => TextNumber.Read(Chapter, ref _Chapter);

    public int GetCycle() => TextNumber.Read(Cycle, ref _Cycle);

    public int GetPlayerLv() => TextNumber.Read(PlayerLv, ref _PlayerLv);

    public int GetContion() => TextNumber.Read(Contion, ref _Contion);

    public bool GetCanPick() => TextNumber.ReadFlag(CanPick);

    public bool GetCanFinish() => TextNumber.ReadFlag(CanFinish);

    public bool GetClickFinish() => TextNumber.ReadFlag(ClickFinish);

    public bool GetCanDelete() => TextNumber.ReadFlag(CanDelete);

    public bool GetCanAgain() => TextNumber.ReadFlag(CanAgain);

    public bool GetGet_Tips() => TextNumber.ReadFlag(Get_Tips);

    public bool GetFinish_Tips() => TextNumber.ReadFlag(Finish_Tips);

    public int GetTime() => TextNumber.Read(Time, ref _Time);

    public int GetDrop() => TextNumber.Read(Drop, ref _Drop);

    public int GetItem() => TextNumber.Read(Item, ref _Item);
}
