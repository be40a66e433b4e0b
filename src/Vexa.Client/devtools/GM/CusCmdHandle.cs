namespace Vexa.Client.Resources;

/// <summary>A handler of a client-side GM command.</summary>
public delegate void CusCmdHandle(string cusCmd, string param);
