namespace VexaProject.CustomDataStruct;

/// <summary>
/// A list used as a first-in, first-out queue (index 0 is the head) whose reads of an
/// empty queue answer the default. Dequeue shifts the list, so keep such queues short.
/// </summary>
public class CusListQueue<T> : List<T>
{
    public void Enqueue(T item) => Add(item);

    public T? Dequeue()
    {
        if (Count == 0)
        {
            return default;
        }

        var head = this[0];
        RemoveAt(0);
        return head;
    }

    public T? Peek() => Count == 0 ? default : this[0];
}
