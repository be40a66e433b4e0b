/*
 * Holds one bullet's settings as a string-keyed map; numbers and flags start at zero or false, and
 * the text at null.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class BulletConfig
{
    public int ID;

    public string? BulletDesc;

    public int Time;

    public int Hight;

    public BulletHeightType BulletHeightType;

    public int AvatarID;

    /// <summary>
    /// Starts empty like the other lists here, so it is written as an empty array.
    /// </summary>
    public List<EffectTypeHitEffect>? LoopEffectInEditors = [];

    public List<GlobalShowSerialize>? GlobalShows = [];

    public bool IsThrough;

    public bool IsClientMove;

    public int MoveSpeed;

    public List<OutputKey>? BulletCopyData = [];

    public List<BulletLabel>? BulletLabels = [];
}
