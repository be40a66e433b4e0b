namespace Vexa.Client.Skills;

/// <summary>How a value or a set is compared with a configured one; the set forms compare label sets.</summary>
public enum CompOperator
{
    CO_Equal = 1,
    CO_NotEqual = 2,
    CO_Greater = 3,
    CO_Less = 4,
    CO_EqualGreater = 5,
    CO_EqualLess = 6,
    CO_SET_SAME = 7,
    CO_SET_INCLUDE = 8,
    CO_SET_UNINCLUDE = 9,
    CO_SET_HAVE = 10,
}
