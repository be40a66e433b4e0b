using MessagePack;

namespace Vexa.Client.Config;

/// <summary>
/// The asset-definition document "Config/AssetsDefine/AssetsDefine": the lower-cased paths of the animation,
/// role-model and effect assets that exist.
/// </summary>
[MessagePackObject]
public class AssetsToDefine
{
    [Key(0)]
    public HashSet<string>? AnimationPathList = new();

    [Key(1)]
    public HashSet<string>? RolePathList = new();

    [Key(2)]
    public HashSet<string>? EffectPathList = new();
}
