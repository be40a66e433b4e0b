using SGF.Time;
using VexaProject.Service.LocalDynamic.Fx;
using VexaProjectDef;

namespace Vexa.Client.Resources;

/// <summary>One effect instance kept by the effect service for reuse, with the time it was made or last handed out.</summary>
public sealed class FxResourceInfo : ResourceInfo
{
    /// <summary>The effect component of the instance; null once released.</summary>
    public GameEffect? ge { get; private set; }

    /// <summary>Client time in Unix milliseconds of creation or of the last reuse; 0 once released.</summary>
    public long createTime { get; private set; }

    public void Create(string path, GameEffect fxGe, ResoruceReleaseType releaseType)
    {
        Create(path, releaseType);
        ge = fxGe;
        createTime = TimeUtils.ClientNowStampMilli;
    }

    public void ReUse() => createTime = TimeUtils.ClientNowStampMilli;

    /// <summary>The instance exists, is idle and is of the category <paramref name="tag"/>.</summary>
    public bool CheckFxCanReUse(LocalEffectTags tag) => Exists && !ge!.Playing && ge.EqualTags(tag);

    /// <summary>Destroys the instance, when it still exists, and forgets it.</summary>
    public override void Release()
    {
        if (Exists)
        {
            ge!.DestroyRelease();
        }

        ge = null;
        createTime = 0;
        base.Release();
    }

    /// <summary>The instance is gone, or idle and untouched for at least <paramref name="maxTime"/> milliseconds.</summary>
    public bool IsOverTime(long maxTime)
    {
        if (!Exists)
        {
            return true;
        }

        return !ge!.Playing && TimeUtils.ClientNowStampMilli - createTime >= maxTime;
    }

    private bool Exists => ge is { IsDestroyed: false, SceneObject.IsDestroyed: false };
}
