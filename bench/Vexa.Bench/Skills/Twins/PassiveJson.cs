/*
 * Groups a passive's config with three stage lists; config starts null, the lists empty.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class PassiveJson
{
    public PassiveSkillConfig? config;

    public List<StageJson>? Normals = [];

    public List<StageJson>? Others = [];

    public List<StageJson>? Bullets = [];
}
