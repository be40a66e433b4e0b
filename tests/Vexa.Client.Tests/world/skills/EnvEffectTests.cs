/*
 * Checks how scene effects are addressed, placed and keyed. Each test builds a request, hands it
 * to the static EffectUtils and reads what the recorder caught in Played. The builder is looked up
 * in the shared world, so a test must add the unit, and its avatar row where a folder is needed,
 * before playing. Dispose ends the recorder before the world.
 */
using SkillEditor;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProject.Game.Skill.Utils;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>Scene effects at points: from the builder's avatar effects folder, at the request's offsets.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class EnvEffectTests : IDisposable
{
    private const ulong Builder = 7;
    private readonly SkillTargetWorld _world = new();
    private readonly RecordingSkillEffects _effects = new();

    public void Dispose()
    {
        _effects.Dispose();
        _world.Dispose();
    }

    private static FxParam Slash()
    {
        var request = EffectUtils.FxParamOf(new FXJson { EffectPath = "Assets/Res/Slash/slash_01.template" }, Builder, 8, 120);
        request.moveOffset = new Vector3(0, 1, 0);
        request.directionOffset = new Vector3(0, 10, 5);
        request.playTime = 2;
        return request;
    }

    [Fact]
    public void An_effect_at_a_point_plays_from_the_builders_folder_moved_and_turned_by_its_offsets_at_scale_one()
    {
        _world.Add(Builder, Vector3.Zero, enemyOf: 1).avatarDataCell = new AvatarDataCell { EffectsPath = "Assets/Res/Effects/Warrior" };

        // Server angle 0 points along +x, which the view's yaw calls 90.
        EffectUtils.PlayFxAtPoint(Slash(), new Vector3(3, 0, 4), 0);

        var played = Assert.Single(_effects.Played);
        // The name is the builder's folder joined to the clip's path, with "Assets/Res/" and
        // ".template" dropped from both. The point (3, 0, 4) plus the move offset (0, 1, 0) gives
        // (3, 1, 4).
        Assert.Equal(("Effects/Warrior/Slash/slash_01", new Vector3(3, 1, 4), Vector3.One, 2f, 120),
            (played.Name, played.Position, played.Request.scaleXYZ, played.Request.playTime, played.Request.startTime));
        Assert.Equal(0, played.Rotation.X);
        // Yaw 90 for server angle 0, plus 10 from the direction offset; the tolerance of three
        // decimals allows for the angle conversion.
        Assert.Equal(100, played.Rotation.Y, 3);
        Assert.Equal(5, played.Rotation.Z);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Without_the_builder_nothing_plays_and_without_its_avatar_row_a_warning_says_so(bool builderExists, bool warned)
    {
        if (builderExists)
        {
            _world.Add(Builder, Vector3.Zero, enemyOf: 1);
        }
        using var log = new LogCapture();

        EffectUtils.TargetPlayEnvEffect(Slash(), Vector3.Zero, Vector3.Zero);

        Assert.Empty(_effects.Played);
        // A missing builder ends the call silently; only a builder that exists without an avatar
        // row is worth a warning.
        Assert.Equal(warned, log.TextsAt(LogLevel.Warning).Any(line => line.Contains("TargetPlayEnvEffect() avatarData=null", StringComparison.Ordinal)));
    }

    // The effect's name and path are addresses for the loader, which knows only its own catalogue: they are taken as
    // the clip gives them.
    [Fact]
    public void An_effect_clip_gives_its_name_and_path_as_they_stand()
    {
        var request = new FxParam();

        request.InitWithFxJson(new FXJson { EffectName = "../Shared/Fx_Hit", EffectPath = "/Effects/Fx_Hit", Index = 3 }, Builder, 8);

        Assert.Equal(("../Shared/Fx_Hit", "/Effects/Fx_Hit"), (request.effectName, request.effectPath));
        // The key is the clip's index, an underscore and the untouched name.
        Assert.Equal("3_../Shared/Fx_Hit", request.baseKey);
    }
}
