using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// An interactive scene object (a gate, a chest lid) whose animator plays the state named by <see cref="StateEnum"/>;
/// the configured effect that changes a scene object's state reaches it by its <see cref="ID"/>.
/// </summary>
[TemplateComponent]
public sealed class SceneObjectState : Component
{
    private static readonly List<SceneObjectState> Live = [];

    public int ID;
    public SObjStateEnum StateEnum;
    public Animator? mAnimator;

    /// <summary>The first live component of that id takes the state and plays it; an unknown id changes nothing.</summary>
    public static bool ChangeState(int id, SObjStateEnum state)
    {
        if (Live.Find(component => component.ID == id) is not { } found)
        {
            return false;
        }
        found.StateEnum = state;
        found.SetAnimation();
        return true;
    }

    public void SetAnimation() => mAnimator?.Play(StateEnum.ToString());

    protected override void OnCreate()
    {
        mAnimator = SceneObject.GetComponent<Animator>();
        Live.Add(this);
    }

    protected override void OnDestroy() => Live.Remove(this);
}
