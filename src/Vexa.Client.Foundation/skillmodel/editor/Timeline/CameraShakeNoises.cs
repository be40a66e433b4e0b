using Vexa.Engine;

namespace SkillEditor;

/// <summary>
/// The noise components a camera shake drives on a virtual camera, each added where it is missing: a plain camera's
/// own, and on a free-look camera those of its rigs 0 and 1 (a missing rig is skipped; rig 2 keeps still).
/// </summary>
public static class CameraShakeNoises
{
    private const int ShakenRigs = 2;

    /// <summary>Appends the camera's shaken noise components to <paramref name="noises"/>.</summary>
    public static void Collect(RigVirtualCamera camera, List<RigNoise> noises)
    {
        switch (camera)
        {
            case RigCamera plain:
                noises.Add(NoiseOf(plain));
                break;
            case RigFreeLook freeLook:
                for (int i = 0; i < ShakenRigs; i++)
                {
                    if (freeLook.GetRig(i) is { } rig)
                    {
                        noises.Add(NoiseOf(rig));
                    }
                }

                break;
        }
    }

    private static RigNoise NoiseOf(RigCamera camera) => camera.SceneObject.GetComponent<RigNoise>() ?? camera.SceneObject.AddComponent<RigNoise>();
}
