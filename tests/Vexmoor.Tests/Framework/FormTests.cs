/*
 * Checks how forms open, cover one another, close and are used again. The constructor registers
 * templates from which the UI builds its forms, each with a Button and a CountingForm that counts
 * clicks and updates and closes itself when clicked. Opening takes time, so tests go through Open,
 * which asks for the form, runs the game for a second and looks the form up by its serial id.
 */
namespace Vexmoor.Tests.Framework;

public sealed class FormTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, which needs the booted framework
    /// behind GameEntry.
    /// </summary>
    readonly Playtest m_Game = Playtest.Boot(new PlaytestOptions { Scene = StartScene.CreateFramework });

    public FormTests()
    {
        GameEntry.DataTable.LoadDataTable("UISound", AssetUtility.GetDataTableAsset("UISound", fromBytes: true), null);
        GameEntry.Resource.AddTemplate("screen", () => new Node("screen").Containing(Button()).With(new CountingForm()));
        GameEntry.Resource.AddTemplate("popup", () => new Node("popup").With(new Blocker())
            .Containing(new Node().With(new PopupDialog()).Containing(Button())).With(new CountingForm()));
        m_Game.Step();

        static Node Button() => new Node("Button").Sized(300, 100).With(new Button());
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void AFormOpensLaterIsReportedAndIsUsedAgainWithoutItsOldRoutines()
    {
        List<object?> reported = [];
        GameEntry.Event.Subscribe<OpenUIFormSuccessEventArgs>(e => reported.Add(e.UserData));
        GameEntry.UI.OpenUIForm("screen", "Screen", 0, false, "first");
        // The request only starts the opening: no form is there until the game has run on.
        Assert.Empty(m_Game.OpenForms);

        var form = m_Game.WaitFor<CountingForm>();
        var routine = form.CallDelay(10, null);
        form.Close();

        // The closed form comes back as the same object, so the ten-second routine of its first
        // use would still be able to fire had closing not ended it.
        Assert.Same(form, Open("screen", "Screen"));
        Assert.True(routine.IsDone);
        Assert.Equal(["first", null], reported);
    }

    [Fact]
    public void APopupBlocksWhatItCoversWithoutPausingItAndTakesNoInputWhileItCloses()
    {
        var popup = Open("popup", "Popup");
        var screen = Open("screen", "Screen");
        int updates = screen.Updates;

        m_Game.Press("popup/Button");
        // The press above has begun the closing. This click at the same place must count neither
        // for the popup, which stays at one click, nor for the screen behind it, which stays at
        // none.
        m_Game.Click(popup.Node.Require("Button").Position);
        m_Game.Run(0.4f);
        Assert.False(m_Game.CanPress("screen/Button"));
        m_Game.Run(0.2f);

        Assert.Equal((1, 0, false), (popup.Clicks, screen.Clicks, popup.Available));
        // The 0.6 seconds are about 36 frames, so more than 30 updates show that the covered
        // screen kept running.
        Assert.True(screen.Updates > updates + 30);
        Assert.True(m_Game.CanPress("screen/Button"));
    }

    [Fact]
    public void AFormThatPausesHidesThoseBelowItUntilItCloses()
    {
        var below = Open("screen", "Popup");
        var above = Open("screen", "Popup", pauses: true);
        Assert.Equal((false, 10100), (below.Node.Active, above.Depth));

        above.Close();
        m_Game.Run(0.4f);
        Assert.Equal((true, 1f), (below.Node.Active, below.Node.Alpha));
    }

    [Fact]
    public void AFormThatLacksAControlFailsToOpenAndSaysSo()
    {
        string? reason = null;
        // An error fails the playtest unless it is allowed, so this has to come before the form is
        // opened.
        m_Game.AllowError("can't be opened");
        GameEntry.Resource.AddTemplate("broken", () => new Node().With(new CountingForm()));
        GameEntry.Event.Subscribe<OpenUIFormFailureEventArgs>(e => reason = e.ErrorMessage);

        // The node has no Button, so OnInit fails at OnClick. Open's result is of no use here; the
        // failure event carries the reason.
        Open("broken", "Screen");

        Assert.Contains("no control 'Button'", reason);
        Assert.Empty(m_Game.OpenForms);
    }

    CountingForm Open(string asset, string group, bool pauses = false)
    {
        int serialId = GameEntry.UI.OpenUIForm(asset, group, 0, pauses, null);
        // A second is enough for the opening to end, so the caller gets a form that is ready for
        // input.
        m_Game.Run(1);
        return (CountingForm)GameEntry.UI.GetUIFormBySerialId(serialId)!;
    }

    sealed class CountingForm : GameForm
    {
        public int Clicks { get; private set; }

        public int Updates { get; private set; }

        protected override void OnInit(object? userData)
        {
            // The base has to set the form up first. OnClick then looks for the control by name
            // and makes the opening fail if there is none.
            base.OnInit(userData);
            OnClick("Button", () =>
            {
                Clicks++;
                Close();
            });
        }

        protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => Updates++;
    }
}
