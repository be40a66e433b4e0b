using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Holds its materials see-through at <see cref="Alpha"/> while <see cref="StartAlpha"/> is set, and restores them once when it is cleared.</summary>
[TemplateComponent]
public sealed class CharAlphaController : Component
{
    private const int RestoredQueue = 2015;

    public List<Material> materialList = [];

    public bool StartAlpha;

    public float Alpha = 1f;

    /// <summary>The materials were restored since the last fade.</summary>
    public bool ifInitial { get; private set; }

    protected override void OnUpdate()
    {
        if (StartAlpha)
        {
            if (materialList.Count > 0)
            {
                Apply(DynamicRenderQueueManager.TransparentQueue, Alpha);
                ifInitial = false;
            }
        }
        else if (!ifInitial)
        {
            Apply(RestoredQueue, 1f);
            ifInitial = true;
        }
    }

    private void Apply(int queue, float alpha)
    {
        foreach (var material in materialList)
        {
            material.renderQueue = queue;
            material.SetFloat("_Alpha", alpha);
            material.SetFloat("_OutlineAlpha", alpha);
        }
    }
}
