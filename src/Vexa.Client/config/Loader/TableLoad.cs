namespace Vexa.Client.Config;

/// <summary>Loads the table document at <paramref name="document"/> into the caller's field, leaving the field alone when there is none.</summary>
internal delegate void TableLoad<T>(TablePath document, ref T? t)
    where T : class;
