using System.Globalization;
using SkillEditor;
using Vexa.Client.Skills;
using VexaProjectDef;

namespace Vexa.Client.Views;

/// <summary>
/// An animation request from logic to a unit's view. Its maker owns it and may refill it later: a view reads it when
/// the clip arrives, not when it is asked for. A new request has every field at its zero value; makers call
/// <see cref="Reset"/> first or set what they need.
/// </summary>
public sealed class AnimParam : I_AnimParam
{
    /// <summary>The clip: a file name relative to the unit's animation folder, or a longer asset path.</summary>
    public string? animationPath;

    public bool loop;
    public float speed;

    /// <summary>Where the clip starts, in milliseconds from its beginning.</summary>
    public float startTime;

    /// <summary>A skill clip continues at the current time of the state it replaces.</summary>
    public bool useLastStateTimeAsStartTime;

    public string? key;
    public string? extraKey;
    public E_StageType animType;
    public List<AnimAndCondition>? animatorSp;

    /// <summary>Cross-fade into the clip in milliseconds; −1 when none is given.</summary>
    public int fadeInTime;

    /// <summary>The alternative the skill runtime chose, or null.</summary>
    public AnimAndCondition? curAnimAndCondition;

    /// <summary>The editor record the request was built from, or null.</summary>
    public AnimationJson? animationJson1;

    /// <summary>A reset request for the clip at that speed.</summary>
    public static AnimParam Create(string? clip, float speed)
    {
        var request = new AnimParam();
        request.Reset();
        request.animationPath = clip;
        request.speed = speed;
        return request;
    }

    public string? AnimationPath => animationPath;

    public bool Loop => loop;

    public float Speed => speed;

    public float StartTime => startTime;

    public bool UseLastStateTimeAsStartTime => useLastStateTimeAsStartTime;

    /// <summary>The path, the key and the extra key joined by "_"; a missing part adds nothing.</summary>
    public string Key => animationPath + "_" + key + "_" + extraKey;

    public E_StageType AnimType => animType;

    public List<AnimAndCondition>? AnimatorSp => animatorSp;

    public int FadeInTime => fadeInTime;

    /// <summary>An empty path, no record, no loop, speed 1 and no cross-fade; the start time, keys, stage kind and alternatives stay.</summary>
    public void Reset()
    {
        animationPath = string.Empty;
        animationJson1 = null;
        loop = false;
        speed = 1;
        useLastStateTimeAsStartTime = false;
        fadeInTime = -1;
    }

    /// <summary>Fills the request from a skill-editor record; its own loop flag, start, end and clip name are not used.</summary>
    public void InitAnimationJson(AnimationJson? record, E_StageType stageType)
    {
        Reset();
        animationJson1 = record;
        animType = stageType;
        if (record is null)
        {
            return;
        }

        animationPath = record.ClipPath;
        loop = false;
        speed = (float)record.SpeedMultiplier;
        key = record.Index.ToString(CultureInfo.InvariantCulture);
        animatorSp = record.AnimatorCustomData?.AnimatorSp;
        SetFadeInTime(record.AnimatorCustomData?.FadeDuration ?? 0);
    }

    /// <summary>Below 1 ms means none given (−1), never a cut.</summary>
    public void SetFadeInTime(int milliseconds) => fadeInTime = milliseconds >= 1 ? milliseconds : -1;

    public void SetBaseAnimName(string? path) => animationPath = path;

    public void SetBaseAnimSpeed(float value) => speed = value;

    public void SetStartTime(float milliseconds) => startTime = milliseconds;

    public void SetExtraKey(string? value) => extraKey = value;

    public void SetUseLastStateTimeAsStartTime(bool value) => useLastStateTimeAsStartTime = value;

    public void SetCurAnimAndCondition(AnimAndCondition? value) => curAnimAndCondition = value;

    /// <summary>
    /// The asset path to load for the avatar: the chosen alternative, else the path inside the avatar's animation
    /// folder (unless it already holds it), less every "Assets/Res/" and ".anim". Without an avatar, the path unchanged.
    /// </summary>
    public string? GetCurAnimationPath(AvatarDataCell? avatar)
    {
        if (avatar is null)
        {
            return animationPath;
        }

        string folder = avatar.AnimsPath ?? string.Empty;
        string path = curAnimAndCondition is { } chosen ? chosen.Anim ?? string.Empty
            : (animationPath ?? string.Empty).Contains(folder, StringComparison.Ordinal) ? animationPath ?? string.Empty
            : folder + "/" + animationPath;
        return StripAsset(path);
    }

    /// <summary>The chosen alternative's file name, else the path.</summary>
    public string? GetCurAnimationName() => curAnimAndCondition is { } chosen ? GetPathFileName(chosen.Anim ?? string.Empty) : animationPath;

    /// <summary>The part after the last "/", less every ".anim".</summary>
    public static string GetPathFileName(string path) => path[(path.LastIndexOf('/') + 1)..].Replace(".anim", string.Empty, StringComparison.Ordinal);

    /// <summary>A path as the loader takes it: less every "Assets/Res/" and ".anim".</summary>
    public static string StripAsset(string path) =>
        path.Replace("Assets/Res/", string.Empty, StringComparison.Ordinal).Replace(".anim", string.Empty, StringComparison.Ordinal);

    /// <summary>Makes <paramref name="clone"/> a copy of this request built from an editor record.</summary>
    public void CopyTo(AnimParam clone)
    {
        clone.InitAnimationJson(animationJson1, animType);
        clone.extraKey = extraKey;
        clone.speed = speed;
        clone.animationPath = animationPath;
        clone.startTime = startTime;
        clone.curAnimAndCondition = curAnimAndCondition;
        clone.useLastStateTimeAsStartTime = useLastStateTimeAsStartTime;
    }
}
