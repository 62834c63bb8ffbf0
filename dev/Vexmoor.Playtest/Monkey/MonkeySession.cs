/*
 * Plays a booted game with random input for a given time, and throws when progress is lost or no
 * way leads to a shot. Run picks the starting files, then repeats a random move, a random wait and
 * a progress check; after every 60th move it also demands that a shot can be reached. m_Frames,
 * counted by the game's Stepped event, times both the session and that search. The last moves and
 * the forms met stay readable after an exception, for the caller's report.
 */
using Vexmoor.Data.Items;
using Vexmoor.Playtesting.Classic;
using Vexmoor.Playtesting.Spin;
using Vexmoor.UI.Level.Shared;
using Battle = Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Playtesting.Monkey;

/// <summary>One careless player on one data folder. Everything that happens follows from the seed.</summary>
public sealed partial class MonkeySession(int seed)
{
    const int KeptMoves = 12, MovesBetweenDeadEndChecks = 60;

    readonly Random m_Chance = new(seed);
    readonly Queue<string> m_LastMoves = [];
    readonly ProgressWatch m_Progress = new();
    Playtest m_Game = null!;
    long m_Frames;

    public IEnumerable<string> LastMoves => m_LastMoves;

    public HashSet<string> FormsMet { get; } = [];

    public int LevelsWon => m_Progress.LevelsWon;

    static bool IsClassic => GameEntry.PlayerData.GameMode == GameMode.MJGame;

    /// <summary>
    /// All holds for an empty list too, so an open level form is asked for separately.
    /// </summary>
    bool IsInUncoveredLevel => m_Game.IsOpen<LevelForm>() && !m_Game.IsAdShowing && m_Game.OpenForms.All(form => form is LevelForm);

    bool TakesShots => IsInUncoveredLevel && m_Game.Form<LevelForm>() is { EnableOperate: true, IsGameWin: false }
        && (IsClassic ? m_Game.TurnIsOver && Battle.Controller.IsPlaying : SpinPlay.CanShoot);

    /// <summary>Plays for that much game time, and throws at the first thing that no player should meet.</summary>
    public void Run(int minutes)
    {
        m_Game = Playtest.Boot(ChooseSaves() with { Seed = seed });
        // Steps made inside a move or a search count as well, so the limit measures game time and
        // not turns of the loop.
        m_Game.Stepped += () => m_Frames++;
        m_Game.Step();
        using (m_Game)
        {
            for (int moves = 1; m_Frames < minutes * 60L * Time.FramesPerSecond; moves++)
            {
                MakeRandomMove();
                // Draws a bound, then a wait below it: 0 to 2 frames, 0 to 29 (twice as likely as
                // either other range) or 0 to 119.
                m_Game.Step(m_Chance.Next(Pick(3, 30, 30, 120)));
                m_Progress.Check(m_Game);
                if (moves % MovesBetweenDeadEndChecks == 0)
                    FindTheWayToAShot();
            }
        }
    }

    PlaytestOptions ChooseSaves()
    {
        if (OneIn(5))
            return new PlaytestOptions();

        // Drawing the bound first favours low levels: a quarter of these sessions stay below level
        // 12, which one draw up to 3000 would seldom give.
        int level = m_Chance.Next(2, Pick(12, 40, 300, 3000));
        var saves = (OneIn(2) ? Saves.AtSpinLevel(level) : Saves.AtClassicLevel(level)).WithCoins(Pick(0, 150, 20_000));
        foreach (var item in Enum.GetValues<ItemId>().Where(item => ItemsWithGuides(item) && OneIn(2)))
            saves.WithItem(item, m_Chance.Next(20));
        if (OneIn(2))
            saves.WithIntroductionsToCome().WithDailyPopUpsToCome().WithDailyChestToCome();
        if (level < 12)
            saves.With(early => early.Game.FinishedGuides.Clear());
        return saves;

        static bool ItemsWithGuides(ItemId item) => Data.Player.PlayerDataComponent.GuideOf(item, GameMode.MainGame) != null
            || Data.Player.PlayerDataComponent.GuideOf(item, GameMode.MJGame) != null;
    }

    // In a level only what a guide offers is pressed, since a restart would hide a launcher that has stuck.
    void FindTheWayToAShot()
    {
        const int LimitSeconds = 300, FramesBetweenPresses = 40;

        Note("looks for the way to a shot");
        // Ends at once when a shot is already possible. Otherwise each turn presses at most one
        // control and gives the screens 40 frames to answer.
        for (long end = m_Frames + LimitSeconds * Time.FramesPerSecond; !TakesShots; m_Game.Step(FramesBetweenPresses))
        {
            var controls = ReachableControls();
            if (IsInUncoveredLevel)
                controls.RemoveAll(control => !IsOverlay(control.Node));
            // Lists the controls afresh, without the filter above, so that the message also names
            // those that were passed over.
            if (m_Frames > end)
                throw new PlaytestException($"No input leads on from {OpenForms()}. In reach: {string.Join(", ", ReachableControls().Select(control => control.Node.Name))}.");
            // ButtonStart goes before a random pick, since it leads from the entry form into a
            // level.
            if (controls.Count > 0)
                Press(controls.Find(control => control.Node.Name == "ButtonStart") ?? Pick([.. controls]));
            m_Progress.Check(m_Game);
        }

        static bool IsOverlay(Node? node) => node != null && (node.Name == "Overlays" || IsOverlay(node.Parent));
    }

    List<Control> ReachableControls() => [.. Control.All.Where(control =>
        control is not Blocker && Camera.View.Contains(control.Node.WorldRect.Center) && m_Game.CanPress(control))];

    string OpenForms() => string.Join(", ", m_Game.OpenForms.Select(form => form.Node.Name));

    /// <summary>
    /// Called before the input is made, so the entry shows the forms that the move met. FormsMet
    /// grows only here: a form that opens and closes between two notes isn't recorded.
    /// </summary>
    void Note(string move)
    {
        FormsMet.UnionWith(m_Game.OpenForms.Select(form => form.GetType().Name));
        if (m_LastMoves.Count == KeptMoves)
            m_LastMoves.Dequeue();
        m_LastMoves.Enqueue($"frame {Time.Frame}, [{OpenForms()}]: {move}");
    }

    bool OneIn(int times) => m_Chance.Next(times) == 0;

    T Pick<T>(params T[] choices) => choices[m_Chance.Next(choices.Length)];
}
