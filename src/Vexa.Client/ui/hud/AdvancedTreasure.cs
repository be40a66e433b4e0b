/*
 * Guides the player to a target on the X-Z plane. OnCreate reads the trigger range and hooks the
 * close button, and SetTarget supplies the point. OnUpdate then turns the pointer and, within
 * LessDistance, swaps it for the notice and calls Vibrator. IsVibrating holds back further starts
 * until a delayed call clears it.
 */
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.UI;

/// <summary>
/// The compass of the advanced treasure map: an arrow from the player toward the hidden target and, near the
/// target, a notice and a vibration pattern of the device, restarted once per pattern length.
/// </summary>
[TemplateComponent]
public sealed class AdvancedTreasure : Component
{
    /// <summary>
    /// Equals the sum of Timings, 5800 ms; change the two together, or the restart no longer falls
    /// at the pattern's end.
    /// </summary>
    public const float PatternSeconds = 5.8f;
    private const int RangeRowId = 1000002;

    /// <summary>
    /// Milliseconds, paired by index with Amplitudes, so both arrays need the same length;
    /// amplitude 0 marks a pause, as in 400 ms off, then 600 ms at 255.
    /// </summary>
    private static readonly long[] Timings = [0, 400, 1000, 600, 1000, 800, 1000, 1000];
    private static readonly int[] Amplitudes = [0, 255, 0, 255, 0, 255, 0, 255];

    public Transform? mPointer;
    public JButton? mClose;
    public SceneObject? mNotice;
    public Vector3 mTargetPosition;
    public float Angle;
    public bool IsVibrating;
    public float LessDistance = 3f;

    /// <summary>The main player's position, zero without a main player.</summary>
    public static Vector3 RolePosition => GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr?.Position() ?? Vector3.Zero;

    protected override void OnCreate()
    {
        if (LocalDataManager.Instance.GetInteractDataCell(RangeRowId) is { } row)
        {
            // The row stores hundredths: a TriggerRange of 250 gives 2.5. Without a row the
            // default of 3 stays.
            LessDistance = row.TriggerRange * 0.01f;
        }
        if (mClose is not null)
        {
            mClose.OnClick += _ => OnCloseHandler();
        }
    }

    public void SetTarget(Vector3 position) => mTargetPosition = position;

    public void OnCloseHandler()
    {
        ModuleManager.Instance.SendMessage(TreasureModuleScript.Id, TreasureModuleScript.OnBreakDigTreasureReq, []);
        SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // Without a main player RolePosition falls back to zero, which would turn the arrow as
        // seen from the world origin.
        if (mPointer is null || GameManager.Instance.M_MainPlayerCtrlBase is not { } controller)
        {
            return;
        }
        var player = RolePosition;
        Angle = MathF.Atan2(mTargetPosition.Z - player.Z, mTargetPosition.X - player.X) * 180f / MathF.PI % 360f;
        // A target straight along +Z gives Angle 90 and so no rotation; one along +X gives 0 and a
        // turn of -90. Height does not affect the angle, but it does count in the distance below.
        mPointer.LocalEulerAngles = new Vector3(0, 0, Angle - 90f);
        bool near = Vector3.Distance(mTargetPosition, player) <= LessDistance;
        mNotice?.SetActive(near);
        mPointer.SceneObject.SetActive(!near);
        if (near)
        {
            Vibrator(controller);
        }
    }

    private void Vibrator(EntityCtrlBase controller)
    {
        if (IsVibrating)
        {
            return;
        }
        var device = DeviceVibration.Current;
        if (controller is PlayerCtrlGroup player && player.IsIntering())
        {
            device.Cancel();
            IsVibrating = false;
            return;
        }
        if (!device.HasVibrator)
        {
            Debuger.LogWarning("This device does not have vibrator");
        }
        if (!device.SupportsWaveform)
        {
            Debuger.LogWarning("This device does not support vibration effects API!");
            return;
        }
        device.Cancel();
        device.Vibrate(Timings, Amplitudes, 0);
        IsVibrating = true;
        // Clearing the flag lets the next near frame start the pattern again.
        DelayInvoker.DelayInvoke(this, PatternSeconds, _ => IsVibrating = false);
    }

    /// <summary>
    /// Drops the pending flag reset, which would otherwise run on a destroyed component.
    /// </summary>
    protected override void OnDestroy() => DelayInvoker.CancelInvoke(this);
}
