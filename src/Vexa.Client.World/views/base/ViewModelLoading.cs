using Vexa.Client.Render;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>How every model view shows its model: the one recorded under the tag again when it still exists, else a fresh load.</summary>
public static class ViewModelLoading
{
    /// <summary>
    /// Hides the model shown so far, then shows the recorded model of the tag (or loads it) and hands it to
    /// <paramref name="takeIntoUse"/>; <paramref name="done"/> tells whether a model is there.
    /// </summary>
    public static void ShowOrLoad(ViewModel view, string tag, Action<SceneObject, string> takeIntoUse, Action<bool> done)
    {
        view.M_ModelOffLineData?.SceneObject.SetActive(false);
        if (view.ModelRecord.TryGetValue(tag, out var recorded))
        {
            if (!recorded.IsDestroyed)
            {
                recorded.SetActive(true);
                takeIntoUse(recorded, tag);
                done(true);
                return;
            }

            view.ModelRecord.Remove(tag);
        }

        view.CreateModelAsync(tag, model =>
        {
            if (model is not null)
            {
                takeIntoUse(model, tag);
            }

            done(model is not null);
        });
    }

    /// <summary>
    /// Hands the renderers of the model's direct children to the render-queue service in place of what the view was
    /// admitted with before, takes the model's own particle system and shows the model.
    /// </summary>
    public static void ChargeAndShow(ViewModel view, SceneObject model)
    {
        Charge(view, model);
        view.SelfParticleSystem = model.GetComponent<ParticleSystem>();
        model.SetActive(true);
    }

    /// <summary>Hands the renderers of the model's direct children to the render-queue service in place of what the view was admitted with before.</summary>
    public static void Charge(ViewModel view, SceneObject model)
    {
        var renderers = new List<Renderer>(model.Transform.ChildCount);
        for (int i = 0; i < model.Transform.ChildCount; i++)
        {
            if (model.Transform.GetChild(i).SceneObject.GetComponent<Renderer>() is { } renderer)
            {
                renderers.Add(renderer);
            }
        }

        var queues = DynamicRenderQueueManager.Instance;
        if (view.OutlineActiveCount > 0)
        {
            queues.RemoveNewRender(view.OutlineActiveCount);
        }

        view.OutlineActiveCount = queues.AddNewRender([.. renderers], view.OutlineKind);
    }
}
