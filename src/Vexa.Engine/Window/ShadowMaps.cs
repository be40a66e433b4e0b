namespace Vexa.Engine;

/// <summary>The custom shadow maps a lit surface looks up: none, the static one, the dynamic one or both.</summary>
[Flags]
internal enum ShadowMaps : byte
{
    None = 0,
    Static = 1,
    Dynamic = 2,
    Both = Static | Dynamic,
}
