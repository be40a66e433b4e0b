/*
 * Picks which LocalCacheManager cache a call uses; undefined values reach none.
 */
namespace VexaProject.Service.LocalCache;

public enum CacheType
{
    Normal = 0,
    Immediately = 1,
    Delay = 2,
}
