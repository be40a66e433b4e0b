using System.Numerics;

namespace Vexa.Client.Render;

/// <summary>Shake presets by level; a level without its own preset gets the default.</summary>
public static class ShakeConfig
{
    public static readonly ShakeTweenCfg DefaultShakeCfg = new(2f, new Vector3(1f, 1f, 0f), 10, true);

    public static readonly Dictionary<int, ShakeTweenCfg> ShakeCfgDictionary = [];

    public static ShakeTweenCfg GetShakeCfg(int level) => ShakeCfgDictionary.GetValueOrDefault(level, DefaultShakeCfg);
}
