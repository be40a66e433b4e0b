using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Views;

/// <summary>The footprints the main player leaves behind on the maps that ask for them.</summary>
public partial class ViewVitalNPCNormal
{
    public const string FootprintTemplate = "Effects/cm/FX_UI_Jiaoying";

    /// <summary>The footprint component under the view, or none.</summary>
    public Footprints? FootprintRoot;

    /// <summary>The pending footprint load.</summary>
    public Action<Template?>? LoadFootprintCB;

    /// <summary>After each model load and at each scene change: footprints behind the main player where the map asks for them, none elsewhere.</summary>
    public override void CheckCreateFootprint()
    {
        if (m_entity is { IsMainPlayer: true } && FootprintMap.IsCurrent)
        {
            CreateFootprint();
        }
        else
        {
            FootprintRoot?.SceneObject.SetActive(false);
        }
    }

    public void CreateFootprint()
    {
        if (FootprintRoot is { IsDestroyed: false } existing)
        {
            existing.SceneObject.SetActive(true);
            LoadFootprintCB = null;
            return;
        }

        if (LoadFootprintCB is not null)
        {
            return;
        }

        LoadFootprintCB = OnFootprintLoaded;
        ResourceFormalManager.Instance.LoadResourceUniRefAsync(FootprintTemplate, LoadFootprintCB);
    }

    private void OnFootprintLoaded(Template? template)
    {
        bool wanted = LoadFootprintCB is not null;
        LoadFootprintCB = null;
        if (!wanted || template is null || IsDestroyed)
        {
            return;
        }

        var copy = template.Instantiate(Transform);
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        FootprintRoot = copy.GetComponent<Footprints>();
        copy.SetActive(true);
    }

    /// <summary>The footprints go with the view: a pending load is dropped and the footprint object destroyed.</summary>
    private void ResetFootprints()
    {
        LoadFootprintCB = null;
        if (FootprintRoot is { IsDestroyed: false } footprints)
        {
            SceneObject.Destroy(footprints.SceneObject);
        }

        FootprintRoot = null;
    }
}
