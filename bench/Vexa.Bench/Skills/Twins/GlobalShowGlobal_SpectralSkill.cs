/*
 * Has no members, so it serializes as an empty map.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class GlobalShowGlobal_SpectralSkill
{
}
