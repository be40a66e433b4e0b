namespace VexaProjectDef;

/// <summary>Which changes may release a scene-bound resource.</summary>
public enum ResoruceReleaseType
{
    MapSceneAndServerID = 0,
    MapAndScene = 1,
    Scene = 2,
    Force = 3,
}
