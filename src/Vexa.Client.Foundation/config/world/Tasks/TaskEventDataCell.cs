using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the TaskEvent table, a task event with its numbers kept as text; no document of it is read.</summary>
public class TaskEventDataCell
{
    public string? Id;

    public int _Id = -1;

    public string? TaskID;

    public int _TaskID = -1;

    public string? Desc;

    public string? TaskType;

    public int _TaskType = -1;

    public string? SpaceEnum;

    public int _SpaceEnum = -1;

    public string? Param;

    public string? MaxNum;

    public int _MaxNum = -1;

    public List<int>? MapServer = new();

    public int GetId() => TextNumber.Read(Id, ref _Id);

    public int GetTaskID() => TextNumber.Read(TaskID, ref _TaskID);

    public int GetTaskType() => TextNumber.Read(TaskType, ref _TaskType);

    public int GetSpaceEnum() => TextNumber.Read(SpaceEnum, ref _SpaceEnum);

    public int GetMaxNum() => TextNumber.Read(MaxNum, ref _MaxNum);
}
