namespace Vexa.Client.Framework;

/// <summary>
/// The role's normal local cache as the services and widgets below the start-up layer reach it: the cache manager
/// plugs in when it first exists. Until then every key is absent and a write is dropped.
/// </summary>
public static class LocalCacheSources
{
    /// <summary>The normal cache holds a value under the key.</summary>
    public static Func<string, bool> Has { get; set; } = _ => false;

    /// <summary>The value under the key, or null.</summary>
    public static Func<string, object?> Get { get; set; } = _ => null;

    /// <summary>Stores a value under the key (an equal value changes nothing).</summary>
    public static Action<string, object?> Set { get; set; } = (_, _) => { };
}
