namespace VexaProject.Service.SDK;

/// <summary>The login configuration kinds the channel selects.</summary>
public enum E_LoginCfgEnum
{
    Vexa_Dev = 1,
    OutSide_Test = 2,
    Version_Test = 3,
    Romania = 4,
    Philippines = 5,
}
