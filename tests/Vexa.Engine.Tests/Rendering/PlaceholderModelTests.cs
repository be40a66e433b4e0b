using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Rendering;

public sealed class PlaceholderModelTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The callback runs posted work at once on the calling thread, so operations are finished when
    /// they are returned and no test has to wait.
    /// </summary>
    private readonly ContentAssetLoader _loader = new(Path.Combine(RepositoryPaths.Root, "content"), action => action());

    public void Dispose() => _host.Dispose();

    private SceneObject Instantiate(string address)
    {
        var operation = _loader.Instantiate(address);
        Assert.True(operation.IsDone);
        return Assert.IsType<SceneObject>(operation.Result);
    }

    // Where the bone of a sample model is once a clip of the folder has played for the seconds.
    private Func<string, float, Vector3> BoneAfter(string address, string clipFolder, string bone)
    {
        var model = Instantiate(address);
        var player = model.AddComponent<AnimationPlayer>();
        var posed = model.GetComponent<PlaceholderModel>()!.Bones[bone];
        return (clip, seconds) =>
        {
            player.Play(Assert.IsType<AnimationClip>(_loader.Load(clipFolder + clip, AssetKind.Any).Result));
            player.Evaluate(seconds);
            return posed.Position;
        };
    }

    [Theory]
    [InlineData("models/interact/orevein", MeshShape.Box, 0.8f)]
    [InlineData("models/interact/silverleaf", MeshShape.Sphere, 0.6f)]
    [InlineData("models/bullet/orb", MeshShape.Sphere, 0.35f)]
    public void A_model_description_without_bones_becomes_a_toon_body_standing_on_the_origin_with_its_hang_points(string address, MeshShape shape, float height)
    {
        var model = Instantiate(address);
        var placeholder = model.GetComponent<PlaceholderModel>()!;
        var body = model.Transform.Find(PlaceholderModel.BodyName)!.SceneObject.GetComponent<SkinnedMeshRenderer>()!;

        Assert.Equal(shape, body.Shape);
        Assert.Equal(height, placeholder.Height, 3);
        Assert.True(ToonShading.IsToon(body.sharedMaterial!));
        // A sphere's height is its diameter, taken from Size.X, while a box uses Size.Y. The
        // centre must be half of that above the origin, so that the body's lowest point touches
        // the ground.
        float bodyHeight = shape == MeshShape.Sphere ? body.Size.X : body.Size.Y;
        Assert.Equal(bodyHeight / 2f, body.Center.Y, 3);
        // The point where hits are shown must lie inside the body's height, above the ground and
        // below the top.
        Assert.True(placeholder.HangPoints["Hurt_D"].Position.Y is > 0f and var y && y < height);
    }

    [Theory]
    [InlineData("models/role/warrior", "Weapon", "ArmR", 1.8f)]
    [InlineData("models/npc/elder", "Head", "Spine", 1.7f)]
    [InlineData("models/monster/wolf", "LegFL", "Torso", 0.8f)]
    public void A_model_with_bones_is_drawn_as_its_bones_that_reach_from_the_ground_to_its_height(string address, string bone, string parent, float height)
    {
        var model = Instantiate(address);
        var placeholder = model.GetComponent<PlaceholderModel>()!;
        var body = model.Transform.Find(PlaceholderModel.BodyName)!;
        var parts = new List<SkinnedMeshRenderer>();
        model.GetComponentsInChildren(true, parts);

        // The body object draws nothing itself when there are bones, as each bone carries its own
        // part.
        Assert.Null(body.SceneObject.GetComponent<SkinnedMeshRenderer>());
        Assert.Equal(parent, placeholder.Bones[bone].Parent!.SceneObject.Name);
        Assert.All(parts, part => Assert.True(ToonShading.IsToon(part.sharedMaterial!)));
        Assert.True(parts.Count >= 6, $"only {parts.Count} parts");
        // The lowest part stands on the ground and the highest reaches about the model's height.
        var bottoms = parts.Select(p => p.Transform.TransformPoint(p.Center).Y - p.Size.Y / 2f).ToList();
        // The weapon is left out because it may reach above the head. For a height of 1.8 the
        // highest other part must end between 1.62 and 1.98.
        var tops = parts.Where(p => p.SceneObject.Name != "Weapon").Select(p => p.Transform.TransformPoint(p.Center).Y + p.Size.Y / 2f).ToList();
        Assert.Equal(0f, bottoms.Min(), 2);
        Assert.InRange(tops.Max(), 0.9f * height, 1.1f * height);
    }

    [Fact]
    public void The_chests_interaction_lifts_its_lid_holds_it_ajar_and_throws_it_open_where_it_stays()
    {
        var latchAfter = BoneAfter("models/interact/chest", "anims/interact/chest/", "Lock");

        var shut = latchAfter("chest_idle", 0f);
        var lifted = latchAfter("interstart_1", 0.6f);
        // ToList poses the model now. Left lazy, the query would play the loop again on each pass
        // over it, after other clips had moved the lid.
        var held = new[] { 0.2f, 0.4f, 0.6f }.Select(time => latchAfter("interloop_1", time).Y).ToList();
        var opened = latchAfter("interend_1", 0.8f);
        var keptOpen = latchAfter("chest_opened", 1f);

        // The latch sits on the lid's front edge; the hinge runs along the back edge, 0.3 m behind the middle.
        Assert.True(lifted.Y > shut.Y + 0.2f && lifted.Z > -0.3f, $"the lid's front rose from {shut} to only {lifted}");
        // While held, the lid must stay within 0.1 m of where the start clip left it, yet move by
        // more than 0.01 m, so a frozen pose fails too.
        Assert.All(held, height => Assert.InRange(height, lifted.Y - 0.1f, lifted.Y + 0.1f));
        Assert.True(held.Max() - held.Min() > 0.01f, "the held lid does not wobble");
        Assert.True(opened.Y > lifted.Y && opened.Z < -0.3f, $"the opened lid's front is at {opened}, not up behind the hinge");
        // The opened clip must take over at the depth where the end clip stopped, or the lid would
        // jump between the two.
        Assert.Equal(opened.Z, keptOpen.Z, 2);
    }

    [Fact]
    public void A_sample_attack_swings_the_weapon_arm_while_the_idle_keeps_it_down()
    {
        var handAfter = BoneAfter("models/role/warrior", "anims/role/warrior/", "Weapon");

        var idle = handAfter("idle_01", 0.5f);
        var windUp = handAfter("attack_01", 0.2f);

        // The hand must be under 1 m when idle and over 1.5 m in the wind-up, so the two poses
        // cannot be mistaken for each other on a warrior 1.8 m high.
        Assert.True(idle.Y < 1f, $"the idle hand is at {idle.Y} m");
        Assert.True(windUp.Y > 1.5f, $"the wound-up hand is at {windUp.Y} m");
    }

    // A fallen unit lies whole on the ground: no part of the body sinks into it, and a weapon stays in the hand,
    // lying on the ground beside it instead of standing up out of it.
    [Theory]
    [InlineData("role/warrior", "role/warrior")]
    [InlineData("role/warriorhigh", "role/warrior")]
    [InlineData("role/mage", "role/mage")]
    [InlineData("role/magehigh", "role/mage")]
    [InlineData("role/archer", "role/archer")]
    [InlineData("role/archerhigh", "role/archer")]
    [InlineData("partner/lyra", "partner/lyra")]
    [InlineData("monster/golem", "monster/golem")]
    public void A_unit_at_the_end_of_its_death_lies_on_the_ground_whole_with_its_weapon_in_hand(string model, string clips)
    {
        var unit = Instantiate("models/" + model);
        var player = unit.AddComponent<AnimationPlayer>();
        player.Play(Assert.IsType<AnimationClip>(_loader.Load("anims/" + clips + "/die", AssetKind.Any).Result));
        // The pose is judged five seconds in, so a death clip has to have come to rest by then.
        player.Evaluate(5f);

        var bones = unit.GetComponent<PlaceholderModel>()!.Bones;
        foreach (var (name, bone) in bones)
        {
            // Center is in the bone's own space and has to be taken to the world. The 5 cm allowed
            // is for the middle of a part, not its underside.
            var middle = bone.TransformPoint(bone.SceneObject.GetComponent<SkinnedMeshRenderer>()!.Center);
            Assert.True(middle.Y > -0.05f, $"{model}: the middle of its {name} lies {middle.Y:0.00} m under the ground");
        }
        // A unit without a weapon bone has passed once its body parts are checked.
        if (!bones.TryGetValue("Weapon", out var weapon))
        {
            return;
        }
        var arm = bones["ArmR"];
        // The arm's part starts at the bone's origin, so twice its centre is the far end. A centre
        // 0.3 down the arm puts the hand 0.6 down.
        var hand = arm.TransformPoint(arm.SceneObject.GetComponent<SkinnedMeshRenderer>()!.Center * 2f);
        Assert.True(Vector3.Distance(hand, weapon.Position) < 0.05f, $"{model}: the weapon at {weapon.Position} has left the hand at {hand}");
        var shape = weapon.SceneObject.GetComponent<SkinnedMeshRenderer>()!;
        foreach (var end in new[] { -1f, 1f })
        {
            // Size is a whole vector, so the two points are opposite corners of the weapon's box.
            // If both are near the ground, the weapon lies flat instead of standing on one end.
            var tip = weapon.TransformPoint(shape.Center + end * shape.Size / 2f);
            Assert.True(tip.Y is > -0.2f and < 0.45f, $"{model}: an end of its weapon stands {tip.Y:0.00} m over the ground");
        }
    }

    // The staff a mage holds keeps clear of her head through every clip she plays.
    [Theory]
    [InlineData("role/mage", "role/mage")]
    [InlineData("role/magehigh", "role/mage")]
    public void The_staff_keeps_out_of_the_head_in_every_clip(string model, string clips)
    {
        var unit = Instantiate("models/" + model);
        var player = unit.AddComponent<AnimationPlayer>();
        var bones = unit.GetComponent<PlaceholderModel>()!.Bones;
        var head = bones["Head"];
        var headShape = head.SceneObject.GetComponent<SkinnedMeshRenderer>()!;
        var staff = bones["Weapon"];
        var staffShape = staff.SceneObject.GetComponent<SkinnedMeshRenderer>()!;
        // Collected over all clips, so one failure names every clip and time that needs work.
        var through = new List<string>();
        // The clips are listed from disk, so a new mage clip is tested without being added here.
        // The loader is still given an address made from the file's name.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryPaths.Root, "content", "Anims", "Role", "Mage"), "*.anim"))
        {
            var clip = Assert.IsType<AnimationClip>(_loader.Load("anims/" + clips + "/" + Path.GetFileNameWithoutExtension(file), AssetKind.Any).Result);
            // Twenty steps per clip whatever its length: a clip of 2 s is posed every 0.1 s.
            for (float time = 0f; time <= clip.Length; time += clip.Length / 20f)
            {
                player.Play(clip);
                player.Evaluate(time);
                var middle = head.TransformPoint(headShape.Center);
                var from = staff.TransformPoint(staffShape.Center - new Vector3(0f, staffShape.Size.Y / 2f, 0f));
                var to = staff.TransformPoint(staffShape.Center + new Vector3(0f, staffShape.Size.Y / 2f, 0f));
                // Finds the point of the staff nearest to the head's middle, as a share of the way
                // from one end to the other. For a staff from (0,0,0) to (0,2,0) and a head at
                // (0.3,1.5,0) it is 3 / 4 = 0.75, which leaves a gap of 0.3. The clamp keeps the
                // point on the staff when the head is beyond an end.
                var along = Math.Clamp(Vector3.Dot(middle - from, to - from) / (to - from).LengthSquared(), 0f, 1f);
                float gap = Vector3.Distance(middle, from + along * (to - from));
                // The head is treated as a ball as wide as its part, and touching it already
                // counts as passing through.
                if (gap <= headShape.Size.X / 2f)
                {
                    through.Add($"{Path.GetFileName(file)} at {time:0.00} s ({gap:0.00} m)");
                }
            }
        }
        Assert.True(through.Count == 0, $"{model}: the staff passes through the head in " + string.Join(", ", through));
    }

    [Fact]
    public void Two_models_of_one_description_share_a_material_until_one_takes_its_own()
    {
        var a = Instantiate("models/monster/wolf").GetComponentInChildren<SkinnedMeshRenderer>()!;
        var b = Instantiate("models/monster/wolf").GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.Same(a.sharedMaterial, b.sharedMaterial);

        // Reading `material` gives the renderer a copy of its own, and from then on its
        // sharedMaterial is that copy. The other wolf must keep the value 0.
        a.material!.SetFloat("_ColorChange", 1f);

        Assert.NotSame(a.sharedMaterial, b.sharedMaterial);
        Assert.Equal(0f, b.sharedMaterial!.GetFloat("_ColorChange"));
        Assert.True(a.HasOwnMaterials);
    }

    [Fact]
    public void A_clip_file_gives_the_clip_its_name_length_motion_and_events_in_time_order()
    {
        var operation = _loader.Load("anims/role/warrior/run", AssetKind.Any);
        var clip = Assert.IsType<AnimationClip>(operation.Result);

        Assert.Equal(("run", true, BoneFreeMotion.Lean), (clip.Name, clip.Loop, clip.Motion));
        Assert.Equal(0.7f, clip.Length, 3);
        // The names are compared in sequence, so the left foot's event has to come before the
        // right one's.
        Assert.Equal(["footL", "footR"], clip.Events.Select(e => e.Name));
    }
}
