using System.Numerics;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Render;
using Vexa.Client.Resources;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace VexaProject.UI.Login;

/// <summary>
/// The role window's 3D preview: one display model from its pool stands in a small stage of its own, out of the
/// world's view, and plays the chosen job's presentation animation on the role's model while a camera draws it into
/// the texture that the window's preview image shows. A display model that arrives after the preview was released
/// goes back to its pool.
/// </summary>
public sealed class RolePreview
{
    /// <summary>The layer of the window's 3D background behind the model, which its template puts on every part.</summary>
    public const int BackgroundLayer = 29;

    private const string LOG_TAG = "[CreateRoleWindow]";
    private const string DefaultAnimation = "idle_01";
    private const int PictureSize = 512;

    private static readonly Vector3 StagePosition = new(0f, -500f, 0f);
    private static readonly Vector3 CameraOffset = new(0f, 0.95f, 4.6f);

    private readonly RawImage? _image;
    private readonly DisplayRawimg? _turner;
    private SceneObject? _stage;
    private Camera? _camera;
    private SceneObject? _display;
    private RoleViewDisplay? _view;
    private AvatarDataCell? _avatar;
    private CharacterCreateDataCell? _createRow;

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

    /// <summary>The path of the model row being shown or fetched; empty when none.</summary>
    public string ModelPath { get; private set; } = string.Empty;

    /// <summary>How far the display model has come.</summary>
    public UIAsyncLoadState LoadState { get; private set; } = UIAsyncLoadState.None;

    /// <summary>The display model that plays the animation, or null.</summary>
    public RoleViewDisplay? View => _view;

    /// <summary>The role's model shown now, or null while none has arrived.</summary>
    public SceneObject? Model => _view?.AnimationPlayer is { IsDestroyed: false } player ? player.SceneObject : null;

    /// <summary>
    /// Shows the avatar's high model playing the creation row's presentation animation ("idle_01" when the row names
    /// none). Without an avatar or its model row nothing changes, and neither does the same model again.
    /// </summary>
    public void Show(AvatarDataCell? avatar, CharacterCreateDataCell? createRow)
    {
        if (avatar is null || LocalDataManager.Instance.GetModelDataCell(avatar.HighModelId) is not { } model)
        {
            return;
        }

        string path = model.ModelsPath ?? string.Empty;
        if (path == ModelPath)
        {
            return;
        }

        ModelPath = path;
        _avatar = avatar;
        _createRow = createRow;
        if (_view is { IsDestroyed: false } view)
        {
            view.InitData(avatar, Animation(createRow), E_LayerType.Entity.ToString(), true, null);
            view.SetRotation(0f, 0f, 0f, 1f);
            return;
        }

        if (LoadState == UIAsyncLoadState.InLoaded)
        {
            return; // the display model on its way shows the rows current when it arrives
        }

        LoadState = UIAsyncLoadState.InLoaded;
        ResourceFormalManager.Instance.PopSceneObject(UIDef.DisplayModelPath, OnDisplayArrived);
    }

    /// <summary>Draws the picture again, after something on the stage changed its looks; nothing before the first model came.</summary>
    public void Redraw() => _camera?.Render();

    /// <summary>Gives the display model back to its pool and leaves the image empty.</summary>
    public void Release()
    {
        if (_display is { IsDestroyed: false } display)
        {
            ResourceFormalManager.Instance.PushSceneObject(UIDef.DisplayModelPath, display, SceneObjectPoolType.ActiveType);
        }

        if (_view is not null)
        {
            _view.OnModelShown = null;
        }
        _display = null;
        _view = null;
        _avatar = null;
        _createRow = null;
        ModelPath = string.Empty;
        _turner?.SetModelView(null);
        if (_image is not null)
        {
            _image.RenderTexture = null;
            _image.SceneObject.SetActive(false);
        }
        LoadState = UIAsyncLoadState.Remove;
        Debuger.LogWarning("----------------------------- 删除创角的模型");
    }

    /// <summary>Releases the display model and removes the stage with its camera and picture.</summary>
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

    /// <summary>The creation row's presentation animation; "idle_01" when the row names none.</summary>
    private static string Animation(CharacterCreateDataCell? row)
    {
        if (!string.IsNullOrWhiteSpace(row?.AppreaceAnim))
        {
            return row.AppreaceAnim;
        }
        if (row is not null)
        {
            Debuger.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} SetModel() Jobid={1},AppreaceAnim=null", LOG_TAG, row.JobID));
        }
        return DefaultAnimation;
    }

    private void OnDisplayArrived(SceneObject? display)
    {
        if (display is null)
        {
            LoadState = UIAsyncLoadState.None;
            return;
        }

        if (_avatar is not { } avatar)
        {
            ResourceFormalManager.Instance.PushSceneObject(UIDef.DisplayModelPath, display, SceneObjectPoolType.ActiveType);
            return;
        }

        LoadState = UIAsyncLoadState.LoadFinish;
        var camera = Stage();
        _display = display;
        // A display back from its pool still holds the model it showed last and shows it again at once, inside the
        // call below: the image hears of it only when it listens before.
        _view = display.GetComponent<RoleViewDisplay>();
        if (_view is not null)
        {
            _view.OnModelShown = OnModelShown;
        }

        UIManager.Instance.SetModel2UI2(display, avatar, ThreeDModelPos.None, Vector3.One, Vector3.Zero, Vector3.Zero, Vector3.Zero,
            Animation(_createRow), true, E_LayerType.Entity);
        display.Transform.SetParent(camera.Transform.Parent, keepWorld: false);
        display.Transform.LocalPosition = Vector3.Zero;
        display.SetActive(true);
        _view?.SetRotation(0f, 0f, 0f, 1f);
    }

    // Each model the display shows faces the camera unturned, and the image's drags turn it.
    private void OnModelShown(SceneObject model)
    {
        model.Transform.Rotation = Quaternion.Identity;
        _turner?.SetModelView(model);
        Redraw();
        if (_image is not null && _camera is not null)
        {
            _image.RenderTexture = _camera.TargetTexture;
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
        // The display model stands on the entity layer, in front of the background that shares the stage.
        _camera.CullingMask = (1 << (int)E_LayerType.Entity) | (1 << BackgroundLayer);
        _camera.BackgroundColor = new Color32(26, 36, 51, 255);
        _camera.TargetTexture = new RenderTexture(PictureSize, PictureSize, 16);
        eye.AddComponent<PreviewRedraw>();
        return _camera;
    }
}
