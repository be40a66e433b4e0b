namespace SkillEditor;

/// <summary>The CompOperator values of the skill documents, in the order of their drop-down list.</summary>
public enum CompOperator
{
    /// <summary>equal</summary>
    CO_Equal = 1,
    /// <summary>not equal</summary>
    CO_NotEqual = 2,
    /// <summary>greater</summary>
    CO_Greater = 3,
    /// <summary>less</summary>
    CO_Less = 4,
    /// <summary>greater or equal</summary>
    CO_EqualGreater = 5,
    /// <summary>less or equal</summary>
    CO_EqualLess = 6,
    /// <summary>the two sets are the same</summary>
    CO_SET_SAME = 7,
    /// <summary>set contains</summary>
    CO_SET_INCLUDE = 8,
    /// <summary>set does not contain</summary>
    CO_SET_UNINCLUDE = 9,
    /// <summary>succeeds when any member of the second array is found in the first</summary>
    CO_SET_HAVE = 10,
}
