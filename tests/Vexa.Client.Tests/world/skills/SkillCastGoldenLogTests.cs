using System.Globalization;
using System.Runtime.CompilerServices;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Skills.Stages;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>
/// Casts as they went against the local game server, message by message with their times: the warrior's first attack,
/// and the near wolf's bite that the server starts. The server's side is played again on a fixed clock and what the
/// client sent and did must be what the log holds.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillCastGoldenLogTests : IDisposable
{
    private const int WolfBite = 3000101;

    private readonly WorldBed _bed = new();
    private readonly SentRequests _requests;
    private readonly StageClock _clock = new();
    private readonly VitalSignData _hero = new() { isMainPlayer = true };
    private readonly SkillDispatcher _dispatcher = new();
    private readonly VitalSignData _wolf = new();
    private readonly SkillDispatcher _wolfDispatcher = new();
    private readonly List<string> _seen = [];
    private long _now;

    public SkillCastGoldenLogTests()
    {
        foreach (int skill in new[] { 1001, WolfBite })
        {
            _bed.Config.PutText("Config/Skill/Skill_" + skill, File.ReadAllText(Path.Combine(ContentFolder.Path, "Config", "Skill", "Skill_" + skill + ".json")));
            // The skill's document is at hand before the cast, as the slot's skill (or the scene's preload of its monsters) loads it.
            VexaProject.Service.LocalData.LocalDataManager.Instance.GetSkillJson(skill, _ => { });
        }
        _bed.Config.RunResourceQueues();
        _bed.Config.Loader.CompleteAll();
        _hero.Create(0x1000_0000_0000_0001, E_EntityType.Player, false);
        _dispatcher.Create(_hero, null);
        _wolf.Create(0x2000_0000_0000_0068, E_EntityType.Monster, false);
        _wolfDispatcher.Create(_wolf, null);
        _requests = new SentRequests(message => _seen.Add(At() + " C>S " + message.Descriptor.Name + " " + Requested(message)));
        Watch(_dispatcher.skillController!);
        Watch(_wolfDispatcher.skillController!);
    }

    // What the unit's casts play goes into the log as the client does it.
    private void Watch(SkillController skills)
    {
        skills.ActionOnSkillPlayAnim += (_, anim) =>
        {
            // A frame end returns the unit to standing without a clip of its own.
            if (anim is not null)
            {
                _seen.Add(At() + " CB anim " + anim.GetCurAnimationName());
            }
        };
        skills.ActionOnSkillPlayFx += fx => _seen.Add(At() + " CB fx " + fx.effectName);
        skills.FuncOnPlayClientSkillEffect = (_, effect, _, _, _, _, _, _) =>
        {
            _seen.Add(At() + " CB client " + effect.EffectID + " " + effect.SkillEffectType);
            return true;
        };
        skills.FuncOnTryPlayServerSkillEffect = (_, effect, _, board, _) =>
        {
            _seen.Add(At() + " CB server " + effect.EffectID + " " + effect.SkillEffectType + Outcome(board.GetKeyValue(effect.OutputKey)));
            return true;
        };
        skills.ActionOnEndSkillStage += (cast, exit) => _seen.Add(At() + " CB end " + cast.RuntimeID + " " + exit);
    }

    public void Dispose()
    {
        _requests.Dispose();
        _clock.Dispose();
        _dispatcher.Release();
        _wolfDispatcher.Release();
        _bed.Dispose();
    }

    [Fact]
    public void A_cast_of_the_first_attack_replays_as_it_was_recorded()
    {
        var skills = _dispatcher.skillController!;
        var slash = new SkillInfo();
        slash.Create(1001, _hero);
        skills.UseNewSkill(slash, new SkillUseReq { SkillID = 1001 }, 0);

        Replay("cast-1001.log", skills, 800);
    }

    // The near wolf bites the warrior: the client predicted nothing, so the server's use reply creates the cast, and
    // every stage's clip, effect and hit plays at its time.
    [Fact]
    public void A_cast_the_server_creates_for_the_wolf_replays_every_stage_as_it_was_recorded() =>
        Replay("cast-3000101.log", _wolfDispatcher.skillController!, 1200);

    private void Replay(string name, SkillController skills, long until)
    {
        var log = GoldenLog(name);
        var server = new Queue<(long At, string Name, string Json)>(log.Where(line => line.Direction == "S>C").Select(line => (line.At, line.Name, line.Body)));
        var expected = log.Where(line => line.Direction != "S>C").Select(line => line.At + " " + line.Direction + " " + line.Name + (line.Body.Length > 0 ? " " + line.Body : string.Empty));
        for (int step = 1; _now <= until; step++)
        {
            _now = (long)(step * StageClock.Step);
            _clock.SetElapsed(_now);
            while (server.Count > 0 && server.Peek().At <= _now)
            {
                var (_, message, json) = server.Dequeue();
                Deliver(skills, message, json);
            }

            _dispatcher.EnterFrame();
            _wolfDispatcher.EnterFrame();
        }

        Assert.Equal(expected, _seen);
    }

    private static void Deliver(SkillController skills, string name, string json)
    {
        switch (name)
        {
            case nameof(SkillUseRet):
                skills.OnServerUseSkill(JsonParser.Default.Parse<SkillUseRet>(json));
                break;
            case nameof(RunStageRet):
                skills.OnServerRunStage(JsonParser.Default.Parse<RunStageRet>(json));
                break;
            case nameof(SkillEndRet):
                skills.OnServerEndSkill(JsonParser.Default.Parse<SkillEndRet>(json));
                break;
            default:
                throw new Xunit.Sdk.XunitException("the log holds a message the replay does not know: " + name);
        }
    }

    private string At() => _now.ToString(CultureInfo.InvariantCulture);

    // What a request names, without its clock and place.
    private static string Requested(IMessage message) => message is PreSkillUseReq { Msg: { } use }
        ? JsonFormatter.Default.Format(new PreSkillUseReq { Msg = new SkillUseReq { SkillID = use.SkillID, RuntimeID = use.RuntimeID } })
        : JsonFormatter.Default.Format(message);

    private static string Outcome(object? value) => value switch
    {
        SkillTarsMsg hits => " hits " + string.Join(",", hits.SkillTars.Select(hit => hit.TarID)),
        HurtNodeMsg hurts => " hurts " + string.Join(",", hurts.DataList.Select(hurt => hurt.TargetID + ":" + hurt.Hurt)),
        _ => string.Empty,
    };

    private static List<(long At, string Direction, string Name, string Body)> GoldenLog(string name, [CallerFilePath] string here = "") =>
        File.ReadAllLines(Path.Combine(Path.GetDirectoryName(here)!, "golden", name))
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Split(' ', 4))
            .Select(parts => (long.Parse(parts[0], CultureInfo.InvariantCulture), parts[1], parts[2], parts.Length > 3 ? parts[3] : string.Empty))
            .ToList();
}
