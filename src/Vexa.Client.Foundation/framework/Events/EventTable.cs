namespace Vexa.Client.Framework;

/// <summary>The named, untyped events of one module, each made on first request.</summary>
public class EventTable
{
    private Dictionary<string, ModuleEvent>? m_mapEvents;

    public ModuleEvent GetEvent(string type)
    {
        m_mapEvents ??= new Dictionary<string, ModuleEvent>();
        if (!m_mapEvents.TryGetValue(type, out var moduleEvent))
        {
            moduleEvent = new ModuleEvent();
            m_mapEvents.Add(type, moduleEvent);
        }
        return moduleEvent;
    }

    /// <summary>Removes every listener from every event, then forgets the events.</summary>
    public void Clear()
    {
        if (m_mapEvents is null)
        {
            return;
        }

        foreach (var moduleEvent in m_mapEvents.Values)
        {
            moduleEvent.RemoveAllListeners();
        }

        m_mapEvents.Clear();
    }
}
