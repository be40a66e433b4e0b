using Google.Protobuf;
using Microsoft.Extensions.Logging;
using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// Carries out the server's effects of one stage as it starts and reports them: a collision finds the living
/// monsters in its area around the caster, a damage hurts the targets of its key, an add of a buff puts the buff
/// on the caster, a bullet flies to the first target found. The targets come from the server's own positions,
/// never from the client. Each result goes under its effect's output key in the stage's report.
/// </summary>
public sealed class SkillStagePlay(GameWorld world, SkillBook book, SampleBuff buffs, SkillBullets bullets, ILogger log)
{
    /// <summary>What one hit takes of a monster's health: three bring down a wolf.</summary>
    public const long HitDamage = 100;

    /// <summary>The key under which an effect names the unit that cast it.</summary>
    public const string BuilderKey = "Builder";

    private static readonly IReadOnlyList<ulong> NoTargets = [];
    private readonly Dictionary<string, IReadOnlyList<ulong>> _targets = new(StringComparer.Ordinal);
    private ulong _lastReport;

    /// <summary>
    /// The report of one stage run of a runtime (a cast or a bullet) and what its effects bring besides it (buffs,
    /// bullets), in <paramref name="answers"/>; the configurations of the monsters it killed go to <paramref name="kills"/>.
    /// The report goes to <paramref name="reportTo"/> (a bullet's own entity), else to the caster.
    /// </summary>
    public void Run(SkillStageRecord stage, ulong runtimeId, RuntimeEnumType runtimeType, SkillCaster caster, long now,
        IReadOnlyDictionary<string, IReadOnlyList<ulong>>? given, List<(ushort Cmd, IMessage Message)> answers, List<uint> kills, ulong reportTo = 0)
    {
        _targets.Clear();
        foreach (var (key, targets) in given ?? new Dictionary<string, IReadOnlyList<ulong>>())
        {
            _targets[key] = targets;
        }

        var report = new RunStageRet
        {
            UID = ++_lastReport,
            RuntimeID = runtimeId,
            OwnerEntityID = reportTo != 0 ? reportTo : caster.Id,
            RuntimeType = runtimeType,
            StageID = stage.StageId,
            CreateTime = now,
        };
        var extras = new List<(ushort Cmd, IMessage Message)>();
        foreach (var effect in stage.Effects)
        {
            if (Run(effect, caster, now, extras, kills) is { } node)
            {
                report.BlackList.Add(node);
            }
        }

        answers.Add((GameCommand.RunStageRet, report));
        answers.AddRange(extras);
    }

    private BlackBoardNode? Run(SkillEffectRecord effect, SkillCaster caster, long now, List<(ushort Cmd, IMessage Message)> extras, List<uint> kills)
    {
        switch (effect.Kind)
        {
            case SkillEffectKind.CollisionBox:
                var found = world.FindTargets(caster.Position, caster.Facing, effect.Area, effect.MaxTargets, effect.CountsTargetBody);
                Keep(effect.OutputKey, found);
                var hits = new SkillTarsMsg();
                hits.SkillTars.AddRange(found.Select(id => new SkillTarData { TarID = id, IsHited = true }));
                return Node(effect.OutputKey, GameCommand.SkillTarsMsg, hits);
            case SkillEffectKind.Damage:
                var hurts = new HurtNodeMsg();
                // No monster strikes a held player, and it strikes none: its hits find their targets and take nothing.
                foreach (ulong target in caster.Held ? NoTargets : TargetsOf(effect.TargetKey, caster))
                {
                    if (world.Hurt(target, HitDamage) is { } hurt)
                    {
                        // The client floats the per-kind list's element 0 as the number and takes the kind from the
                        // shares after it: a physical hit.
                        hurts.DataList.Add(new HurtData { TargetID = target, Hurt = hurt.Lost, Ishit = true, TypeHurtList = { hurt.Lost, hurt.Lost, 0 } });
                        if (hurt.Killed)
                        {
                            log.LogInformation("role {Role}: monster {Monster} ({Config}) killed", caster.Id, target, hurt.ConfigId);
                            kills.Add(hurt.ConfigId);
                        }
                    }
                }

                return Node(effect.OutputKey, GameCommand.HurtNodeMsg, hurts);
            case SkillEffectKind.AddBuff:
                AddBuff(effect, caster, now, extras);
                return null;
            case SkillEffectKind.CreateBullet:
                var aim = world.FindTargets(caster.Position, caster.Facing, HitArea.Circle(SkillBullets.Reach), 1);
                if (aim.Count > 0 && bullets.Launch(effect.BulletId, caster, aim[0], now) is { } created)
                {
                    extras.Add((GameCommand.BulletCreateRet, created));
                }

                return null;
            case SkillEffectKind.LaunchBullet:
                var flown = TargetsOf(string.IsNullOrEmpty(effect.TargetKey) ? SkillBullets.TargetKey : effect.TargetKey, caster);
                Keep(effect.OutputKey, flown);
                var targets = new ArrayUint64();
                targets.Value.AddRange(flown);
                return string.IsNullOrEmpty(effect.OutputKey) ? null : new BlackBoardNode { Key = effect.OutputKey, TargetsValue = targets };
            default:
                return null;
        }
    }

    // Buffs go on the caster only: the sample world has no buffs of monsters.
    private void AddBuff(SkillEffectRecord effect, SkillCaster caster, long now, List<(ushort Cmd, IMessage Message)> extras)
    {
        if (!TargetsOf(effect.TargetKey, caster).Contains(caster.Id))
        {
            return;
        }

        if (buffs.Add(effect.BuffId, effect.BuffMilli, caster.Id, now) is { } added)
        {
            extras.Add(added);
            if (added.Message is BuffCreateRet created)
            {
                AddBuffStage(created.RuntimeID, book.FindBuff(SampleBuff.BuffId)?.StartStageId ?? 0, caster.Id, now, extras);
            }
        }
        else
        {
            log.LogWarning("role {Role}: buff {Buff} is not one the server runs, not added", caster.Id, effect.BuffId);
        }
    }

    /// <summary>The report of a buff's stage (none for stage 0), addressed to the buff's owner.</summary>
    public void AddBuffStage(ulong runtimeId, int stageId, ulong owner, long now, List<(ushort Cmd, IMessage Message)> answers)
    {
        if (stageId != 0)
        {
            answers.Add((GameCommand.RunStageRet, new RunStageRet
            {
                UID = ++_lastReport, RuntimeID = runtimeId, OwnerEntityID = owner, RuntimeType = RuntimeEnumType.Buff, StageID = stageId, CreateTime = now,
            }));
        }
    }

    private void Keep(string key, IReadOnlyList<ulong> targets)
    {
        if (!string.IsNullOrEmpty(key))
        {
            _targets[key] = targets;
        }
    }

    private IReadOnlyList<ulong> TargetsOf(string key, SkillCaster caster) =>
        key == BuilderKey ? [caster.Id] : _targets.GetValueOrDefault(key, NoTargets);

    /// <summary>A message under a key of a stage's report; none for an effect without an output key.</summary>
    public static BlackBoardNode? Node(string key, uint messageId, IMessage value) =>
        string.IsNullOrEmpty(key) ? null : new BlackBoardNode { Key = key, RawValue = new RawMsg { MsgID = messageId, MsgValue = value.ToByteString() } };
}
