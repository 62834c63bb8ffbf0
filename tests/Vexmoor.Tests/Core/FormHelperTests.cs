/*
 * Checks the helpers that forms use to find nodes, wire buttons and change children. The tests
 * share no state beyond a running game, created anew for each of them, whose list of played sounds
 * shows what a click did.
 */
namespace Vexmoor.Tests.Core;

public sealed class FormHelperTests : IDisposable
{
    readonly Playtest m_Game = Playtest.SkipStartUp();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_collector_keeps_the_later_of_two_keys_and_its_first_answer_for_each()
    {
        Node first = new("Title"), second = new("Title"), plain = new("Plain");
        var collector = new Node().Add<UIReferenceCollector>();
        // Title is entered twice on purpose: the later entry has to win.
        collector.Data.AddRange([new("Title", first), new("Title", second), new("Plain", plain)]);

        Assert.Same(second, collector.Get<Node>("Title"));
        Assert.Null(collector.GetComponentFromGO<Label>("Plain"));
        plain.Add(new Label("now", TextStyles.Body));
        // The first lookup found no label, and that answer is remembered, so a label added
        // afterwards stays unseen. The same goes for a key that was missing when first asked for,
        // even if its entry comes later.
        Assert.Null(collector.GetComponentFromGO<Label>("Plain"));
        Assert.Null(collector.GetComponentFromGO<Label>("Missing"));
        collector.Data.Add(new("Missing", new Node().With(new Label("late", TextStyles.Body))));
        Assert.Null(collector.GetObject("Missing"));
    }

    [Fact]
    public void A_click_runs_its_action_before_its_sound_and_a_sound_of_0_is_silent()
    {
        List<string> heard = [];
        var loud = new Node().Sized(10, 10).Add<Button>();
        var silent = new Node().Sized(10, 10).Add<Button>();
        // The text holds the number of sounds at the moment of the call; 0 shows that the action
        // runs before the click's own sound is played.
        loud.AddClickListener(() => heard.Add($"action after {m_Game.Sounds.Count} sounds"));
        silent.AddClickListener(argument => heard.Add(argument), "quiet", uiSoundId: 0);
        // A null button is passed over without an exception, and its action must not turn up in
        // the list.
        ButtonExtensions.AddClickListener(null, () => heard.Add("never"));

        loud.Click();
        int afterLoud = m_Game.Sounds.Count;
        silent.Click();
        m_Game.Step();

        Assert.Equal(["action after 0 sounds", "quiet"], heard);
        Assert.Equal((1, 1), (afterLoud, m_Game.Sounds.Count));
    }

    [Fact]
    public void A_child_is_changed_by_its_path_and_a_blank_path_means_the_node_itself()
    {
        var root = new Node("Root").Containing(new Node("Row").Containing(new Node("Text").With(new Label("", TextStyles.Body))));
        root.SetChildText("Row/Text", "hello");
        // A path that leads nowhere is ignored; the blank path after it switches off the root
        // itself.
        root.SetChildActive("Row/Nothing", false);
        root.SetChildActive(" ", false);

        Assert.Equal(("hello", false), (root.Require<Label>().Text, root.Active));
    }
}
