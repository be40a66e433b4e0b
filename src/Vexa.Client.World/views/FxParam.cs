using System.Numerics;
using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.Views;

/// <summary>
/// An effect request from logic to a view: which effect, where on the model, and how it plays. The maker owns it and
/// refills it for each use; a view that keeps one past the call takes a copy (<see cref="Clone"/>).
/// </summary>
public sealed class FxParam : I_FxParam
{
    public string? baseKey;

    /// <summary>A caller's discriminator, kept through <see cref="Reset"/>.</summary>
    public string? extralKey;

    public string? effectName;

    /// <summary>The effect's asset path, relative to the avatar's effect folder.</summary>
    public string? effectPath;

    public HangPoint hangPoint;

    /// <summary>Play time in seconds; −1 plays until stopped.</summary>
    public float playTime;

    public int startDelay;

    /// <summary>Milliseconds already elapsed in the effect; a late start skips into it.</summary>
    public int startTime;

    public float speedMultiplier;
    public bool isFollowMove;
    public bool isFollowRot;
    public bool isFaceToBuilder;
    public bool isFaceToCamera;
    public bool isFollowLoop;
    public bool isChangeCancel;
    public bool isAdapt;
    public ulong builderID;
    public ulong ownerID;
    public bool loop;
    public bool isAll;
    public Vector3 scaleXYZ = Vector3.One;
    public bool isFollowOwnerHide = true;

    /// <summary>Metres from the bind point.</summary>
    public Vector3 moveOffset;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 directionOffset;

    public E_FxScale eFxScale = E_FxScale.Origin;

    private const string AssetRoot = "Assets/Res/";
    private const string TemplateExtension = ".template";

    public string Key => "fX_" + baseKey + "_" + extralKey;

    /// <summary>An effect's address: the prefix, "/" and the path, without the asset root and the template extension.</summary>
    public static string AssetNameOf(string? prefix, string? effectPath) =>
        (prefix + "/" + effectPath).Replace(AssetRoot, string.Empty, StringComparison.Ordinal).Replace(TemplateExtension, string.Empty, StringComparison.Ordinal);

    public string? EffectName => effectName;

    public string? EffectPath => effectPath;

    public HangPoint HangPoint => hangPoint;

    public float PlayTime => playTime;

    public int StartDelay => startDelay;

    public int StartTime => startTime;

    public float SpeedMultiplier => speedMultiplier;

    public bool IsFollowMove => isFollowMove;

    public bool IsFollowRot => isFollowRot;

    public bool IsFaceToBuilder => isFaceToBuilder;

    public bool IsFaceToCamera => isFaceToCamera;

    public bool IsChangeCancel => isChangeCancel;

    public bool IsFollowLoop => isFollowLoop;

    public bool IsAdapt => isAdapt;

    public ulong BuilderID => builderID;

    public ulong OwnerID => ownerID;

    public bool Loop => loop;

    public bool IsAll => isAll;

    public Vector3 ScaleXYZ => scaleXYZ;

    public bool IsFollowBuilderHide => isFollowOwnerHide;

    public Vector3 MoveOffset => moveOffset;

    public Vector3 DirectionOffset => directionOffset;

    public E_FxScale EFxScale => eFxScale;

    /// <summary>
    /// Clears what one use fills in. The extra key, the ids, the all flag, the owner-hide flag and the offsets stay,
    /// and the scale policy becomes NoFollow (a new request has Origin).
    /// </summary>
    public void Reset()
    {
        baseKey = string.Empty;
        effectName = string.Empty;
        effectPath = string.Empty;
        hangPoint = HangPoint.Root;
        playTime = 0;
        startDelay = 0;
        startTime = 0;
        loop = false;
        speedMultiplier = 1;
        isFollowMove = false;
        isFollowRot = false;
        isFaceToBuilder = false;
        isFaceToCamera = false;
        isFollowLoop = false;
        isChangeCancel = false;
        isAdapt = false;
        eFxScale = E_FxScale.NoFollow;
        scaleXYZ = Vector3.One;
    }

    /// <summary>Fills the request from an effect clip of a skill timeline; a clip without placement leaves it reset.</summary>
    public void InitWithFxJson(FXJson fxJson, ulong builderEntityID, ulong ownerEntityID)
    {
        Reset();
        if (fxJson.config is not { } placement)
        {
            return;
        }

        effectName = fxJson.EffectName;
        effectPath = fxJson.EffectPath;
        baseKey = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{fxJson.Index}_{effectName}");
        hangPoint = placement.HangPoint;
        startDelay = 0;
        playTime = fxJson.Duration / 1000f;
        speedMultiplier = (float)fxJson.SpeedMultiplier;
        isFollowMove = placement.IsFollowMove;
        isFollowRot = placement.IsFollowRot;
        isFaceToBuilder = placement.IsFaceToBuilder;
        isFaceToCamera = placement.IsFaceToCamera;
        isFollowLoop = placement.IsFollowLoop;
        loop = placement.IsLoop;
        isFollowOwnerHide = placement.IsFollowOwnerHide;
        isAll = placement.IsAll;
        moveOffset = new Vector3(placement.XOffset, placement.YOffset, placement.ZOffset) / 100f;
        directionOffset = new Vector3(placement.XOffsetTowards, placement.YOffsetTowards, placement.ZOffsetTowards);
        if (playTime == 0 && loop)
        {
            playTime = -1;
        }

        builderID = builderEntityID;
        ownerID = ownerEntityID;
        eFxScale = placement.IsFollowOwnerScale switch
        {
            SpecEffectScale.NoFollow => E_FxScale.NoFollow,
            SpecEffectScale.Follow => E_FxScale.Follow,
            _ => E_FxScale.Origin,
        };
        scaleXYZ = new Vector3(placement.XScale, placement.YScale, placement.ZScale) / 100f;
    }

    /// <summary>A request that logic makes itself: the path is also the name; it plays once at normal speed.</summary>
    public void InitWithLogic(string effectPath, HangPoint hangPoint)
    {
        effectName = effectPath;
        this.effectPath = effectPath;
        this.hangPoint = hangPoint;
        playTime = 0;
        startDelay = 0;
        speedMultiplier = 1;
        loop = false;
    }

    public void SetScale(float x, float y, float z) => scaleXYZ = new Vector3(x, y, z);

    public void SetScale(Vector3 scale) => scaleXYZ = scale;

    public void SetPlayTime(float seconds) => playTime = seconds;

    public void SetFxStartTime(int milliseconds) => startTime = milliseconds;

    public void SetExtralKey(string? value) => extralKey = value;

    /// <summary>Names the warning ring of a target shape; the direction plays no part.</summary>
    public void SetShapEffectName(ShapeSerialize shape, int direction)
    {
        switch (shape.ShapeType)
        {
            case Shape.Round or Shape.HollowCircle or Shape.RingFan or Shape.Rect or Shape.RotRoute or Shape.InputTarget or Shape.Arrow:
                effectName = "WarningRing_Area";
                break;
            case Shape.Sector:
                effectName = "WarningRing_Area_60";
                break;
        }

        baseKey = "WarningRingEffect_" + effectName;
    }

    /// <summary>Copies every field of <paramref name="source"/> into <paramref name="target"/>.</summary>
    public static void Clone(FxParam source, FxParam target)
    {
        target.baseKey = source.baseKey;
        target.extralKey = source.extralKey;
        target.effectName = source.effectName;
        target.effectPath = source.effectPath;
        target.hangPoint = source.hangPoint;
        target.playTime = source.playTime;
        target.startDelay = source.startDelay;
        target.startTime = source.startTime;
        target.speedMultiplier = source.speedMultiplier;
        target.isFollowMove = source.isFollowMove;
        target.isFollowRot = source.isFollowRot;
        target.isFaceToBuilder = source.isFaceToBuilder;
        target.isFaceToCamera = source.isFaceToCamera;
        target.isFollowLoop = source.isFollowLoop;
        target.isChangeCancel = source.isChangeCancel;
        target.isAdapt = source.isAdapt;
        target.builderID = source.builderID;
        target.ownerID = source.ownerID;
        target.loop = source.loop;
        target.isAll = source.isAll;
        target.scaleXYZ = source.scaleXYZ;
        target.isFollowOwnerHide = source.isFollowOwnerHide;
        target.moveOffset = source.moveOffset;
        target.directionOffset = source.directionOffset;
        target.eFxScale = source.eFxScale;
    }
}
