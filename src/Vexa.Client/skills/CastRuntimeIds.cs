using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>
/// The runtime ids that one caster gives its own casts: 200001 first, each next one the previous plus one,
/// and after 299999 back to 200001.
/// </summary>
public sealed class CastRuntimeIds
{
    public const ulong First = 200001;
    public const ulong Last = 299999;

    private ulong _previous = First - 1;

    public ulong Next()
    {
        _previous = _previous >= Last ? First : _previous + 1;
        return _previous;
    }

    /// <summary>The request's own id, or a new one when it carries none or one that a running cast already uses.</summary>
    public ulong Assign(ulong requested, Func<ulong, bool> isRunning) =>
        requested != 0 && !isRunning(requested) ? requested : Next();
}
