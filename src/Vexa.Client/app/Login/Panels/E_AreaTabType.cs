namespace VexaProject.UI.Login;

/// <summary>The kind of a tab of the group list window.</summary>
public enum E_AreaTabType
{
    MyArea = 0,
    RecommendArea = 1,
    OtherArea = 2,
}
