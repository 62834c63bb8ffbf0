using Vexmoor.Tiles.Layers;

namespace Vexmoor.UI.Level.Classic;

// The layered tile board and its combo meter, which stay out of sight for as long as no level puts tiles on them.
public sealed partial class Form_104_mj_main
{
    const float GameOverDelay = 0.5f;

    MJGameBoard m_GameBoard = null!;
    ContainerCombo m_Combo = null!;
    Toggle m_AutoAnchor = null!;

    public bool UseChangeTheme()
    {
        GameEntry.MJTheme.SelectRandomTheme();
        m_GameBoard.ChangeTheme();
        return true;
    }

    public bool UseEye() => m_GameBoard.UseEye();

    public bool UseFreeze() => m_GameBoard.UseFreeze();

    public void OnGameBoardActionDisableAutoAnchor()
    {
        m_AutoAnchor.SetSilently(false);
        Form_028_tips.ShowRawString("Debug:关闭自动调整");
    }

    protected override void UpdateBoard(float elapseSeconds, bool isPaused) => m_GameBoard.OnUpdate(elapseSeconds, isPaused);

    void BindBoard()
    {
        m_GameBoard = Bind<MJGameBoard>("GameBoard");
        m_Combo = Bind<ContainerCombo>("ContainerCombo");
        m_AutoAnchor = Bind<Toggle>("ToggleAutoAnchor");
        m_AutoAnchor.Changed += m_GameBoard.SetAutoAnchor;
        m_GameBoard.ActionGameOver = OnGameBoardActionGameOver;
        m_GameBoard.ActionDisableAutoAnchor = OnGameBoardActionDisableAutoAnchor;
    }

    /// <summary>The tiles are stuck; unlike the shooter's loss, this one the form itself offers to revive.</summary>
    void OnGameBoardActionGameOver() => LoseLevel(GameOverDelay, isFinal: ReviveTimes > 0);

    void OnThemeChosen(ChooseThemeEventArgs choice)
    {
        GameEntry.MJTheme.SelectTheme(choice.ThemeId);
        m_GameBoard.ChangeTheme();
    }
}
