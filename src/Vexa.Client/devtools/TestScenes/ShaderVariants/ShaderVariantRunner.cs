/*
 * Runs a list of materials past the camera as a small state machine. OnStart builds the sphere
 * grid, copies the list into a queue and sets the stage to Normal; OnUpdate then does one step of
 * the current stage per frame. Normal hands materials to the spheres and collects the instanced
 * ones, PrepareInstancing hides the spheres, Instancing draws the collected materials at the
 * spheres' places, and Finished calls QuitRunning, which a subclass can extend.
 */
using System.Numerics;
using SGF;
using Vexa.Engine;

namespace GameDLL;

/// <summary>
/// Draws every material of a list once, so that each shader variant the list needs is drawn: up to 100 a frame on
/// a 10 × 10 grid of small spheres before the camera, then the instanced ones once more as instanced draws.
/// </summary>
[TemplateComponent]
public class ShaderVariantRunner : Component
{
    public const float fov = 90f;
    public const float sphereRadius = 0.1f;
    public const int grid = 10;

    private readonly Matrix4x4[] _placement = new Matrix4x4[1];

    public Renderer[] batchRenders = [];
    public Camera? renderingCamera;
    public float distance;
    public MeshShape instancingMesh = MeshShape.Sphere;
    public Queue<Material> instancingMaterialQueue = new();
    public List<Material> instabcingMaterialList = [];
    public Queue<Material> materialQueue = new();
    public Stage stage;
    public List<Material> targetMaterials = [];
    public Action? callback;

    protected override void OnStart()
    {
        Debuger.Log("ShaderVariantRunner Start targetMaterials.Count=" + targetMaterials.Count);
        if (SceneObject.GetComponent<Camera>() is null)
        {
            Debuger.LogError("ShaderVariantRunner camera not found");
        }
        if (renderingCamera is not null)
        {
            renderingCamera.Transform.Position = new Vector3(0f, 0f, -distance);
            renderingCamera.FieldOfView = fov;
        }
        // At 90 degrees the view reaches as far to the side as the grid is away, so the width of 2
        // × distance is cut into 11 gaps. A distance of 5.5 gives a gap of 1 and centres from -4.5
        // to 4.5.
        float a = 2f * distance / (grid + 1);
        var renderers = new List<Renderer>(grid * grid);
        for (int i = 0; i < grid; i++)
        {
            for (int k = 0; k < grid; k++)
            {
                var sphere = new SceneObject("Sphere");
                var renderer = sphere.AddComponent<MeshRenderer>();
                renderer.Shape = MeshShape.Sphere;
                renderer.Size = new Vector3(sphereRadius * 2f);
                sphere.Transform.Position = new Vector3(a - distance + i * a, a - distance + k * a, 0f);
                renderers.Add(renderer);
            }
        }
        batchRenders = [.. renderers];
        instancingMesh = MeshShape.Sphere;
        // The queue is a copy, so the run empties it and leaves targetMaterials whole.
        materialQueue = new Queue<Material>(targetMaterials);
        instancingMaterialQueue.Clear();
        instabcingMaterialList.Clear();
        stage = Stage.Normal;
    }

    protected override void OnUpdate()
    {
        switch (stage)
        {
            case Stage.Normal:
                AssignNextMaterials();
                break;
            case Stage.PrepareInstancing:
                // Hiding waits for the update after the last assignment, so the last batch still
                // has a frame in which to be drawn.
                foreach (var renderer in batchRenders)
                {
                    renderer.Enabled = false;
                }
                stage = Stage.Instancing;
                break;
            case Stage.Instancing:
                DrawNextInstanced();
                break;
            case Stage.Finished:
                // Sleep has no case in the switch, and it is set before the call, so QuitRunning
                // is not repeated even if an override throws.
                stage = Stage.Sleep;
                QuitRunning();
                break;
        }
    }

    /// <summary>Called once, when every material was drawn.</summary>
    public virtual void QuitRunning() => Debuger.Log("ShaderVariantRunner QuitRunning");

    private void AssignNextMaterials()
    {
        foreach (var renderer in batchRenders)
        {
            // The stage changes when a sphere finds the queue empty: 250 materials take three
            // frames, the third ending at its 51st sphere, while 200 need a third frame that
            // assigns nothing.
            if (!materialQueue.TryDequeue(out var material))
            {
                stage = Stage.PrepareInstancing;
                return;
            }
            renderer.sharedMaterial = material;
            if (material.enableInstancing)
            {
                instancingMaterialQueue.Enqueue(material);
                instabcingMaterialList.Add(material);
            }
        }
    }

    private void DrawNextInstanced()
    {
        foreach (var renderer in batchRenders)
        {
            if (!instancingMaterialQueue.TryDequeue(out var material))
            {
                stage = Stage.Finished;
                return;
            }
            // The hidden spheres still supply the positions; the one-element array is refilled for
            // each draw.
            _placement[0] = renderer.Transform.LocalToWorldMatrix;
            Graphics.DrawMeshInstanced(instancingMesh, 0, material, _placement, 1, ShadowCastingMode.On, false, 0);
        }
    }
}
