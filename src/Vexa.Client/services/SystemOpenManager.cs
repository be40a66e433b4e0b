using Vexa.Client.Config;
using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>Which systems are unlocked for the player.</summary>
public sealed class SystemOpenManager : ServiceModule<SystemOpenManager>
{
    private readonly HashSet<SystemOpenType> _open = [];

    public bool SystemIsOpen(SystemOpenType type) => _open.Contains(type);

    /// <summary>Unlocks (or locks again) a system.</summary>
    public void SetSystemOpen(SystemOpenType type, bool open)
    {
        if (open)
            _open.Add(type);
        else
            _open.Remove(type);
    }
}
