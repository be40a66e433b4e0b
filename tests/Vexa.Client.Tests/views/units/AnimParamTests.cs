/*
 * Checks how an AnimParam, the request to play one clip, is filled, keyed, resolved to a load
 * path, reset and copied. A request gets its values from an initializer, from Create or from a
 * record through InitAnimationJson, and the tests read back what it derives from them. Every test
 * builds its own request, so they share only the read-only Hero cell.
 */
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using VexaProjectDef;

namespace Vexa.Client.Tests.Views.Units;

[Collection(SharedStateCollection.Name)]
public sealed class AnimParamTests
{
    /// <summary>
    /// The load paths expected below are this folder without its leading "Assets/", and the clip
    /// loses its ".anim".
    /// </summary>
    private static readonly AvatarDataCell Hero = new() { AnimsPath = "Assets/Res/Roles/Hero01/Anims" };

    /// <summary>
    /// Null parts join as empty text while both underscores stay, so a request without keys still
    /// has "Attack01__" and not the bare path.
    /// </summary>
    [Theory]
    [InlineData("Attack01", "3", "42", "Attack01_3_42")]
    [InlineData("Attack01", null, null, "Attack01__")]
    public void The_key_joins_path_key_and_extra_key(string path, string? key, string? extraKey, string expected)
    {
        var request = new AnimParam { animationPath = path, key = key, extraKey = extraKey };

        Assert.Equal(expected, request.Key);
    }

    /// <summary>
    /// A record's fade of 0 becomes -1, the same value that Reset gives; 250 passes through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(250, 250)]
    public void A_record_without_a_fade_gives_none_rather_than_a_cut(int fadeDuration, int expected)
    {
        var request = new AnimParam();
        var record = new AnimationJson { ClipPath = "Skill01", SpeedMultiplier = 1.25, Index = 7, AnimatorCustomData = new() { FadeDuration = fadeDuration } };

        request.InitAnimationJson(record, E_StageType.Skill);

        Assert.Equal((expected, "Skill01", 1.25f, "7", E_StageType.Skill), (request.FadeInTime, request.AnimationPath, request.Speed, request.key, request.AnimType));
    }

    /// <summary>
    /// A bare name gets the avatar's folder put in front, and a path already under it is not
    /// prefixed twice. The name keeps the request's own path as given, but an alternative is cut
    /// down to "Run_Fast".
    /// </summary>
    [Theory]
    [InlineData("Run.anim", null, "Roles/Hero01/Anims/Run", "Run.anim")]
    [InlineData("Run.anim", "Assets/Res/Roles/Hero01/Anims/Run_Fast.anim", "Roles/Hero01/Anims/Run_Fast", "Run_Fast")]
    [InlineData("Assets/Res/Roles/Hero01/Anims/Run.anim", null, "Roles/Hero01/Anims/Run", "Assets/Res/Roles/Hero01/Anims/Run.anim")]
    public void The_path_to_load_lies_in_the_avatars_folder_once_or_is_the_chosen_alternative(string path, string? alternative, string load, string name)
    {
        var request = AnimParam.Create(path, 1);
        request.SetCurAnimAndCondition(alternative is null ? null : new AnimAndCondition { Anim = alternative });

        Assert.Equal(load, request.GetCurAnimationPath(Hero));
        Assert.Equal(name, request.GetCurAnimationName());
        // Without an avatar cell the request's own path comes back untouched, even in the row that
        // has an alternative.
        Assert.Equal(path, request.GetCurAnimationPath(null));
    }

    [Fact]
    public void Reset_gives_defaults_but_keeps_the_keys_and_start_and_a_copy_keeps_the_players_own_settings()
    {
        var request = new AnimParam();
        // A new request starts with speed 0 and fade 0, not with the 1 and -1 that Reset gives, so
        // the two states are not interchangeable.
        Assert.Equal((0f, 0), (request.Speed, request.FadeInTime));
        request.InitAnimationJson(new AnimationJson { ClipPath = "Skill02", Index = 4, AnimatorCustomData = new() { FadeDuration = 90 } }, E_StageType.Buff);
        request.SetExtraKey("11");
        request.SetStartTime(300);
        request.SetBaseAnimSpeed(2);

        var copy = new AnimParam();
        // Copying before the reset also shows that the copy holds its own values and does not
        // follow its source.
        request.CopyTo(copy);
        request.Reset();

        Assert.Equal(("", 1f, -1, "4", "11", 300f), (request.AnimationPath, request.Speed, request.FadeInTime, request.key, request.extraKey, request.StartTime));
        Assert.Equal(("Skill02_4_11", 2f, 90, 300f, E_StageType.Buff), (copy.Key, copy.Speed, copy.FadeInTime, copy.StartTime, copy.AnimType));
    }

    // The clip path is the loader's address as the document gives it: the loader knows only its own catalogue.
    [Fact]
    public void A_skill_record_gives_its_clip_path_as_it_stands()
    {
        I_AnimParam request = AnimParam.Create(null, 1f);

        ((AnimParam)request).InitAnimationJson(new AnimationJson { ClipPath = "../Shared/Skill01" }, E_StageType.Skill);

        Assert.Equal("../Shared/Skill01", request.AnimationPath);
        // The unset Index of 0 still gives a key part, and the missing extra key leaves the last
        // underscore.
        Assert.Equal("../Shared/Skill01_0_", request.Key);
    }
}
