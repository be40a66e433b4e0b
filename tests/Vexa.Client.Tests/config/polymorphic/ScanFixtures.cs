namespace Vexa.Client.Tests.Config.Polymorphic.Fixtures;

// Types the module scan must skip or take, by the kind of each.
public struct ScanStructure;

public enum ScanEnumeration
{
    None,
}

public interface IScanInterface;

public class ScanGeneric<T>
{
    public T? Value;

    public class Nested;
}

public class ScanMessageHandler;

public sealed class ScanAttribute : Attribute;

public delegate void ScanCallback();

public abstract class ScanAbstractBase;

public class ScanPlain;
