/*
 * Counts up the time that the board passes to OnUpdate and shows it as a ring that fills. When
 * Duration is reached, the bomb marks itself dead, fires the explosion event and hides. OnInit
 * must run before the first update, since it finds the ring and clears the clock.
 */
using Vexmoor.Tiles.Pairs;

namespace Vexmoor.Tiles.Views;

/// <summary>A bomb on a tile, which loses the level unless the tile goes in time.</summary>
public sealed class TimeBomb : TileItemPlugin
{
    const float PulseScale = 1.5f;
    const float PulseSeconds = 1;

    Image m_ImageProgress = null!;
    float m_PassedTime;

    /// <summary>
    /// In seconds. At zero the first update sets the bomb off, and the division for the ring is
    /// never reached.
    /// </summary>
    public float Duration { get; set; }

    public static Node Create() => new Node("TimeBomb").Containing(
            new Node("Track").With(new Image("tiles/fuse_ring") { Color = Color.Hex(0x150f45, 0.55f) }),
            new Node("Progress").With(new Image("tiles/fuse_ring") { Color = Color.Hex(0xff4a2f), FillMode = FillMode.Radial }),
            new Node("Bomb").Sized(34, 34).At(18, -14).With(new Image("tiles/bomb")))
        .With(new TimeBomb());

    public override void OnInit(GameBoard board, TileItem tile)
    {
        (IsDead, m_PassedTime) = (false, 0);
        m_ImageProgress = Node.Require<Image>("Progress");
        m_ImageProgress.Fill = 0;
        Node.Require("Bomb").ScaleTo(PulseScale, PulseSeconds, Ease.Linear).Yoyo();
    }

    public override void OnUpdate(float deltaTime)
    {
        if (IsDead)
            return;

        m_PassedTime += deltaTime;
        if (m_PassedTime < Duration)
        {
            // With a Duration of 20, the ring is a quarter full after 5 seconds.
            m_ImageProgress.Fill = m_PassedTime / Duration;
            return;
        }

        // Set before the event, so that its handlers already find the bomb dead and later updates
        // do nothing.
        IsDead = true;
        GameEntry.Event.FireNow(this, new TimeBombExplodeEventArgs());
        Node.Active = false;
    }
}
