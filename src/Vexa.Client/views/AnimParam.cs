using Vexa.Client.Skills;

namespace Vexa.Client.Views;

/// <summary>An animation request from logic to a unit's view.</summary>
public sealed class AnimParam
{
    /// <summary>The clip: a file name relative to the unit's animation folder, or a longer asset path.</summary>
    public string? animationPath;

    public bool loop;
    public float speed;

    /// <summary>Where the clip starts, in milliseconds from its beginning.</summary>
    public float startTime;

    public bool useLastStateTimeAsStartTime;
    public string? key;
    public string? extraKey;
    public E_StageType animType;

    /// <summary>Cross-fade into the clip in milliseconds; −1 when none is given.</summary>
    public int fadeInTime;

    /// <summary>A reset request for the clip at that speed.</summary>
    public static AnimParam Create(string? clip, float speed)
    {
        var request = new AnimParam();
        request.Reset();
        request.animationPath = clip;
        request.speed = speed;
        return request;
    }

    /// <summary>The path, the key and the extra key joined by "_"; a missing part adds nothing.</summary>
    public string Key => animationPath + "_" + key + "_" + extraKey;

    /// <summary>An empty path, no loop, speed 1 and no cross-fade; the start time, keys and stage kind stay.</summary>
    public void Reset()
    {
        animationPath = string.Empty;
        loop = false;
        speed = 1;
        useLastStateTimeAsStartTime = false;
        fadeInTime = -1;
    }

    public void SetFadeInTime(int milliseconds) => fadeInTime = milliseconds >= 1 ? milliseconds : -1;

    public void SetBaseAnimName(string? path) => animationPath = path;

    public void SetBaseAnimSpeed(float value) => speed = value;

    public void SetStartTime(float milliseconds) => startTime = milliseconds;

    public void SetExtraKey(string? value) => extraKey = value;
}
