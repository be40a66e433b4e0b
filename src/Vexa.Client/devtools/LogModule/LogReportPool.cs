namespace LogModule;

/// <summary>A static pool of objects of one type.</summary>
public static class LogReportPool<T> where T : class, new()
{
    private static readonly Stack<T> Idle = new();

    public static T Acquire() => Idle.TryPop(out var item) ? item : new T();

    public static void Release(T item) => Idle.Push(item);
}
