namespace ProtoMsg;

/// <summary>
/// Parts of a task id: the task class in bits 28 to 31, the chapter in bits 16 to 27 and the
/// number within the chapter in bits 0 to 15. Ids travel as int32 but are unsigned.
/// </summary>
public static class TaskIds
{
    public static int ClassOf(int taskId) => (int)((uint)taskId >> 28);

    public static int ChapterOf(int taskId) => (int)(((uint)taskId >> 16) & 0xFFF);

    public static int NumberOf(int taskId) => (int)((uint)taskId & 0xFFFF);
}
