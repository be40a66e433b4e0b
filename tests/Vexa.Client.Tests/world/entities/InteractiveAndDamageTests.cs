/*
 * Covers two kinds of factory-made world object: interactive obstacles driven by their attribute
 * data, and damage numbers shown on pooled displays. An obstacle reads its interaction, avatar and
 * model rows when it is created and then follows position and rotation updates sent through its
 * data. A damage number requests its display on creation, gets it only when the loads are
 * completed, and from then on has a removal pending under a key made from its index. Many of the
 * tests concern the order of these events, such as a release that comes before the display or
 * while it is being bound.
 */
using SkillEditor;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vexa.Engine;
using static Vexa.Client.Tests.World.Support.WorldBed;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Entities;

[Collection(SharedStateCollection.Name)]
public sealed class InteractiveAndDamageTests : IDisposable
{
    private readonly WorldBed _bed = new();

    /// <summary>
    /// Runs before each test. The attributes must be in place before Obstacle sends values by name,
    /// and the display template before a damage number asks for it.
    /// </summary>
    public InteractiveAndDamageTests()
    {
        _bed.PutShippedAttributes();
        _bed.AddTemplate(DamageEntity.DisplayPath, nameof(TestDamageView));
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The index is put into the data before the obstacle is created over it, because creation
    /// looks the interaction row up by that index.
    /// </summary>
    private (ObstacleBase Obstacle, NoneVitalSignData Data) Obstacle(uint index)
    {
        var data = new NoneVitalSignData();
        data.Create(2000001, E_EntityType.Interact, true);
        data.UpdateWithAttr(Props(("Index", index)), contrast: false);
        var obstacle = EntityFactory.InstanceEntity<ObstacleBase>();
        obstacle.Create(0, data);
        return (obstacle, data);
    }

    [Fact]
    public void Every_position_of_an_interactive_object_is_forced_on_its_view_and_only_the_first_is_its_birth()
    {
        var (obstacle, data) = Obstacle(5);
        var forced = new List<Vector3>();
        // Each position goes out through DoForceMove. The first one also clears isBorn, and the
        // second must still be forced.
        obstacle.DoForceMove = forced.Add;

        data.UpdateWithAttr(Props(("Position", new Vector3(1, 0, 1))), contrast: false);
        Assert.False(obstacle.isBorn);
        data.UpdateWithAttr(Props(("Position", new Vector3(2, 0, 2))), contrast: false);

        Assert.Equal([new Vector3(1, 0, 1), new Vector3(2, 0, 2)], forced);
        Assert.Equal(new Vector3(2, 0, 2), obstacle.m_currentPos);
        Assert.Equal(new Vector3(2, 0, 2), obstacle.ServerPosition);
    }

    [Fact]
    public void An_interactive_object_takes_its_scale_from_the_interaction_and_avatar_rows_and_follows_its_rotation()
    {
        SoundManager.Instance.KnownBanks.Add("Chest");
        AudioEvents.Initialize(SoundBankProject.Read("""
            <SoundBanksInfo><SoundBanks><SoundBank><ShortName>Chest</ShortName><IncludedEvents>
              <Event Id="1" Name="Play_Chest_Open" />
            </IncludedEvents></SoundBank></SoundBanks></SoundBanksInfo>
            """));
        // The two percentages multiply: 200 from the interaction row and 50 from the avatar row
        // give 2 × 0.5 = 1, the scale expected below.
        _bed.Config.PutSource("Interact", """[{ "ID": 5, "AvatarID": 8, "ModelScaling": 200 }]""");
        _bed.Config.PutSource("Avatar", """[{ "AvatarID": 8, "ModelId": 80, "ModelScaling": 50, "EffectsPath": "fx/chest", "SoundBank": "Chest" }]""");
        _bed.Config.PutSource("Model", """[{ "ModleID": 80, "Desc": "chest" }]""");
        var (obstacle, data) = Obstacle(5);
        var turns = new List<float>();
        obstacle.DoAngelChange = (yaw, _, _, _) => turns.Add(yaw);

        data.UpdateWithAttr(Props(("Rot", 90)), contrast: false);

        Assert.Equal(1f, obstacle.ModleScale);
        Assert.Equal("chest", obstacle.modelDataCell!.Desc);
        Assert.Contains("Chest", SoundManager.Instance.LoadedBanks);
        Assert.False(obstacle.IgnoreGravity);
        // Server angle 90 points along +z, where the view yaw is 0.
        Assert.Equal(0f, Assert.Single(turns), 0.001f);
        // The bank was loaded for the avatar, so releasing the obstacle must give it back.
        obstacle.ReleaseInFactory();
        Assert.DoesNotContain("Chest", SoundManager.Instance.LoadedBanks);
    }

    /// <summary>
    /// Each case supplies one more table than the one before, so the chain from interaction 5 to
    /// avatar 8 to model 80 breaks one link later. The text names the link that is missing.
    /// </summary>
    [Theory]
    [InlineData(false, false, "interactDataCell=null,_index=5")]
    [InlineData(true, false, "avatarId=8,avatarDataCell=null")]
    [InlineData(true, true, "ModelId=80,modelDataCell=null")]
    public void A_missing_row_of_an_interactive_object_is_logged_and_creation_goes_on(bool interact, bool avatar, string logged)
    {
        if (interact)
        {
            _bed.Config.PutSource("Interact", """[{ "ID": 5, "AvatarID": 8, "ModelScaling": 100 }]""");
        }

        if (avatar)
        {
            _bed.Config.PutSource("Avatar", """[{ "AvatarID": 8, "ModelId": 80, "ModelScaling": 100 }]""");
        }

        var (obstacle, _) = Obstacle(5);

        Assert.Contains(_bed.Config.Log.Lines, line => line.Text.Contains("ObjectSignDataBase Create " , StringComparison.Ordinal) && line.Text.Contains(logged, StringComparison.Ordinal));
        // A missing row is only logged; the obstacle is still created and alive.
        Assert.True(obstacle.M_IsAlive);
    }

    [Fact]
    public void A_damage_number_keys_its_removal_by_its_index()
    {
        var number = new DamageEntity();

        number.InitIndex(7);

        // The tests below look up the pending removal by this same key.
        Assert.Equal("[DamageEntity]_7", number.key);
    }

    [Fact]
    public void A_damage_number_shows_on_a_pooled_display_for_five_seconds_and_then_gives_it_back()
    {
        var number = Number(1);
        CompleteLoads();
        var display = (TestDamageView)number.damageViewNew!;
        Assert.Equal(1f, display.Alpha);
        Assert.Equal([1ul], display.BoundIndexes);

        // The two runs bracket the five seconds: the number must still be live after 240 frames
        // and gone by frame 320.
        _bed.Host.RunFrames(240);
        Assert.False(number.IsReleased);
        _bed.Host.RunFrames(80);

        Assert.True(number.IsReleased);
        // The display is reset once for the pool, and the number lets go of both the display and
        // its index.
        Assert.Equal(1, display.Resets);
        Assert.Null(number.damageViewNew);
        Assert.Equal(0ul, number.Index);
    }

    [Fact]
    public void A_display_that_arrives_after_its_number_was_released_and_handed_out_again_goes_back_to_the_pool()
    {
        var first = Number(1);
        // Released while its display is still loading. Clearing the released objects makes the
        // instance available again, so the second number is the same object with two loads under
        // way.
        EntityFactory.ReleaseEntity(first);
        EntityFactory.ClearReleasedObjects();
        var second = Number(2);
        Assert.Same(first, second);

        CompleteLoads();

        var display = (TestDamageView)second.damageViewNew!;
        Assert.Equal([2ul], display.BoundIndexes);
        // Looks at each display in the scene, not just the one held, to prove that the late
        // display for index 1 was never bound to anything.
        Assert.Equal([2ul], SceneObject.FindComponents<TestDamageView>().SelectMany(view => view.BoundIndexes));
    }

    [Fact]
    public void A_number_released_before_its_five_seconds_cancels_its_removal()
    {
        var number = Number(1);
        CompleteLoads();
        Assert.True(Vexa.Client.Framework.DelayInvoker.ContainInvoke("[DamageEntity]_1"));

        EntityFactory.ReleaseEntity(number);

        Assert.False(Vexa.Client.Framework.DelayInvoker.ContainInvoke("[DamageEntity]_1"));
    }

    [Fact]
    public void A_number_its_display_removes_while_binding_keeps_no_removal_pending_that_would_end_its_next_use()
    {
        // Replaces the template from the constructor with a display that removes its number while
        // being bound. A removal scheduled after that would stay under the key and later hit
        // whichever number reuses the object.
        _bed.AddTemplate(DamageEntity.DisplayPath, nameof(RemovingDamageView));
        var first = Number(1);
        CompleteLoads();

        Assert.True(first.IsReleased);
        Assert.False(Vexa.Client.Framework.DelayInvoker.ContainInvoke("[DamageEntity]_1"));
    }

    [Fact]
    public void A_display_object_without_a_number_display_is_given_back_and_the_number_shows_nothing()
    {
        // The loaded object has a component, but not one that can show a number, so neither number
        // may keep it or schedule a removal.
        _bed.AddTemplate(DamageEntity.DisplayPath, nameof(TestView));
        var first = Number(1);
        CompleteLoads();
        // Counted after the first number has finished. An unchanged count after the second shows
        // that the object given back was used again instead of another being made.
        var displays = SceneObject.FindComponents<TestView>().Count();
        var second = Number(2);
        CompleteLoads();

        Assert.Null(first.damageViewNew);
        Assert.Null(second.damageViewNew);
        Assert.False(Vexa.Client.Framework.DelayInvoker.ContainInvoke("[DamageEntity]_1"));
        Assert.Equal(displays, SceneObject.FindComponents<TestView>().Count());
    }

    [Fact]
    public void A_number_whose_display_never_comes_stays_live_until_the_world_release()
    {
        var stuck = EntityFactory.InstanceEntity<DamageEntity>();
        stuck.InitIndex(3);
        stuck.Create("miss", 1, null, null, null);
        _bed.Config.RunResourceQueues();
        // The loader knows the request by its lower-case path. Since the removal is scheduled only
        // once a display is there, the 400 frames that follow, more than the 320 that end a shown
        // number, leave this one live.
        _bed.Config.Loader.Fail(DamageEntity.DisplayPath.ToLowerInvariant());
        _bed.Host.RunFrames(400);

        Assert.Contains(stuck, EntityFactory.LiveObjects);
        Assert.False(stuck.IsReleased);
        EntityFactory.Release();
        Assert.True(stuck.IsReleased);
    }

    /// <summary>
    /// The index is set before Create because the removal key comes from it. Create only requests
    /// the display, so a test that needs it must call CompleteLoads next.
    /// </summary>
    private static DamageEntity Number(ulong index)
    {
        var number = EntityFactory.InstanceEntity<DamageEntity>();
        number.InitIndex(index);
        number.Create(new DamageData(1, false, true, 10, E_HurtType.Hurt_Physic, string.Empty), null, null, null, null, 0, E_StageType.Skill);
        return number;
    }

    /// <summary>
    /// Goes round three times so that a request queued by the completion of another is finished
    /// too. The last run hands over what the final round loaded.
    /// </summary>
    private void CompleteLoads()
    {
        for (var i = 0; i < 3; i++)
        {
            _bed.Config.RunResourceQueues();
            _bed.Config.Loader.CompleteAll();
        }
        _bed.Config.RunResourceQueues();
    }
}
