using System.Reflection;
using MessagePack;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tests.Config;

/// <summary>
/// The table properties of the configuration service, found by their type: a table class "…Data" with one
/// row map "Static…Datas". The document of each is named after its table class without "Data".
/// </summary>
internal static class TableProperties
{
    /// <summary>Every table property by document name, those the service keeps to itself included.</summary>
    public static IReadOnlyDictionary<string, PropertyInfo> ByDocument { get; } = typeof(LocalDataManager)
        .GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
        .Where(property => property.PropertyType.Name.EndsWith("Data", StringComparison.Ordinal)
            && property.PropertyType.GetField("Static" + DocumentOf(property.PropertyType) + "Datas") is not null)
        .ToDictionary(property => DocumentOf(property.PropertyType), StringComparer.Ordinal);

    /// <summary>The documents whose table class the document reader can decode.</summary>
    public static IEnumerable<string> Decodable => ByDocument
        .Where(pair => pair.Value.PropertyType.GetCustomAttribute<MessagePackObjectAttribute>() is not null)
        .Select(pair => pair.Key);

    public static object? Read(LocalDataManager data, string document) => ByDocument[document].GetValue(data);

    private static string DocumentOf(Type table) => table.Name[..^"Data".Length];
}
