using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.Resources;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace VexaProject.UI.Login;

/// <summary>
/// The role window's 3D preview: the chosen job's model stands in a small stage of its own, out of the world's
/// view, and a camera draws it into a texture that the window's preview image shows. The picture is drawn again
/// whenever the model changes or <see cref="Redraw"/> asks; a model that arrives after the preview was released goes back to its pool.
/// </summary>
public sealed class RolePreview
{
    /// <summary>The stage's layer: only the preview camera draws it.</summary>
    public const int PreviewLayer = 29;

    private const int PictureSize = 512;

    private static readonly Vector3 StagePosition = new(0f, -500f, 0f);
    private static readonly Vector3 CameraOffset = new(0f, 0.95f, 4.6f);

    private readonly RawImage? _image;
    private readonly DisplayRawimg? _turner;
    private SceneObject? _stage;
    private Camera? _camera;
    private SceneObject? _model;
    private int _request;

    /// <param name="turner">The image's drag turner; a turn draws the picture again.</param>
    public RolePreview(RawImage? image, DisplayRawimg? turner = null)
    {
        _image = image;
        _turner = turner;
        if (turner is not null)
        {
            turner.OnTurned = Redraw;
        }
    }

    /// <summary>The model path being shown or fetched; empty when none.</summary>
    public string ModelPath { get; private set; } = string.Empty;

    /// <summary>The model shown now, or null.</summary>
    public SceneObject? Model => _model;

    /// <summary>Shows the model at the path; the same path again changes nothing, an empty one shows none.</summary>
    public void Show(string? modelPath)
    {
        modelPath ??= string.Empty;
        if (modelPath == ModelPath)
        {
            return;
        }

        Release();
        ModelPath = modelPath;
        if (modelPath.Length == 0)
        {
            return;
        }

        int request = ++_request;
        var address = Address(modelPath);
        ResourceFormalManager.Instance.LoadTagGuidSceneObject(address, E_AssetType.Roles, true, delivered => OnModelArrived(request, address, delivered as SceneObject), GetHashCode());
    }

    /// <summary>Draws the picture again, after something on the stage changed its looks; nothing before the first model came.</summary>
    public void Redraw() => _camera?.Render();

    /// <summary>Gives the model back to its pool and leaves the image empty.</summary>
    public void Release()
    {
        _request++;
        if (_model is { IsDestroyed: false } model)
        {
            ResourceFormalManager.Instance.PushSceneObject(Address(ModelPath), model, SceneObjectPoolType.ActiveType);
        }

        _model = null;
        ModelPath = string.Empty;
        _turner?.SetModelView(null);
        if (_image is not null)
        {
            _image.RenderTexture = null;
            _image.SceneObject.SetActive(false);
        }
    }

    /// <summary>Releases the model and removes the stage with its camera and picture.</summary>
    public void Destroy()
    {
        Release();
        _camera?.TargetTexture?.Release();
        if (_stage is { IsDestroyed: false } stage)
        {
            SceneObject.Destroy(stage);
        }

        _stage = null;
        _camera = null;
    }

    /// <summary>A model row's path as the loader takes it: without the asset root and the file extension.</summary>
    private static string Address(string modelPath) =>
        Path.ChangeExtension(modelPath.Replace("Assets/Res/", string.Empty, StringComparison.Ordinal), null);

    private void OnModelArrived(int request, string modelPath, SceneObject? model)
    {
        if (model is null)
        {
            return;
        }

        if (request != _request)
        {
            ResourceFormalManager.Instance.PushSceneObject(modelPath, model, SceneObjectPoolType.ActiveType);
            return;
        }

        _model = model;
        var camera = Stage();
        model.Transform.SetParent(camera.Transform.Parent, keepWorld: false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.SetActive(true);
        SceneObjectUtils.SetLayerRecursively(model, PreviewLayer);
        _turner?.SetModelView(model);
        camera.Render();
        if (_image is not null)
        {
            _image.RenderTexture = camera.TargetTexture;
            _image.SceneObject.SetActive(true);
        }
    }

    private Camera Stage()
    {
        if (_camera is { IsDestroyed: false } camera)
        {
            return camera;
        }

        _stage = new SceneObject("CreateRolePreview");
        _stage.Transform.Position = StagePosition;
        _stage.KeepAcrossSceneLoads();
        var eye = new SceneObject("PreviewCamera");
        eye.Transform.SetParent(_stage.Transform, keepWorld: false);
        eye.Transform.LocalPosition = CameraOffset;
        eye.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        _camera = eye.AddComponent<Camera>();
        _camera.FieldOfView = 40f;
        _camera.PixelWidth = PictureSize;
        _camera.PixelHeight = PictureSize;
        _camera.CullingMask = 1 << PreviewLayer;
        _camera.BackgroundColor = new Color32(26, 36, 51, 255);
        _camera.TargetTexture = new RenderTexture(PictureSize, PictureSize, 16);
        return _camera;
    }
}
