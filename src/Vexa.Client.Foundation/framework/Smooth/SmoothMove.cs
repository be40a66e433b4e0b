/*
 * Keeps a window of the last raw inputs and their mean absolute value as the recent speed. Until
 * the window holds initCacheCount entries, inputs pass straight through; after that, the input
 * plus the carried leastMoveData is split into an output and a new remainder, so smoothing delays
 * distance without losing it. State carries from call to call, so one instance must serve a single
 * axis of a single stream.
 */
namespace Smooth;

/// <summary>
/// Evens out a stream of per-frame displacements on one axis: the part of a sudden jump beyond
/// the recent average speed is held back and paid out over the following frames.
/// </summary>
public sealed class SmoothMove
{
    public int initCacheCount = 10;
    public int initLeastMoveCount = 3;
    public LinkedList<float> moveLinkList = new();
    public float moveAverageSpeed;
    public float moveRadito = 1.15f;
    public float curMoveData;
    public float leastMoveData;
    public float leastMoveDataCount;

    // Working values, recomputed on every call before they are read.
    public float tempMove;
    public int tempMoveDir = 1;
    public bool isSameMoveDir;
    public float tempLastMoveSpeed;
    public float tempCurMoveSpeed;

    private const float DefaultLastSpeed = 0.167f;

    public void UpdateMoveData(float move)
    {
        // A zero average means the window is empty or holds only zeros, so idle frames do not fill
        // it.
        if (move == 0 && moveAverageSpeed == 0)
        {
            curMoveData = 0;
            return;
        }

        if (moveLinkList.Count < initCacheCount)
        {
            curMoveData = move;
        }
        else
        {
            // Must run before the window changes: it compares the input with the average of
            // earlier frames and with the previous output.
            curMoveData = Smoothed(move);
            moveLinkList.RemoveFirst();
        }

        moveLinkList.AddLast(move);
        moveAverageSpeed = MeanAbsolute();
    }

    private float Smoothed(float move)
    {
        float previous = curMoveData;
        float average = moveAverageSpeed;

        tempMove = leastMoveData + move;
        // With nothing left to move, the previous output's sign decides the direction, and a zero
        // previous output counts as positive.
        tempMoveDir = tempMove < 0 ? -1 : tempMove > 0 ? 1 : previous < 0 ? -1 : 1;
        isSameMoveDir = tempMove * previous >= 0;
        tempCurMoveSpeed = (average + Math.Abs(previous)) * 0.5f;
        tempLastMoveSpeed = Math.Abs(previous);
        if (tempLastMoveSpeed == 0)
        {
            tempLastMoveSpeed = average > 0 ? average : move > 0 ? move : DefaultLastSpeed;
        }
        float carried = tempLastMoveSpeed * tempMoveDir;

        if (average * moveRadito < Math.Abs(tempMove))
        {
            return HoldBackJump(carried);
        }
        return isSameMoveDir ? FollowSameDirection(move, previous, carried) : TurnAgainst(move, previous, carried);
    }

    private float HoldBackJump(float carried)
    {
        // With average 1, previous output 1 and input 5, this gives 1.15 and carries 3.85; a
        // reversal starts at half the previous speed instead.
        float output = isSameMoveDir ? tempCurMoveSpeed * moveRadito * tempMoveDir : carried * 0.5f;
        leastMoveData = tempMove - output;
        leastMoveDataCount = leastMoveData == 0 ? 0 : initLeastMoveCount;
        return output;
    }

    private float FollowSameDirection(float move, float previous, float carried)
    {
        float output;
        float frames;
        if (previous * move >= 0)
        {
            frames = leastMoveDataCount;
            output = tempLastMoveSpeed >= Math.Abs(move) ? carried * 0.85f : carried;
            leastMoveData = tempMove - output;
            if (frames == 0 && leastMoveData != 0)
            {
                // Spreads a new remainder over more frames the larger it is against the current
                // speed: average 1, previous 1 and input 0.5 give 0.85 and remainder -0.35, so two
                // frames, and 0.675 goes out now.
                frames = MathF.Ceiling(Math.Abs(leastMoveData * 5 / tempCurMoveSpeed));
                leastMoveDataCount = frames;
            }
        }
        else
        {
            // The input turned against the previous output: follow it at once.
            output = tempMove;
            leastMoveData = 0;
            leastMoveDataCount = 0;
            frames = 0;
        }

        if (frames == 0)
        {
            frames = 1;
        }
        float share = leastMoveData / frames;
        output += share;
        leastMoveData -= share;
        leastMoveDataCount = Math.Max(frames - 1, 0);
        return output;
    }

    private float TurnAgainst(float move, float previous, float carried)
    {
        // Here carried points against the previous output, so the negative factor keeps the old
        // direction at 85% speed while the input still follows it; otherwise the output turns at
        // 40%.
        float output = previous * move >= 0 ? carried * -0.85f : carried * 0.4f;
        leastMoveData = tempMove - output;
        return output;
    }

    private float MeanAbsolute()
    {
        float sum = 0;
        foreach (float value in moveLinkList)
        {
            sum += Math.Abs(value);
        }
        return sum / moveLinkList.Count;
    }
}
