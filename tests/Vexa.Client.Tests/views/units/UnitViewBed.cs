using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Views.Units;

/// <summary>
/// A monster of configuration 7 (avatar 70, a placeholder box model "Roles/Orc/Orc", animation row 1) in an empty world, shown by the
/// view class of the test's choosing on a template with the three state nodes; its clips wait in the loader until
/// the test lets them arrive.
/// </summary>
internal sealed class UnitViewBed : IDisposable
{
    public const string AnimsFolder = "Roles/Orc/Anims";
    private const ulong Id = 900;

    private readonly VitalSignData _data = new();
    private readonly MonsterCtrlGroup _controller = new();

    public UnitViewBed(string viewComponent = nameof(ViewVitalMonsterAnim), string standClip = "", int standCount = 0, int standProbability = 0, int standWait = 0)
    {
        Bed.PutShippedAttributes();
        Bed.InitViews();
        Bed.Config.PutSource("Monster", """[{ "ID": 7, "AvatarID": 70, "ModelRadius": 50 }]""");
        Bed.Config.PutSource("Avatar", $$"""[{ "AvatarID": 70, "ModelId": 71, "BaseAnims": 1, "ModelScaling": 100, "AnimsPath": "Assets/Res/{{AnimsFolder}}", "StandCount": {{standCount}}, "StandProbability": {{standProbability}}, "StandRandTime": [{{standWait}}] }]""");
        Bed.Config.PutSource("Model", """[{ "ModleID": 71, "ModelsPath": "Roles/Orc/Orc" }]""");
        Bed.Config.PutSource("ModelAnimancer", $$"""[{ "ID": 1, "Idle": "Idle", "BattleIdle": "BattleIdle", "SingleMoving": "Run", "BattleMoving": "Run", "Hurt": "Hurt", "Deading": "Die", "Stand": "{{standClip}}" }]""");
        Bed.Config.PutSource("AnimancerEnterTime", "[]");
        Bed.AddTemplate(MonsterEntityBase.ViewTemplate, viewComponent,
            new TemplateNode
            {
                Name = ViewAOI.ModelOffsetName,
                Children =
                [
                    new TemplateNode
                    {
                        Name = "StateMachines",
                        Children = [State("Idle"), State("Common_1"), State("Common_2")],
                    },
                ],
            });
        Bed.Config.Loader.Add("roles/orc/orc", new Template("roles/orc/orc", new TemplateNode
        {
            Name = "Orc",
            Components = [TemplateComponent.Of(nameof(PlaceholderModel), new PlaceholderModelDescription { Shape = MeshShape.Box, Size = new Vector3(0.8f, 1.6f, 0.8f) })],
        }));
        _data.Create(Id, E_EntityType.Monster, true);
        _data.UpdateWithAttr(WorldBed.Props(("Index", 7u)), false);
    }

    public WorldBed Bed { get; } = new();

    /// <summary>The monster's data, which the test may fill before <see cref="Enter"/>.</summary>
    public VitalSignData Data => _data;

    public MonsterEntityBase Unit => (MonsterEntityBase)_controller.M_Curr!;

    public T View<T>() where T : ViewVitalNPCNormal => (T)ViewFactory.GetView(Unit)!;

    public VitalAnimator Anim => ((ViewVitalMonsterAnim)ViewFactory.GetView(Unit)!).VitalAnim;

    public static AnimationClip Clip(string name, float seconds, bool loop = false) => new() { Name = name, Length = seconds, Loop = loop };

    /// <summary>Makes the monster and runs its template and model loads; the clips it asks for stay pending.</summary>
    public void Enter()
    {
        _controller.Create(_data, Vector3.Zero);
        GameManager.Instance.AddEntityCtr(_controller, Id);
        for (int i = 0; i < 4; i++)
        {
            Bed.Config.RunResourceQueues();
            foreach (var address in Bed.Config.Loader.PendingAddresses.Where(a => !a.Contains("/anims/", StringComparison.OrdinalIgnoreCase)).ToList())
            {
                Bed.Config.Loader.Complete(address);
            }
        }
    }

    /// <summary>Puts the clip in the loader under the unit's animation folder.</summary>
    public void AddClip(AnimationClip clip) => Bed.Config.Loader.Add(Address(clip.Name), clip);

    /// <summary>Lets the pending load of the clip arrive.</summary>
    public void Arrive(string clipName)
    {
        // Other loads of the unit (its overhead pendant's panel) may stand before the clip in the resource queue.
        for (int i = 0; i < 4 && !Bed.Config.Loader.PendingAddresses.Contains(Address(clipName)); i++)
        {
            Bed.Config.RunResourceQueues();
        }
        Bed.Config.Loader.Complete(Address(clipName));
        Bed.Config.RunResourceQueues();
    }

    public IReadOnlyList<string> PendingClips
    {
        get
        {
            Bed.Config.RunResourceQueues();
            return Bed.Config.Loader.PendingAddresses;
        }
    }

    /// <summary>One fixed world step of the unit, which enters a pending state.</summary>
    public void Step() => Unit.ViewEnterFrameAction?.Invoke(Vector3.Zero);

    /// <summary>Moves the animation on by real frames of 1/30 s.</summary>
    public void Run(float seconds) => Bed.Host.RunFrames((int)MathF.Round(seconds * 30f), 1f / 30f);

    private static string Address(string clipName) => (AnimsFolder + "/" + clipName).ToLowerInvariant();

    private static TemplateNode State(string name) => new() { Name = name, Components = [TemplateComponent.Of(nameof(VitalState))] };

    public void Dispose()
    {
        if (_controller.M_Curr is not null)
        {
            _controller.Release();
        }

        Bed.Dispose();
    }
}
