/*
 * Checks the ring shown at a unit: the picture its relation calls for, its size and height, the
 * colour of its outline, and when it is visible. The constructor puts the pictures into the bed's
 * loader, Init on the view asks for one, and CompleteLoads delivers it, so a test that looks at
 * the finished ring has to go through both in that order. Ring does this for the common case;
 * tests that need an outline, an early release or no unit build the scene object themselves.
 */
using System.Numerics;
using Vexa.Client.Services;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Controllers.Hud;

[Collection(SharedStateCollection.Name)]
public sealed class CheckIndicatorViewTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    public CheckIndicatorViewTests()
    {
        foreach (var name in new[] { "Hud_Locking_bg01", "Hud_Locking_bg03", "Hud_Locking_bg04" })
        {
            // The pictures are filed under the lower-cased path, so the view finds them if its own
            // request arrives in that form.
            var address = (CheckIndicatorView.TextureFolder + name).ToLowerInvariant();
            _bed.Base.Config.Loader.Add(address, new Sprite(address, name, new SpriteRect(0, 0, 64, 64)));
        }
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Builds a finished ring: the renderer is assigned before Init so there is something to take
    /// the picture, and the loads are completed before returning so the caller can look at the
    /// result at once.
    /// </summary>
    private CheckIndicatorView Ring(EntityCtrlBase controller)
    {
        var ring = new SceneObject("Ring");
        var renderer = ring.AddComponent<SpriteRenderer>();
        var view = ring.AddComponent<CheckIndicatorView>();
        view.m_LockingBg = renderer;
        view.Init(controller);
        _bed.CompleteLoads();
        return view;
    }

    [Fact]
    public void A_ring_takes_the_relation_picture_and_twice_the_model_radius_just_above_the_unit()
    {
        var monster = _bed.Spawn(10, "Monster", ("Position", Vector3.Zero))!;
        monster.M_Curr!.ModelRadius = 0.8f;

        var view = Ring(monster);

        var renderer = view.m_LockingBg!;
        // The expected name is looked up through the same relation the view uses, so this test
        // ties picture to relation without fixing which relation a monster has.
        var expected = EntityRelationIconSet.Of(CheckIndicatorView.RelationOf(monster))!.checkCircle;
        Assert.Equal(expected, renderer.Sprite?.Name);
        // Twice the model radius on both axes: 2 × 0.8 = 1.6.
        Assert.Equal(new Vector2(1.6f, 1.6f), renderer.Size);
        Assert.Equal(new Vector3(0, 0.1f, 0), view.Transform.LocalPosition);
        Assert.True(view.m_isShow);
    }

    // The window draws the ring as the outline on its object: an NPC's outline takes the colour of the friendly
    // picture, not the enemy red it is made in, and lies on a circle of the unit's model radius.
    [Fact]
    public void The_drawn_outline_of_an_NPCs_ring_takes_its_pictures_colour_and_the_units_size()
    {
        var friendly = new Texture2D(4, 4);
        friendly.SetPixel(1, 2, new Color32(90, 200, 255, 255));
        friendly.SetPixel(2, 1, new Color32(90, 200, 255, 255));
        var address = (CheckIndicatorView.TextureFolder + "Hud_Locking_bg04").ToLowerInvariant();
        // The constructor filed a picture without pixels at this same address; the colour check
        // below depends on this one, which carries the PNG, being the one served.
        _bed.Base.Config.Loader.Add(address, new Sprite(address, "Hud_Locking_bg04", new SpriteRect(0, 0, 4, 4), Texture.FromFile(address, friendly.EncodeToPNG())));
        var elder = _bed.Spawn(13, "Npc", ("Index", 20001u), ("Position", Vector3.Zero))!;
        elder.M_Curr!.ModelRadius = 0.4f;
        var ring = new SceneObject("Ring");
        var outline = ring.AddComponent<LineRenderer>();
        // Alpha 200 differs from the picture's 255, so the final assertion can tell that the
        // colour comes from the picture while the transparency stays the line's own.
        outline.Color = new Color32(255, 64, 64, 200);
        outline.Loop = true;
        // The points start on a circle of radius 0.8; with a model radius of 0.4 each has to end
        // at half its distance from the centre.
        outline.SetPoints([new Vector3(0.8f, 0f, 0f), new Vector3(0f, 0f, 0.8f), new Vector3(-0.8f, 0f, 0f), new Vector3(0f, 0f, -0.8f)]);
        var view = ring.AddComponent<CheckIndicatorView>();
        view.m_LockingBg = ring.AddComponent<SpriteRenderer>();

        view.Init(elder);
        _bed.CompleteLoads();

        Assert.Equal(E_EntityRelationType.NPC, CheckIndicatorView.RelationOf(elder));
        Assert.Equal(new Color32(90, 200, 255, 200), outline.Color);
        Assert.All(outline.Points, point => Assert.Equal(0.4f, new Vector2(point.X, point.Z).Length(), 3));
    }

    [Fact]
    public void The_main_player_is_ringed_as_itself_whatever_its_faction()
    {
        // The explicit faction shows that being the main player decides the relation, not the
        // faction number.
        var player = _bed.MainPlayer(7, Vector3.Zero, ("Faction", 3));

        Assert.Equal(E_EntityRelationType.PlayerMain, CheckIndicatorView.RelationOf(player));
        Assert.Equal("Hud_Locking_bg01", Ring(player).m_LockingBg!.Sprite?.Name);
    }

    [Fact]
    public void A_ring_released_before_its_picture_arrives_takes_none()
    {
        var monster = _bed.Spawn(11, "Monster", ("Position", Vector3.Zero))!;
        var ring = new SceneObject("Ring");
        var renderer = ring.AddComponent<SpriteRenderer>();
        var view = ring.AddComponent<CheckIndicatorView>();
        view.m_LockingBg = renderer;
        view.Init(monster);

        // Release falls between the request and its delivery, so the picture arrives for a ring
        // that has been given up and must not be put on the renderer.
        view.Release();
        _bed.CompleteLoads();
        // A frame runs before IsDestroyed is read, so the check also holds when destruction waits
        // for the end of the frame.
        _bed.Base.Host.Step(0.02f);

        Assert.Null(renderer.Sprite);
        Assert.True(ring.IsDestroyed);
    }

    [Fact]
    public void A_ring_without_a_unit_logs_and_stays_as_it_was()
    {
        var ring = new SceneObject("Ring").AddComponent<CheckIndicatorView>();
        // The switch is static and outlives this test: it is turned on so the message gets
        // written, and put back in the finally block even if Init throws.
        bool logs = SGF.Debuger.EnableLog;
        SGF.Debuger.EnableLog = true;
        try
        {
            ring.Init(null);
        }
        finally
        {
            SGF.Debuger.EnableLog = logs;
        }

        Assert.False(ring.m_isShow);
        Assert.Equal(Vector3.Zero, ring.Transform.LocalPosition);
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Info), line => line.Contains("[CheckIndicatorView] Init m_entityCtrl=null", StringComparison.Ordinal));
    }

    /// <summary>Steps: "show+"/"show-" ask for the ring or not, "flash+"/"flash-" hide it for a flash or end the flash.</summary>
    [Theory]
    [InlineData("show-,flash+,flash-", false)]
    [InlineData("flash+,show-,flash-", false)]
    [InlineData("flash+,show+", false)]
    [InlineData("flash+,show+,flash-", true)]
    [InlineData("show-,show+", true)]
    [InlineData("flash+,flash-", true)]
    public void The_ring_shows_only_while_it_is_wanted_and_not_hidden_for_a_flash(string steps, bool shown)
    {
        // The ring starts out wanted: the row "flash+,flash-" ends shown without any "show+".
        var monster = _bed.Spawn(12, "Monster", ("Position", Vector3.Zero))!;
        var view = Ring(monster);

        foreach (var step in steps.Split(','))
        {
            // The last character gives the value and the start picks the method. In
            // "flash+,show+,flash-" the ring is hidden, stays hidden although wanted, and appears
            // when the flash ends; in "flash+,show-,flash-" the end of the flash must not bring it
            // back.
            bool on = step.EndsWith('+');
            if (step.StartsWith("show", StringComparison.Ordinal))
            {
                view.SetCheckActive(on);
            }
            else
            {
                view.SetFlashHide(on);
            }
        }

        Assert.Equal(shown, view.SceneObject.ActiveSelf);
    }
}
