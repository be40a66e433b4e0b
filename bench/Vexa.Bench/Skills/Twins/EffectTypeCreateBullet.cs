/*
 * Describes bullet creation from a literal BulletID, placed by position and direction arrays, with
 * optional copy data that starts empty.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeCreateBullet
{
    public List<string>? GetOutputKey;

    public CenterPosArray? CenterPosArray = new();

    public TowardArray? TowardArray = new();

    public int BulletID;

    public List<CustomDictionary>? BulletCopyData = [];

    public OutputKey? OutputKey = new();
}
