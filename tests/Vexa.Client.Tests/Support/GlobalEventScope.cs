using System.Reflection;
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Support;

/// <summary>
/// Puts every game-wide event's listeners back as they stood when it was made. Scripts cannot take back a listener
/// they added, so tests that run scripts drop them this way.
/// </summary>
internal sealed class GlobalEventScope : IDisposable
{
    private readonly List<(IListenerRecord Event, object Kept)> _kept = [];

    public GlobalEventScope()
    {
        foreach (var field in typeof(GlobalEvent).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not IListenerRecord moduleEvent)
            {
                throw new InvalidOperationException(field.Name + " keeps no listener list");
            }
            _kept.Add((moduleEvent, moduleEvent.TakeDown()));
        }
    }

    public void Dispose()
    {
        foreach (var (moduleEvent, kept) in _kept)
        {
            moduleEvent.PutBack(kept);
        }
    }
}
