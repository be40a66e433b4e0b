using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>
/// The main player's skill dispatcher in a world of its own, with the requests it sends caught as they go out and a
/// loop for its delayed calls.
/// </summary>
internal sealed class SkillControllerBed : IDisposable
{
    private readonly SentRequests _requests;
    private readonly WorldBed _world = new();
    private readonly SkillDispatcher _dispatcher = new();

    public SkillControllerBed()
    {
        _requests = new SentRequests(Sent.Add);
        Data.Create(1, E_EntityType.Player, false);
        _dispatcher.Create(Data, null);
    }

    public VitalSignData Data { get; } = new() { isMainPlayer = true };

    public SkillController Skills => _dispatcher.skillController!;

    public HeadlessHost Host { get; } = new();

    public WorldBed World => _world;

    public List<IMessage> Sent { get; } = [];

    /// <summary>Puts a skill document (JSON text) where the configuration service finds it, and loads it.</summary>
    public void PutSkillDocument(int skillId, string json)
    {
        World.Config.PutText("Config/Skill/Skill_" + skillId, json);
        VexaProject.Service.LocalData.LocalDataManager.Instance.GetSkillJson(skillId, _ => { });
        World.Config.RunResourceQueues();
        World.Config.Loader.CompleteAll();
    }

    /// <summary>A cast the client started under the id, made the active one.</summary>
    public SkillEntity Predict(ulong runtimeId, int skillId)
    {
        var cast = new SkillEntity { RuntimeID = runtimeId, SkillID = skillId };
        cast.ClientUseSkill(new SkillUseReq { SkillID = skillId, RuntimeID = runtimeId }, 0);
        Skills.StartClientSkill(cast);
        return cast;
    }

    public void Dispose()
    {
        _requests.Dispose();
        _dispatcher.Release();
        Host.Dispose();
        _world.Dispose();
    }
}
