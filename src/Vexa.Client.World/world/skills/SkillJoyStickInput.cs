using ProtoMsg;
using Vexa.Client.World;

namespace Vexa.Client.Skills;

/// <summary>
/// What the movement stick says to one unit's skills: turned well away from the held press's aim it withdraws that
/// press, while it is held it marks the casts' inputs invalid (valid again once let go), and it may end the fast-move
/// buff of the open-world maps.
/// </summary>
internal sealed class SkillJoyStickInput(SkillController controller)
{
    private const double DeadZoneSquared = 1e-5 * 1e-5;
    private const int CancelAngle = 30;

    private readonly GetMoveBuffReq _speedBuffOff = new();
    private int _cancelBuffId;

    /// <summary>The stick's target; zero while it is let go.</summary>
    public System.Numerics.Vector3 Target { get; private set; }

    public void OnChange(System.Numerics.Vector3 target)
    {
        Target = target;
        if (target.LengthSquared() < DeadZoneSquared)
        {
            MarkUserInputIsValid(true);
            return;
        }
        if (CanCancelHeldPress())
        {
            controller.CancelUserInputReq();
        }
        MarkUserInputIsValid(false);
        if (HasCancelledBuff())
        {
            CancelSpeedBuff();
        }
    }

    /// <summary>
    /// Marks every cast's input valid or not; marking it invalid withdraws a held press whose cast lets its input be
    /// marked so.
    /// </summary>
    public void MarkUserInputIsValid(bool valid)
    {
        var held = controller._clientInputCache;
        if (!valid && held.HasInputCache && controller.GetRunningSkill(held.RuntimeID) is { } cast && cast.GetUserInputCanMarkInvalid())
        {
            controller.CancelUserInputReq();
        }
        foreach (var running in controller.skillEntities)
        {
            running.MarkUserInputInvalid(valid);
        }
    }

    /// <summary>Asks the server to switch the fast-move buff off; only the open-world maps have it.</summary>
    public void CancelSpeedBuff()
    {
        if ((uint)GameManager.Instance.GetCurMapType() < 2)
        {
            _speedBuffOff.IsOpen = false;
            SkillUseRequests.Send(_speedBuffOff);
        }
    }

    /// <summary>The stick points more than 30 degrees away from the held press's aim, to either side.</summary>
    public bool CanCancelHeldPress()
    {
        var held = controller._clientInputCache;
        if (!held.HasInputCache || controller.Data?.myOwnerNttGroup is not { } group)
        {
            return false;
        }
        int difference = ((group.GetCurLeftJoyStickAngle() - held.SkillUseReq!.Rot) % 360 + 360) % 360;
        return difference > CancelAngle && difference < 360 - CancelAngle;
    }

    /// <summary>Whether a running buff is the one that stick movement cancels ("Task_FastFast").</summary>
    public bool HasCancelledBuff()
    {
        if (_cancelBuffId == 0)
        {
            _cancelBuffId = (int)(VexaProject.Service.LocalData.LocalDataManager.Instance.GetSystemDataCell("Task_FastFast")?.Value ?? 0);
        }
        return _cancelBuffId != 0 && controller.GetSkillBuffWithBuffID(_cancelBuffId) is not null;
    }

    /// <summary>Forgets the stick and the looked-up buff id, for the unit's next life.</summary>
    public void Forget()
    {
        Target = default;
        _cancelBuffId = 0;
    }
}
