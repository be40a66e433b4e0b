using System.Globalization;
using Google.Protobuf;
using SGF;

namespace Vexa.Client.Skills;

/// <summary>
/// Logs a server reply that names a run the unit does not hold, once per message kind and runtime id, with its size
/// and never its contents; past a bound, further ones are dropped without a line so a flood cannot fill the log.
/// </summary>
public sealed class UnknownRuntimeLog(string owner)
{
    /// <summary>Distinct (message, runtime id) pairs logged before the log falls silent.</summary>
    public const int MaxLogged = 64;

    private readonly HashSet<(string, ulong)> _logged = [];

    public void Report(IMessage reply, ulong runtimeId)
    {
        if (_logged.Count >= MaxLogged || !_logged.Add((reply.Descriptor.Name, runtimeId)))
        {
            return;
        }

        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} {1} ({2} bytes) names runtime id {3}, which runs nothing here; dropped{4}",
            owner, reply.Descriptor.Name, reply.CalculateSize(), runtimeId, _logged.Count == MaxLogged ? "; further ones are not logged" : string.Empty));
    }
}
