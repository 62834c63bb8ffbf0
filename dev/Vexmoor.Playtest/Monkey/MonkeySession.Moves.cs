/*
 * Holds the moves of the random player and the weighted draw that picks one for the session's
 * loop. A move notes what it is about to do before it acts, so that the log already names it if
 * the game throws. The choices are drawn from m_Chance, so a change to the weights, to the order
 * of the moves or to the number of draws changes what a given seed plays.
 */
using Vexmoor.Playtesting.Classic;
using Vexmoor.Playtesting.Spin;
using Vexmoor.Services.Ads;
using Vexmoor.Spin.Shooter;

namespace Vexmoor.Playtesting.Monkey;

public sealed partial class MonkeySession
{
    (int Weight, Action Make)[] Moves => field ??=
    [
        (70, PressSomething), (20, DoubleClick), (50, ClickAnywhere), (20, Drag), (6, Wheel), (4, PressKey),
        (8, PlayWell), (2, ChangeDay), (3, ChangeAds), (1, Quit),
    ];

    void MakeRandomMove()
    {
        // The weights add up to 184, so the lot is 0 to 183, and each move passed takes its weight
        // off. A lot of 75 is 5 after PressSomething and -15 after DoubleClick, which is then
        // made.
        int lot = m_Chance.Next(Moves.Sum(move => move.Weight));
        Moves.First(move => (lot -= move.Weight) < 0).Make();
    }

    Vector2 AnyPoint() => Camera.ScreenToWorld(Screen.Size * new Vector2(m_Chance.NextSingle(), m_Chance.NextSingle()));

    void Press(Control control)
    {
        Note($"presses {control.Node.Name}");
        m_Game.Click(control.Node.WorldRect.Center);
    }

    void PressSomething()
    {
        if (ReachableControls() is [_, ..] controls)
            Press(Pick([.. controls]));
    }

    void DoubleClick()
    {
        PressSomething();
        m_Game.Step(m_Chance.Next(8));
        Note("clicks again");
        // Clicks where the pointer was left, whatever lies there by now: the first press may have
        // opened or closed a form in the 0 to 7 frames between.
        m_Game.Click(Pointer.Position);
    }

    void ClickAnywhere()
    {
        var point = AnyPoint();
        Note($"clicks {Control.At(point)?.Node.Name} at {point}");
        m_Game.Click(point);
    }

    void Drag()
    {
        Note("drags");
        m_Game.Drag(AnyPoint(), AnyPoint(), m_Chance.NextSingle());
    }

    void Wheel()
    {
        Note("turns the wheel");
        m_Game.Wheel(AnyPoint(), m_Chance.Next(-20, 21));
    }

    void PressKey()
    {
        var key = Pick(Key.Escape, Key.Enter);
        Note($"presses the key {key}");
        m_Game.PressKey(key);
    }

    void PlayWell()
    {
        const float TurnSeconds = 5;

        // At most 39 shots. The loop ends early when something covers the level or no shot becomes
        // possible within the turn's time.
        for (int shots = m_Chance.Next(40); shots > 0 && IsInUncoveredLevel && m_Game.TryRunUntil(() => TakesShots, TurnSeconds); shots--)
        {
            Note("takes a good shot");
            if (IsClassic)
                m_Game.ShootAtAngle(ClassicBot.BestAngleWithoutSwapping());
            else
                m_Game.Shoot(new SpinPlanner(SpinPlay.Map, SpinShooter.Queue[0]).BestAim(m_Chance));
            m_Game.Step(m_Chance.Next(90));
        }
    }

    void ChangeDay()
    {
        int hours = Pick(14, 24, 49, 24 * 8);
        Note($"comes back after {hours} hours");
        m_Game.Clock.Advance(TimeSpan.FromHours(hours));
    }

    void ChangeAds()
    {
        // Succeed comes up more than half the time, since the other half picks among all values,
        // Succeed included.
        var behaviour = OneIn(2) ? HouseAdBehaviour.Succeed : Pick(Enum.GetValues<HouseAdBehaviour>());
        Note($"ads: {behaviour}");
        m_Game.MakeAds(behaviour);
        m_Game.SetNetworkReachable(!OneIn(6));
    }

    void Quit()
    {
        Note("quits");
        // Restarts by way of the progress watch, which compares coins and items before and after.
        m_Progress.Restart(m_Game);
        m_Game.Step();
    }
}
