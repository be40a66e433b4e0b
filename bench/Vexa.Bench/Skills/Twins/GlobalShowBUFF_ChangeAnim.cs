/*
 * Wraps the list of ChangeAnim entries for a GlobalShowSerialize payload.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class GlobalShowBUFF_ChangeAnim
{
    public List<ChangeAnim>? ChangeAnims = [];
}
