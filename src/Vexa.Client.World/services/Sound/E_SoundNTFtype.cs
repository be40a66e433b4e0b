namespace Vexa.Client.Services;

/// <summary>Where a sound event is heard.</summary>
public enum E_SoundNTFtype
{
    MySelf = 0,
    Target = 1,
    Global = 2,
    MyListener_SystemSound = 3,
}
