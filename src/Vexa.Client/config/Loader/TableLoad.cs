namespace Vexa.Client.Config;

/// <summary>Loads the document of a table into the caller's field, leaving the field alone when there is none.</summary>
internal delegate void TableLoad<T>(string jsonName, ref T? t)
    where T : class;
