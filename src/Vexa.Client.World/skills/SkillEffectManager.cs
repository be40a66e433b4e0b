using SGF;
using Vexa.Client.Framework;

namespace VexaProject.Game.Skill;

/// <summary>
/// Runs the registered effect actions once per fixed step, after the world step. Actions are added and removed at
/// the start of the next step, so an action may register or remove others, itself included, while it runs; one that
/// throws is logged and runs no more.
/// </summary>
public sealed class SkillEffectManager : Singleton<SkillEffectManager>
{
    private readonly List<Action> effectActions = [];
    private readonly List<Action> addEffectActions = [];
    private readonly List<Action> removeEffectActions = [];

    /// <summary>
    /// Joins the fixed step and empties the lists. The first access already runs it and the start-up runs it once
    /// more: the step is left before it is joined, so it runs once per fixed step however often this is called.
    /// </summary>
    public override void Init()
    {
        MonoHelper.RemoveFixedUpdateListener(OnFixedUpdate, E_ModuleType.Battle, E_Priority.Middle);
        MonoHelper.AddFixedUpdateListener(OnFixedUpdate, E_ModuleType.Battle, E_Priority.Middle);
        effectActions.Clear();
        addEffectActions.Clear();
        removeEffectActions.Clear();
    }

    public override void Dispose() => MonoHelper.RemoveFixedUpdateListener(OnFixedUpdate, E_ModuleType.Battle, E_Priority.Middle);

    public void RegisterFixedUpdateEffectAction(Action action) => addEffectActions.Add(action);

    public void UnRegisterFixedUpdateEffectAction(Action action) => removeEffectActions.Add(action);

    private void OnFixedUpdate()
    {
        if (addEffectActions.Count > 0)
        {
            effectActions.AddRange(addEffectActions);
            addEffectActions.Clear();
        }

        if (removeEffectActions.Count > 0)
        {
            foreach (var action in removeEffectActions)
            {
                effectActions.Remove(action);
            }

            removeEffectActions.Clear();
        }

        foreach (var action in effectActions)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                removeEffectActions.Add(action);
                Debuger.LogError("[SkillEffectManager] 执行effectAction 异常: " + e.Message);
            }
        }
    }
}
