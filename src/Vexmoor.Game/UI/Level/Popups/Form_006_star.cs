/*
 * Runs the swinging pointer and pays out the multiple it stops on. The tween feeds
 * OnSliderADRewardValueChanged, which keeps m_Multiple and the button's number up to date.
 * Watching the ad enlarges the star stash, collecting leaves it as it is, and both go on to
 * Form_005_win, which counts that stash.
 */
namespace Vexmoor.UI.Level.Popups;

/// <summary>Offers to multiply the stars of a won level by where a swinging pointer is stopped.</summary>
public sealed partial class Form_006_star : LevelPopup
{
    const float SwingSeconds = 1;

    // The gauge from left to right: each field reaches up to its edge.
    static readonly (float Edge, int Multiple)[] s_Fields = [(0.182f, 2), (0.33f, 3), (0.444f, 4), (0.544f, 5), (0.657f, 4), (0.806f, 3), (1, 2)];

    OpenParam m_OpenParam = null!;
    Slider m_Pointer = null!;
    int m_Multiple, m_StarNum;

    public sealed class OpenParam
    {
        public int LevelId { get; init; }

        /// <summary>The stars earned in the level.</summary>
        public int Score { get; init; }
    }

    public static int MultipleAt(float value)
    {
        int field = 0;
        // An edge belongs to the field on its left, and the last field takes everything beyond:
        // 0.182 gives 2, while 0.5 passes three edges and gives 5.
        while (field < s_Fields.Length - 1 && value > s_Fields[field].Edge)
            field++;
        return s_Fields[field].Multiple;
    }

    public override void RunAutoTestAction()
    {
        base.RunAutoTestAction();
        OnClickCollect();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Pointer = Bind<Slider>("SliderADReward");
        OnClick("ButtonAD", OnClickAD);
        OnClick("ButtonCollect", OnClickCollect);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_OpenParam, m_StarNum, m_Multiple) = ((OpenParam)userData!, Player.StarStash, 0);
        SetText("TextStarNum", $"×{m_StarNum}");
        SetText("TextLevelNum", LevelTitle(m_OpenParam.LevelId));
        // m_Multiple was just set to 0, which no field has, so this first call is sure to write
        // the button's number.
        OnSliderADRewardValueChanged(0);
        // The sine easing is slowest at the ends, so the pointer lingers on ×2 and rushes past ×5.
        Tween.Over(m_Pointer.Node, SwingSeconds, OnSliderADRewardValueChanged, Ease.InOutSine).Yoyo();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        m_Pointer.Node.KillTweens();
        base.OnClose(isShutdown, userData);
    }

    void OnSliderADRewardValueChanged(float value)
    {
        m_Pointer.Value = value;
        if (MultipleAt(value) == m_Multiple)
            return;
        m_Multiple = MultipleAt(value);
        SetText("TextAddNum", m_Multiple * m_StarNum);
    }

    void OnClickAD()
    {
        // Freezes the pointer, so the multiple paid after the ad is the one the player saw.
        m_Pointer.Node.KillTweens();
        Services.SendSDKEvent("rew_star");
        GameEntry.AD.ShowRewardVideoAd("star", () =>
        {
            // The stash already holds the stars once, so only the extra is added: 3 stars at ×5
            // add 12 and make 15.
            Player.StashStar(Math.Max(Player.StarStash * (m_Multiple - 1), 0));
            ShowResult();
        });
    }

    void OnClickCollect()
    {
        Services.SendSDKEvent("ins_star");
        AfterInterstitial("ins_show_star", ShowResult);
    }

    /// <summary>
    /// Score only says how many big stars to land; the multiplied amount travels in
    /// Player.StarStash.
    /// </summary>
    void ShowResult() => CloseFor(UIFormId.Form_005_win, new Form_005_win.OpenParam { LevelId = m_OpenParam.LevelId, Score = m_OpenParam.Score });
}
