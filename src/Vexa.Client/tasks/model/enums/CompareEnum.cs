namespace Vexa.Client.Tasks.Task;

/// <summary>How a property trigger compares its property with its value.</summary>
public enum CompareEnum
{
    Equal = 0,
    Greater = 1,
    Less = 2,
    GreaterEqual = 3,
    LessEqual = 4,
    UnEqual = 5,
}
