using System.Drawing;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A roaming component for a player: every so often it checks whether the player has come within four of its sizes
/// of the map's edge and, when it has, would turn it back. No controller attaches it, and its moves change nothing.
/// </summary>
public sealed class PCEnityAI(PlayerCtrlGroup player) : PlayerComponent
{
    // Frames after which the component only notes the frame, and after which it checks the edge.
    private const int RestFrames = 150;
    private const int CheckFrames = 30;

    public PlayerCtrlGroup? m_player = player;
    public int m_lastActionFrame;
    public GameContext? m_context = GameManager.Instance.Context;

    public override SceneObject? GetView() => null;

    public override void EnterFrame(int frameIndex)
    {
        int passed = frameIndex - m_lastActionFrame;
        if (passed > RestFrames)
        {
            m_lastActionFrame = frameIndex;
        }
        else if (passed > CheckFrames && IsOutsideTheRoamingArea())
        {
            m_lastActionFrame = frameIndex;
            ReverseDirection();
        }
    }

    public override void SetFlashHide(bool hide)
    {
    }

    public override void InitRefreshState()
    {
    }

    public override void Release() => m_player = null;

    public void RandomDirection()
    {
    }

    public void ReverseDirection()
    {
    }

    public void FindEnemies()
    {
    }

    public void MoveTo()
    {
    }

    // The area runs from four of the player's sizes off the map's lower corner to its far corner.
    private bool IsOutsideTheRoamingArea()
    {
        if (m_player?.EntityData is not { } data || m_context is not { } context)
        {
            return false;
        }
        float margin = 4f * (m_player.ViewEnityData?.size ?? 0);
        var area = new RectangleF(margin, margin, context.mapSize.X - margin, context.mapSize.Y - margin);
        return !area.Contains(data.Pos.X, data.Pos.Y);
    }
}
