namespace VexaProject.Module;

/// <summary>The kinds of login record; each key begins with the kind's name.</summary>
public enum E_RecordType
{
    RecordLoginIP = 0,
    RecordLoginID = 1,
    RecordGroupInfo = 2,
    RecordLoginPID = 3,
}
