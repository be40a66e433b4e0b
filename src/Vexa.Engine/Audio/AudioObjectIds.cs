using System.Runtime.CompilerServices;

namespace Vexa.Engine;

/// <summary>The audio middleware's 64-bit id of a scene object: given on first use, never reused; 0 for no object.</summary>
public static class AudioObjectIds
{
    private static readonly ConditionalWeakTable<SceneObject, object> Ids = [];
    private static ulong _last;

    public static ulong Of(SceneObject? target) => target is null ? 0 : (ulong)Ids.GetValue(target, static _ => ++_last);
}
