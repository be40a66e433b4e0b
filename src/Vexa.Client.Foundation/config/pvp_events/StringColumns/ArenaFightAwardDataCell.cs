/*
 * Keeps each number of the row as public text beside a private int that starts at −1. A getter
 * passes both to TextNumber.Read, the int by reference, so the helper can leave a value in the row
 * between calls. Code that needs a number calls the getter, because the public field holds only
 * the text.
 */
using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the ArenaFightAward table, an arena fight award, its numbers and flags kept as text; no document of it is read.</summary>
public class ArenaFightAwardDataCell
{
    public string? ID;

    private int _ID = -1;

    public string? FightNum;

    private int _FightNum = -1;

    public string? WinOrLose;

    private int _WinOrLose = -1;

    public string? PointNum;

    private int _PointNum = -1;

    public string? BoxAward1;

    private int _BoxAward1 = -1;

    public string? BoxAwardNum1;

    private int _BoxAwardNum1 = -1;

    public string? BoxAward2;

    private int _BoxAward2 = -1;

    public string? BoxAwardNum2;

    private int _BoxAwardNum2 = -1;

    /// <summary>
    /// The ref argument has to be the int paired with this same column; two getters sharing one
    /// would share whatever the helper stores there.
    /// </summary>
    public int GetID() => TextNumber.Read(ID, ref _ID);

    public int GetFightNum() => TextNumber.Read(FightNum, ref _FightNum);

    public int GetWinOrLose() => TextNumber.Read(WinOrLose, ref _WinOrLose);

    public int GetPointNum() => TextNumber.Read(PointNum, ref _PointNum);

    public int GetBoxAward1() => TextNumber.Read(BoxAward1, ref _BoxAward1);

    public int GetBoxAwardNum1() => TextNumber.Read(BoxAwardNum1, ref _BoxAwardNum1);

    public int GetBoxAward2() => TextNumber.Read(BoxAward2, ref _BoxAward2);

    public int GetBoxAwardNum2() => TextNumber.Read(BoxAwardNum2, ref _BoxAwardNum2);
}
