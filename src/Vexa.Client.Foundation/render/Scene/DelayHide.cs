using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Hides its object <see cref="DelayTime"/> seconds after the enter, and shows it again at the exit.</summary>
[TemplateComponent]
public sealed class DelayHide : ClientSceneEvent
{
    public float DelayTime = 1f;
    public float mRunnigTime;

    public override void OnEnter() => mRunnigTime = DelayTime;

    public override void OnExit() => SceneObject.SetActive(true);

    protected override void OnUpdate()
    {
        mRunnigTime -= GameTime.DeltaTime;
        if (mRunnigTime <= 0f)
        {
            SceneObject.SetActive(false);
        }
    }
}
