using Vexmoor.Core.Procedures;

namespace Vexmoor.Core.StartUp;

/// <summary>The title screen: fills its bar while the first visit of a run sets the game up, then offers the two modes.</summary>
public sealed partial class Form_002_loading : GameForm
{
    const float CoverSeconds = 0.5f;

    // Shorter than this, a wait for the disk passes for the press's own answer.
    const float SlowDiskSeconds = 0.25f;

    Slider m_SliderProgress = null!;
    Node m_TextProgress = null!, m_ShowMenu = null!, m_ImageBlack = null!;
    ProcedureLoading? m_ProcedureLoading;
    bool m_IsEntering;

    /// <summary>Once the modes are offered, enters one of the two, each with an even chance.</summary>
    public override void RunAutoTestAction()
    {
        base.RunAutoTestAction();
        Run(CoChooseMode());
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_SliderProgress = Bind<Slider>("SliderProgress");
        (m_TextProgress, m_ShowMenu, m_ImageBlack) = (Bind("TextProgress"), Bind("ShowMenu"), Bind("ImageBlack"));
        OnClick("btnVornet", OnBtnVornetClick);
        OnClick("btnKelsit", OnBtnKelsitClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_IsEntering = false;
        FadeCover(from: 1, to: 0, then: () => m_ImageBlack.Active = false);

        // The names cross: the spin mode's button is "Vornet", while its level is "Kelsit".
        Bind<Label>("TextKelsitLevel").Text = GameEntry.Language.Format("level.title", GameEntry.PlayerData.ReadSpinLevel());
        Bind<Label>("TextVornetLevel").Text = GameEntry.Language.Format("level.title", GameEntry.PlayerData.ReadBasicShootLevel());

        m_ProcedureLoading = userData as ProcedureLoading;
        if (m_ProcedureLoading == null)
            return;
        ShowModes(GameEntry.PlayerData.IsLoadingFinished);
        if (!GameEntry.PlayerData.IsLoadingFinished)
            BeginLoading();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (m_ProcedureLoading != null && !GameEntry.PlayerData.IsLoadingFinished)
            AdvanceLoading(elapseSeconds);
    }

    IEnumerator<Wait> CoChooseMode()
    {
        yield return Wait.Until(() => m_ShowMenu.Active);
        if (Runtime.Random.Next(2) == 1)
            OnBtnVornetClick();
        else
            OnBtnKelsitClick();
    }

    void OnBtnVornetClick() => Enter(GameMode.MainGame);

    void OnBtnKelsitClick() => Enter(GameMode.MJGame);

    void ShowModes(bool areShown)
    {
        m_SliderProgress.Node.Active = m_TextProgress.Active = !areShown;
        m_ShowMenu.Active = areShown;
    }

    // The cover, clear until the previous mode's files are written, takes every further click.
    void Enter(GameMode mode)
    {
        if (m_IsEntering)
            return;
        m_IsEntering = true;
        m_ImageBlack.KillTweens();
        m_ImageBlack.Faded(0).Active = true;
        Run(CoEnter(Run(GameEntry.PlayerData.CoEnterGameMode(mode))));
    }

    // A disk that takes its time gets the loading bar in place of the choice, and the frames go on meanwhile.
    IEnumerator<Wait> CoEnter(Routine entering)
    {
        for (float waited = 0; !entering.IsDone; waited += Time.RealDelta)
        {
            if (waited >= SlowDiskSeconds && m_ShowMenu.Active)
            {
                ShowModes(false);
                m_SliderProgress.Value = ProgressWhilePending;
            }
            yield return Wait.NextFrame;
        }
        bool isCovered = false;
        FadeCover(from: 0, to: 1, then: () => isCovered = true);
        yield return Wait.Until(() => isCovered);
        m_IsEntering = false;
        m_ProcedureLoading?.EnterMenu();
    }

    void FadeCover(float from, float to, Action then)
    {
        m_ImageBlack.KillTweens();
        m_ImageBlack.Faded(from).Active = true;
        m_ImageBlack.FadeTo(to, CoverSeconds).Then(then);
    }
}
