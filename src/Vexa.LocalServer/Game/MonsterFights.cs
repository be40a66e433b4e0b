using Google.Protobuf;
using Microsoft.Extensions.Logging;
using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The monsters' side of the fights in the space. A living monster that a living player comes within its scan range
/// of leaves its path, turns to the player, walks in to its attack range, no nearer than their bodies' radii, and casts its skills one after another, with
/// a rest between; each cast is told to every player as the use reply, its stages' reports (the players its hit finds,
/// the health the hit takes) and its end. A hit takes the health when its effect's own time comes (a slam as its
/// warning ring closes), not when its stage begins; a monster that dies first lands nothing more. A monster forgets a player who died, ran beyond its reach or drew it too far
/// from its post, and walks back there to take up its path again. A monster back from death leaves alone the players it
/// finds within its scan as it returns, until they step out of it or strike it, so it never falls on a player at once. The skill of a monster with several is chosen by a
/// generator of a fixed seed, so a fight runs the same every time.
/// </summary>
public sealed class MonsterFights(MonsterBook monsters, SkillBook skills, ILogger log)
{
    /// <summary>What one hit of a lackey or an elite takes of a player's health: twenty bring down a player.</summary>
    public const long HitDamage = 50;

    /// <summary>What one hit of a boss takes: twice a lesser monster's.</summary>
    public const long BossHitDamage = 100;

    /// <summary>Seconds a monster waits after a cast before the next.</summary>
    public const float RestSeconds = 1.5f;

    /// <summary>Seconds a boss waits after a cast: with its slam's own time, a blow about every four and a half seconds.</summary>
    public const float BossRestSeconds = 3f;

    /// <summary>How much farther than its scan range a monster follows the player it fights.</summary>
    public const float ChaseFactor = 1.5f;

    public const int Seed = 63;

    private const ulong FirstRuntimeId = 5_000_001;
    private const ulong FirstStageUid = 5_000_000_001;

    private readonly Random _choice = new(Seed);
    private readonly Dictionary<WorldUnit, Fight> _fights = [];
    private ulong _nextRuntimeId = FirstRuntimeId;
    private ulong _nextStageUid = FirstStageUid;

    /// <summary>No monster fights: a space without the monster tables.</summary>
    public static MonsterFights None { get; } = new(MonsterBook.Empty, new SkillBook(null, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance),
        Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance);

    /// <summary>
    /// One step of every monster's fight at the space's time <paramref name="time"/> (seconds) and the clock's
    /// <paramref name="now"/> (Unix ms): the messages every player is told go to <paramref name="told"/>, the health
    /// the hits take to <paramref name="hurts"/>, and the monsters that moved to <paramref name="moved"/>.
    /// </summary>
    public void Step(IEnumerable<WorldUnit> present, IReadOnlyList<FightTarget> players, float seconds, float time, long now,
        List<(ulong Source, ushort Cmd, IMessage Message)> told, List<(ulong Player, long Amount)> hurts, List<WorldUnit> moved)
    {
        foreach (var monster in present)
        {
            if (monster.Kind != WorldUnitKind.Monster || monsters.Find(monster.ConfigId) is not { } row)
            {
                continue;
            }

            if (!_fights.TryGetValue(monster, out var fight))
            {
                _fights[monster] = fight = new Fight(monster, row);
            }

            if (monster.IsDead)
            {
                fight.Stop(told);
                continue;
            }

            if (fight.Step(this, players, seconds, time, now, told, hurts))
            {
                moved.Add(monster);
            }
        }
    }

    /// <summary>The radius of a monster's body in metres; 0 for one without a row.</summary>
    public float BodyRadius(uint monsterId) => monsters.Find(monsterId)?.ModelRadius ?? 0;

    private SkillRecord? ChooseSkill(MonsterRow row)
    {
        var known = row.Skills.Select(skills.Find).OfType<SkillRecord>().ToList();
        return known.Count switch
        {
            0 => null,
            1 => known[0],
            _ => known[_choice.Next(known.Count)],
        };
    }

    private static FightTarget? Nearest(WorldUnit monster, IReadOnlyList<FightTarget> players, float range, List<ulong> spared)
    {
        FightTarget? nearest = null;
        float best = range;
        foreach (var player in players)
        {
            float distance = Ground.Distance(player.Position, monster.Position);
            if (player.Alive && distance <= best && !spared.Contains(player.Id))
            {
                (nearest, best) = (player, distance);
            }
        }

        return nearest;
    }


    // One monster's fight: the player it fights, its running cast, when it may cast again and the players it spares.
    private sealed class Fight(WorldUnit monster, MonsterRow row)
    {
        private readonly List<ulong> _spared = [];
        private ulong _target;
        private Cast? _cast;
        private float _readyAt;
        private bool _fell;

        public bool Step(MonsterFights fights, IReadOnlyList<FightTarget> players, float seconds, float time, long now,
            List<(ulong, ushort, IMessage)> told, List<(ulong, long)> hurts)
        {
            Spare(players);
            var target = Keep(players) ?? Nearest(monster, players, row.ScanRange, _spared);
            if (target is { } seen && _target != seen.Id)
            {
                fights.LogEngage(monster, seen.Id);
            }

            _target = target?.Id ?? 0;
            bool moved = false;
            if (target is { } player)
            {
                monster.Engage();
                monster.TurnTo(player.Position);
                moved = true;
                if (_cast is null)
                {
                    if (Ground.Distance(player.Position, monster.Position) > row.StrikeDistance)
                    {
                        monster.WalkTowards(player.Position, row.RunSpeed * seconds, row.StopDistance);
                    }
                    else if (time >= _readyAt && fights.ChooseSkill(row) is { } skill)
                    {
                        _cast = fights.Begin(monster, skill, time, now, told);
                    }
                }
            }
            else if (monster.Engaged && _cast is null)
            {
                monster.WalkTowards(monster.Post, row.RunSpeed * seconds, 0);
                if (Ground.Distance(monster.Post, monster.Position) <= 1e-2f)
                {
                    monster.Disengage();
                }

                moved = true;
            }

            if (_cast is { } cast && fights.Play(monster, cast, players, row.HitDamage, time, now, told, hurts))
            {
                _cast = null;
                _readyAt = time + row.RestSeconds;
            }

            return moved;
        }

        // Back from death, the monster spares the players within its scan; a player is spared until it is out of the
        // scan or the space, or until the monster is struck.
        private void Spare(IReadOnlyList<FightTarget> players)
        {
            if (_fell)
            {
                _fell = false;
                foreach (var player in players)
                {
                    if (player.Alive && Ground.Distance(player.Position, monster.Position) <= row.ScanRange)
                    {
                        _spared.Add(player.Id);
                    }
                }
            }

            if (monster.CurHp < monster.MaxHp)
            {
                _spared.Clear();
            }

            for (int i = _spared.Count - 1; i >= 0; i--)
            {
                if (!Within(players, _spared[i]))
                {
                    _spared.RemoveAt(i);
                }
            }
        }

        private bool Within(IReadOnlyList<FightTarget> players, ulong id)
        {
            foreach (var player in players)
            {
                if (player.Id == id)
                {
                    return Ground.Distance(player.Position, monster.Position) <= row.ScanRange;
                }
            }

            return false;
        }

        // The player fought keeps the monster while it lives, stays in reach and the monster is near its post.
        private FightTarget? Keep(IReadOnlyList<FightTarget> players)
        {
            foreach (var player in players)
            {
                if (player.Id == _target)
                {
                    bool kept = player.Alive && Ground.Distance(player.Position, monster.Position) <= row.ScanRange * ChaseFactor &&
                        Ground.Distance(monster.Position, monster.Post) <= row.HomeRange;
                    return kept ? player : null;
                }
            }

            return null;
        }

        /// <summary>A dead monster's cast is broken off and its fight forgotten; it spares whom it finds when it is back.</summary>
        public void Stop(List<(ulong, ushort, IMessage)> told)
        {
            if (_cast is { } cast)
            {
                told.Add((monster.EntityId, GameCommand.SkillEndRet, End(monster, cast, SKillEndType.Cancel)));
            }

            (_cast, _target, _readyAt, _fell) = (null, 0, 0, true);
            _spared.Clear();
        }
    }

    // A running cast of a monster: its skill, runtime id, when it began (space seconds), the stage it reports next and
    // the hits it found that have not landed yet (when, in space seconds).
    private sealed class Cast(SkillRecord skill, ulong runtimeId, float startAt)
    {
        public SkillRecord Skill { get; } = skill;

        public ulong RuntimeId { get; } = runtimeId;

        public float StartAt { get; } = startAt;

        public int NextStage { get; set; }

        public List<(float At, ulong Player, long Amount)> Landing { get; } = [];
    }

    private void LogEngage(WorldUnit monster, ulong player) =>
        log.LogInformation("monster {Monster} ({Config}) turns on role {Role}", monster.EntityId, monster.ConfigId, player);

    private Cast Begin(WorldUnit monster, SkillRecord skill, float time, long now, List<(ulong, ushort, IMessage)> told)
    {
        var cast = new Cast(skill, _nextRuntimeId++, time);
        told.Add((monster.EntityId, GameCommand.SkillUseRet, new SkillUseRet
        {
            OwnerEntityID = monster.EntityId,
            SkillID = skill.SkillId,
            RuntimeID = cast.RuntimeId,
            AuthorityEntityID = monster.EntityId,
            Pos = Props.Vector(monster.Position),
            Rot = (int)MathF.Round(monster.Facing),
            CreateTime = (ulong)Math.Max(0, now),
            RuntimeLv = 1,
            CurStageID = skill.FirstStageId,
            CurStageTime = now,
        }));
        log.LogInformation("monster {Monster} ({Config}) casts skill {Skill}", monster.EntityId, monster.ConfigId, skill.SkillId);
        return cast;
    }

    // Reports the stages whose time has come; true once the cast is over and its end told.
    private bool Play(WorldUnit monster, Cast cast, IReadOnlyList<FightTarget> players, long damage, float time, long now,
        List<(ulong, ushort, IMessage)> told, List<(ulong, long)> hurts)
    {
        var stages = cast.Skill.Stages;
        float elapsedMilli = (time - cast.StartAt) * 1000f;
        while (cast.NextStage < stages.Count && elapsedMilli >= stages[cast.NextStage].StartMilli)
        {
            told.Add((monster.EntityId, GameCommand.RunStageRet, Report(monster, cast, stages[cast.NextStage++], players, damage, now)));
        }

        cast.Landing.RemoveAll(hit =>
        {
            if (hit.At > time)
            {
                return false;
            }

            hurts.Add((hit.Player, hit.Amount));
            return true;
        });
        if (elapsedMilli < cast.Skill.TotalMilli || cast.Landing.Count > 0)
        {
            return false;
        }

        told.Add((monster.EntityId, GameCommand.SkillEndRet, End(monster, cast, SKillEndType.Default)));
        return true;
    }

    // A stage's report: its collisions find the living players in their area before the monster, its damage hurts them
    // once the collision's own time has come.
    private RunStageRet Report(WorldUnit monster, Cast cast, SkillStageRecord stage, IReadOnlyList<FightTarget> players, long damage, long now)
    {
        var report = new RunStageRet
        {
            UID = _nextStageUid++,
            RuntimeID = cast.RuntimeId,
            OwnerEntityID = monster.EntityId,
            RuntimeType = RuntimeEnumType.ActiveSkill,
            StageID = stage.StageId,
            CreateTime = now,
        };
        var found = new Dictionary<string, (List<FightTarget> Players, int Milli)>(StringComparer.Ordinal);
        foreach (var effect in stage.Effects)
        {
            switch (effect.Kind)
            {
                case SkillEffectKind.CollisionBox:
                    var hit = players.Where(player => player.Alive && effect.Area.Contains(monster.Position, monster.Facing, player.Position))
                        .OrderBy(player => Ground.Distance(player.Position, monster.Position))
                        .Take(effect.MaxTargets > 0 ? effect.MaxTargets : int.MaxValue).ToList();
                    found[effect.OutputKey] = (hit, stage.StartMilli + effect.ServerMilli);
                    var hits = new SkillTarsMsg();
                    hits.SkillTars.AddRange(hit.Select(player => new SkillTarData { TarID = player.Id, IsHited = true }));
                    AddNode(report, effect.OutputKey, GameCommand.SkillTarsMsg, hits);
                    break;
                case SkillEffectKind.Damage:
                    var hurtList = new HurtNodeMsg();
                    var (targets, landMilli) = found.GetValueOrDefault(effect.TargetKey, ([], 0));
                    foreach (var player in targets)
                    {
                        long lost = Math.Min(damage, player.Hp);
                        cast.Landing.Add((cast.StartAt + (landMilli / 1000f), player.Id, lost));
                        hurtList.DataList.Add(new HurtData { TargetID = player.Id, Hurt = lost, Ishit = true, TypeHurtList = { lost, lost, 0 } });
                    }

                    AddNode(report, effect.OutputKey, GameCommand.HurtNodeMsg, hurtList);
                    break;
            }
        }

        return report;
    }

    private static void AddNode(RunStageRet report, string key, uint messageId, IMessage value)
    {
        if (SkillStagePlay.Node(key, messageId, value) is { } node)
        {
            report.BlackList.Add(node);
        }
    }

    private static SkillEndRet End(WorldUnit monster, Cast cast, SKillEndType endType) =>
        new() { OwnerEntityID = monster.EntityId, SkillID = cast.Skill.SkillId, RuntimeID = cast.RuntimeId, EndType = endType };
}
