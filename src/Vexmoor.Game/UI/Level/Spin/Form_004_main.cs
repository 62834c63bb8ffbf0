/*
 * Runs a level of the spin mode on top of LevelForm. OnInit binds the board and gives the mode
 * controller its win and star callbacks. StartNewLevel settles the theme, and CoBuildLevel
 * generates the level data, places the board, waits for the ball map and then resets the stars and
 * the laser button. OnLevelReady sets Levels.IsInGameMode, and OnClose clears it.
 */
using Vexmoor.Data.Levels;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Map;
using Vexmoor.Spin.Rules;
using Vexmoor.Spin.Shooter;
using Vexmoor.Spin.Stars;
using Vexmoor.Tiles.Pairs;
using Vexmoor.UI.Level.Popups;
using Vexmoor.UI.Level.Shared;

namespace Vexmoor.UI.Level.Spin;

/// <summary>The in-level screen of the spin mode.</summary>
public sealed partial class Form_004_main : LevelForm
{
    const int GameplayTipLevel = 3;

    GameLevelData m_LevelData = new();
    GameBoard m_GameBoard = null!;

    protected override LevelComponentBase LevelSource => Levels;

    protected override GameMode Mode => GameMode.MainGame;

    /// <summary>
    /// Reads m_LevelData, so the count belongs to the current level only once CoBuildLevel has
    /// generated its data.
    /// </summary>
    protected override int TotalTileCount => m_LevelData.TotalTileCount;

    protected override float BottomDropWhileBuilding => 700;

    protected override IReadOnlyList<Offer> AdRotation { get; } = [Offer.WatchAd, Offer.WatchAd, Offer.Card];

    static LevelComponent Levels => GameEntry.Level;

    static SpinGameModeComponent Controller => GameEntry.SpinModeCtrl;

    public bool UseChangeTheme()
    {
        // The theme is chosen before the board repaints, because ChangeTheme is given no theme and
        // has to find the new one in force.
        GameEntry.Theme.SelectRandomTheme();
        m_GameBoard.ChangeTheme();
        return true;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_GameBoard = Bind<GameBoard>("GameBoard");
        // Plain assignment replaces an earlier handler, so these two callbacks reach one screen at
        // a time.
        Controller.ActionAllClear = WinLevel;
        Controller.ActionAddStar = OnStarGained;
        OnClick("ButtonSkipGuide1", SkipFirstGuide);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Levels.IsInGameMode = false;
    }

    protected override void ListenToMode()
    {
        Listen<ChooseThemeEventArgs>(choice => GameEntry.Theme.SelectTheme(choice.ThemeId));
        Listen<GuideTipsEventArgs>(_ => ShowGuideTip());
        Listen<AllTilesClearEventArgs>(_ => SpinShooter.ClearQueue());
        ListenToLosses();
    }

    protected override void UpdateBoard(float elapseSeconds, bool isPaused) => m_GameBoard.OnUpdate(elapseSeconds, isPaused);

    protected override void StartNewLevel()
    {
        // A test play keeps whatever theme is in force.
        if (!IsTestPlay)
            SelectTheme();
        Player.ResetItemInCurLevelUseCount((int)s_Laser.Id);
        base.StartNewLevel();
        if (LevelId == GameplayTipLevel)
            GameEntry.UI.OpenUIForm(UIFormId.Form_042_gameplay_tip1);
    }

    protected override IEnumerator<Wait> CoBuildLevel()
    {
        m_HasShownTip = false;
        // The top wall is a fixed value, but the bottom one is read from the bottom line's node,
        // so moving that node in the layout moves the wall too.
        GameEntry.Event.Fire(this, new SetBubbleWallPosEventArgs(Walls.DefaultTop, Bind("ImageBottomLine").Position.Y));
        m_LevelData = Levels.GenerateGameLevel(Levels.CurrentLevelData!);
        PlaceBoard(m_GameBoard.Node);
        StarMgr.DestroyAllCenterObj();
        yield return Wait.For(CoWaitForDailyActivity());
        // The routine goes on only when the map has loaded, so the stars, the laser button and the
        // first level's guide are set up over a filled board.
        yield return Wait.For(Levels.LoadBubbleMap(LevelId, m_LevelData));

        // The form is opened but not waited for, so the build goes on beneath it.
        if (Levels.HasNewSpecialBall(out var kind))
            GameEntry.UI.OpenUIForm(UIFormId.Form_039_specialball_firstshow, new Form_039_specialball_firstshow.OpenParams { BallType = kind });
        InitStars();
        InitLaserButton();
        yield return Wait.Seconds(StartBeatSeconds);

        if (LevelId == FirstLevel)
        {
            Controller.SetFlyBall(true);
            m_GameBoard.StartGuideLevelOne();
        }
    }

    protected override void OnLevelReady() => Levels.IsInGameMode = true;

    // The first levels keep the plain look; once there have been as many levels as themes, each draws another.
    void SelectTheme()
    {
        // With 5 themes, levels 1 to 5 use theme 1, and level 6 is the first to draw at random.
        if (LevelId > GameEntry.Theme.ThemeResources.Count)
            GameEntry.Theme.SelectRandomTheme();
        else
            GameEntry.Theme.SelectTheme(1);
    }

    void InitStars()
    {
        // A score of 1 leaves only the star at index 0 lit, so each level begins with one star.
        LevelStarScore = 1;
        foreach (var (index, star) in Stars.Index())
            star.Active = index < LevelStarScore;
    }

    void OnStarGained()
    {
        // Takes over the level's own count and doesn't add to the old one, so a repeated call
        // can't push the score too high.
        LevelStarScore = Levels.mCurStar;
        // Stars that are lit already are skipped: going from 1 to 3 lights the second and the
        // third, and the first doesn't play again.
        foreach (var star in Stars.Take(LevelStarScore).Where(star => !star.Active))
            LightStar(star);
        // One point for each call, however many stars it lights.
        Player.AddExp(1);
        RefreshPlayerLevel();
    }
}
