using System.Numerics;
using Vexa.Client.Skills;

namespace Vexa.Client.Views;

/// <summary>An effect request from logic to a view: which effect, where on the model, and how it plays.</summary>
public sealed class FxParam : I_FxParam
{
    public string? effectName;

    /// <summary>The effect's asset path, relative to the avatar's effect folder.</summary>
    public string? effectPath;

    public HangPoint hangPoint;

    /// <summary>Play time in seconds; −1 plays until stopped.</summary>
    public float playTime;

    public int startDelay;

    /// <summary>Milliseconds already elapsed in the effect; a late start skips into it.</summary>
    public int startTime;

    public float speedMultiplier;
    public ulong builderID;
    public ulong ownerID;
    public bool loop;
    public Vector3 scaleXYZ = Vector3.One;

    public string? EffectName => effectName;

    public string? EffectPath => effectPath;

    public HangPoint HangPoint => hangPoint;

    public ulong BuilderID => builderID;

    /// <summary>Back to the values of a new request.</summary>
    public void Reset()
    {
        effectName = null;
        effectPath = null;
        hangPoint = HangPoint.Root;
        playTime = 0;
        startDelay = 0;
        startTime = 0;
        speedMultiplier = 0;
        builderID = 0;
        ownerID = 0;
        loop = false;
        scaleXYZ = Vector3.One;
    }

    /// <summary>A request that logic makes itself: the path is also the name; it plays once at normal speed.</summary>
    public void InitWithLogic(string effectPath, HangPoint hangPoint)
    {
        effectName = effectPath;
        this.effectPath = effectPath;
        this.hangPoint = hangPoint;
        playTime = 0;
        startDelay = 0;
        speedMultiplier = 1;
        loop = false;
    }

    public void SetScale(float x, float y, float z) => scaleXYZ = new Vector3(x, y, z);
}
