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
    /// Charges the renderers of the model's direct children to the outline budget in place of what the view charged
    /// before, takes the model's own particle system and shows the model.
    /// </summary>
    public static void ChargeAndShow(ViewModel view, SceneObject model)
    {
        int renderers = 0;
        for (int i = 0; i < model.Transform.ChildCount; i++)
        {
            if (model.Transform.GetChild(i).SceneObject.GetComponent<Renderer>() is not null)
            {
                renderers++;
            }
        }

        if (view.OutlineActiveCount > 0)
        {
            DynamicRenderQueueManager.Instance.RemoveNewRender(view.OutlineActiveCount);
        }

        DynamicRenderQueueManager.Instance.AddNewRender(renderers);
        view.OutlineActiveCount = renderers;
        view.SelfParticleSystem = model.GetComponent<ParticleSystem>();
        model.SetActive(true);
    }
}
