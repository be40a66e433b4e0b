using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Sets the texture streaming budget once a frame from the texture memory the current view wants, in 4-MB steps
/// within fixed bounds, with more room while the card-draw screen is shown. While the world camera is switched off
/// behind a full-screen interface a lock keeps the budget from falling. It also hands the scene's volume fog the
/// place of the engine's own fog.
/// </summary>
public sealed class RenderManager : ServiceModule<RenderManager>
{
    public const float MaxBudgetMemory4Texture = 2047.9f;
    public const float InitBudget = 127.9f;

    /// <summary>Megabytes in one budget step (the indexes count these).</summary>
    public const float BlockBudget = 4f;

    public const int MinIndex = 31;
    public const int MaxIndex = 511;

    /// <summary>How many steps the wanted memory must fall below the last change before the budget follows.</summary>
    private const int DeclineSteps = 5;

    /// <summary>Megabytes added to every budget; the card-draw screen keeps 150 more.</summary>
    private const int BudgetMargin = 154;
    private const int GachaReserve = 150;

    /// <summary>The card-draw screen is shown; the scripts set it.</summary>
    public bool isGacha;

    private bool allowMemoryDecline = true;

    /// <summary>While the wanted index stays at or below it, the budget is left alone; 0 = unlocked.</summary>
    public int LockCurMemMBCacheIndex { get; private set; }

    /// <summary>The wanted index of the last frame.</summary>
    public int desiredMemoryMBIndex { get; private set; }

    /// <summary>The wanted index at the last budget change.</summary>
    public int lastCache { get; private set; }

    /// <summary>The clamped index of the last budget change.</summary>
    public float currentIndex { get; private set; }

    /// <summary>
    /// False keeps the budget from falling until the view wants more than it uses now. Only a frame that wants more
    /// lifts the lock: setting true changes nothing.
    /// </summary>
    public bool AllowMemoryDecline
    {
        get => allowMemoryDecline;
        set
        {
            if (!value && allowMemoryDecline)
            {
                LockCurMemMBCacheIndex = ToIndex(TextureStreaming.CurrentTextureMemory);
                allowMemoryDecline = false;
            }
        }
    }

    public void Init()
    {
        CheckSingleton();
        MonoHelper.AddUpdateListener(OnUpdate, E_ModuleType.Render);
        TextureStreaming.StreamingMipmapsMemoryBudget = InitBudget;
    }

    public override void Release()
    {
        MonoHelper.RemoveUpdateListener(OnUpdate, E_ModuleType.Render);
        base.Release();
    }

    /// <summary>The per-frame budget rule: a rise is followed at once, a fall only past five steps.</summary>
    public void OnUpdate()
    {
        int desired = ToIndex(TextureStreaming.DesiredTextureMemory);
        desiredMemoryMBIndex = desired;
        if (desired <= LockCurMemMBCacheIndex)
        {
            return;
        }

        allowMemoryDecline = true;
        LockCurMemMBCacheIndex = 0;
        if (desired >= lastCache - DeclineSteps && desired <= lastCache)
        {
            return;
        }

        currentIndex = Math.Clamp(desired, MinIndex, MaxIndex);
        int budget = (int)currentIndex * (int)BlockBudget + BudgetMargin - (isGacha ? 0 : GachaReserve);
        TextureStreaming.StreamingMipmapsMemoryBudget = budget;
        lastCache = desiredMemoryMBIndex;
    }

    public bool HowMuchLessThenBefore(int floor) => desiredMemoryMBIndex < lastCache - floor;

    public bool HowMuchGreaterThenBefore(int floor) => desiredMemoryMBIndex - lastCache > floor;

    /// <summary>The scene's volume fog replaces the engine's fog.</summary>
    public void OnSetFog(SceneObject? volumeFog)
    {
        RenderSettings.Fog = false;
        volumeFog?.SetActive(true);
    }

    public void OnEventMessage()
    {
    }

    public void OffEventMessage()
    {
    }

    /// <summary>Whole megabytes in 4-MB steps, as the engine's single-precision figure truncates them.</summary>
    private static int ToIndex(ulong bytes) => (int)((bytes >> 20) * 0.25f);
}
