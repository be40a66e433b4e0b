/*
 * Checks how the main player's hero answers changes to its attributes. The constructor builds the
 * hero over a world bed, loads a baseline of level 5 and scene flag 0, and only then registers the
 * hero's reactions. Each test pushes one more update through Apply into the hero's data and reads
 * the outcome from the recorded effects, a global event or GameManager.
 */
using Vexa.Client.Framework;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using static Vexa.Client.Tests.World.Support.WorldBed;

namespace Vexa.Client.Tests.World.Units;

/// <summary>The main player's hero reacts to its level and scene-flag attributes.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class HeroAttributeReactionTests : IDisposable
{
    private const ulong Id = 3;

    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly HeroEntityBase _hero = new();
    private readonly List<string> _effects = [];

    public HeroAttributeReactionTests()
    {
        _bed.PutShippedAttributes();
        _data.Create(Id, E_EntityType.Player, true);
        _data.isMainPlayer = true;
        _hero.Init(Id, E_EntityType.Player);
        _hero.m_playerData = _data;
        _hero.IsMainPlayer = true;
        // The baseline goes in before InitRegisterAttribute, so the later updates are measured
        // against it: level 6 is a rise from 5, while a second 5 is no change.
        Apply(("PlayerLevel", 5), ("SceneFlag", 0ul));
        _hero.InitRegisterAttribute();
        _hero.ActionOnPlaySpecialEffects = (request, key, path) => _effects.Add(request.effectName + " " + key + " " + path);
    }

    public void Dispose()
    {
        // GameManager outlives the test, so the scene flag and the fog are put back for whichever
        // test runs next.
        GameManager.Instance.ChangeSceneFlag(0);
        GameManager.Instance.SetFog(false);
        _hero.ReleaseInFactory();
        _bed.Dispose();
    }

    private void Apply(params (string Name, object Value)[] values) => _data.UpdateWithAttr(Props(values), contrast: false);

    [Theory]
    [InlineData(6, true)]
    [InlineData(5, false)]
    public void Only_a_rise_of_the_level_plays_the_level_effect_and_refreshes_the_npcs(int level, bool risen)
    {
        var refreshes = 0;
        Action<object?> refreshed = _ => refreshes++;
        GlobalEvent.RefreshAllNPCVisiableRet.AddListener(refreshed);
        try
        {
            Apply(("PlayerLevel", level));
        }
        finally
        {
            // The event is static. Removing the listener in the finally block keeps it from
            // staying attached when Apply throws.
            GlobalEvent.RefreshAllNPCVisiableRet.RemoveListener(refreshed);
        }

        Assert.Equal(risen ? ["Fx_role_up_common LevelUp Effects/Roles/Character/cm"] : [], _effects);
        Assert.Equal(risen ? 1 : 0, refreshes);
    }

    [Fact]
    public void A_changed_scene_flag_is_handed_to_the_world_which_switches_its_fog_bit()
    {
        // The flag moves from the baseline 0 to 2, a value with a single bit set, and that alone
        // has to open the fog.
        Apply(("SceneFlag", 2ul));

        Assert.True(GameManager.Instance.IsOpenFog);
    }
}
