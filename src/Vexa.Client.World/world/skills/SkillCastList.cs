using System.Globalization;
using SGF;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>
/// The casts one unit holds, predicted and confirmed, in creation order: the lookups of running casts, the step that
/// lets finished casts go and steps the running ones, and the end of them all. The list is made at its first use:
/// most units of a crowd never cast.
/// </summary>
internal sealed class SkillCastList(SkillController controller)
{
    private const string ShrunkDuringStepWarning = "技能阶段 enterFrame 过程中删除了 技能实体, 这种情况应该不存在的";

    private readonly List<SkillEntity> _leaving = new(4);
    private List<SkillEntity>? _casts;

    /// <summary>The casts; whoever takes the list may put a cast to step into it.</summary>
    public List<SkillEntity> All => controller.NoteStepWork(_casts ??= new List<SkillEntity>(8));

    public bool HasAny => _casts is { Count: > 0 };

    /// <summary>Whether a cast is not on its way out.</summary>
    public bool AnyRunning()
    {
        if (_casts is null)
        {
            return false;
        }
        foreach (var cast in _casts)
        {
            if (!cast.readyRelease)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The cast under that runtime id that is not on its way out, or none.</summary>
    public SkillEntity? Running(ulong runtimeId)
    {
        if (_casts is null)
        {
            return null;
        }
        foreach (var cast in _casts)
        {
            if (!cast.readyRelease && cast.RuntimeID == runtimeId)
            {
                return cast;
            }
        }
        return null;
    }

    /// <summary>The first cast of that skill that is not on its way out, or none.</summary>
    public SkillEntity? RunningOfSkill(int skillId)
    {
        if (_casts is null)
        {
            return null;
        }
        foreach (var cast in _casts)
        {
            if (!cast.readyRelease && cast.SkillID == skillId)
            {
                return cast;
            }
        }
        return null;
    }

    /// <summary>Whether a cast of that skill, not on its way out, has a user input open.</summary>
    public bool HasOpenInput(int skillId)
    {
        if (_casts is null)
        {
            return false;
        }
        foreach (var cast in _casts)
        {
            if (!cast.readyRelease && cast.SkillID == skillId && cast.CheckIsOpenUserInput())
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The first client-running cast of that skill with a user input open, or none.</summary>
    public SkillEntity? RunningWithOpenInput(int skillId)
    {
        if (_casts is null)
        {
            return null;
        }
        foreach (var cast in _casts)
        {
            if (cast.IsClientRunning && cast.SkillID == skillId && cast.CheckIsOpenUserInput())
            {
                return cast;
            }
        }
        return null;
    }

    public void Remove(SkillEntity cast) => _casts?.Remove(cast);

    /// <summary>One step: finished casts go back through the controller, then the running ones step.</summary>
    public void Step()
    {
        if (_casts is null)
        {
            return;
        }
        ReleaseFinished(_casts);
        StepRunning(_casts);
    }

    /// <summary>Every cast exits as reset and goes back through the controller; the list is left empty.</summary>
    public void ExitAll()
    {
        if (_casts is null)
        {
            return;
        }
        _leaving.AddRange(_casts);
        foreach (var cast in _leaving)
        {
            cast.OnExit(E_SkillExitType.Reset);
            controller.ReleaseSkillEntity(cast);
        }
        _leaving.Clear();
        _casts.Clear();
    }

    private void ReleaseFinished(List<SkillEntity> casts)
    {
        foreach (var cast in casts)
        {
            if (cast.readyRelease)
            {
                _leaving.Add(cast);
            }
        }
        for (int i = _leaving.Count - 1; i >= 0; i--)
        {
            controller.ReleaseSkillEntity(_leaving[i]);
        }
        _leaving.Clear();
    }

    // A cast's step may end casts; the list is read again at every index. A throwing step ends the phase for this
    // step only.
    private void StepRunning(List<SkillEntity> casts)
    {
        int largest = casts.Count;
        try
        {
            for (int i = 0; i < casts.Count; i++)
            {
                if (casts.Count < largest)
                {
                    Debuger.LogWarning(ShrunkDuringStepWarning);
                }
                largest = Math.Max(largest, casts.Count);
                var cast = casts[i];
                if (cast.IsClientRunning)
                {
                    cast.EnterFrame();
                }
            }
        }
        catch (Exception)
        {
            // A failing step ends this phase for the current world step only; the later phases still run.
        }
    }
}
