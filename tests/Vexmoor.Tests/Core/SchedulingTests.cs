/*
 * Checks when deferred calls arrive, how the update list behaves while it is being changed, and
 * how a temporary mute yields to the player's own setting. xUnit builds a new instance per test
 * case, so m_Game and m_Calls start afresh and Dispose ends the game. Callbacks write to m_Calls,
 * game time moves only through Run or Step, and the tests then compare the list with the expected
 * order.
 */
namespace Vexmoor.Tests.Core;

public sealed class SchedulingTests : IDisposable
{
    readonly Playtest m_Game = Playtest.SkipStartUp();
    readonly List<string> m_Calls = [];

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// Times are seconds since the scheduling call, and "at once" marks a callback that ran inside
    /// that call. A repeat ticks immediately and reports done one interval after its last tick:
    /// three ticks of 0.5 end at 1.50. Delays in a row add up, so 0.1 and 0.2 give 0.30, while a
    /// null entry or a zero delay still waits and rounds to 0.02.
    /// </summary>
    public static TheoryData<string, string> CallsForLater => new()
    {
        { "repeat 3", "tick 0.00 at once, tick 0.50, tick 1.00, done 1.50" },
        { "repeat 1", "tick 0.00 at once, done 0.50" },
        { "repeat 0", "done 0.00 at once" },
        { "after nothing", "done 0.00 at once" },
        { "after a gap", "done 0.02" },
        { "after a delay", "done 0.30" },
        { "delay 0", "done 0.02" },
    };

    [Theory]
    [MemberData(nameof(CallsForLater))]
    public void A_call_for_later_comes_at_its_moment(string kind, string expected)
    {
        var context = new Node().Add<Probe>();
        double start = Time.Now;
        bool isStarting = true;
        // The lambda reads isStarting when it runs, not when it is built, so clearing the flag
        // after the switch separates immediate calls from later ones.
        Action Note(string name) => () => m_Calls.Add($"{name} {Time.Now - start:F2}{(isStarting ? " at once" : "")}");

        _ = kind switch
        {
            "repeat 3" => context.CallRepeatly(0.5f, 3, Note("tick"), Note("done")),
            "repeat 1" => context.CallRepeatly(0.5f, 1, Note("tick"), Note("done")),
            "repeat 0" => context.CallRepeatly(0.5f, 0, Note("tick"), Note("done")),
            "after nothing" => context.CallAfter(Note("done")),
            "after a gap" => context.CallAfter(Note("done"), [null]),
            "after a delay" => context.CallAfter(Note("done"), CallFuncUtils.CallDelay(0.1f, null), CallFuncUtils.CallDelay(0.2f, null)),
            _ => context.CallDelay(0, Note("done")),
        };
        isStarting = false;
        // Twice as long as the slowest case needs, so a surplus tick or a second done would show
        // up in the list.
        m_Game.Run(3);

        Assert.Equal(expected, string.Join(", ", m_Calls));
    }

    [Fact]
    public void A_call_for_later_dies_with_its_context()
    {
        var context = new Node().Add<Probe>();
        context.CallDelay(0.5f, () => m_Calls.Add("late"));
        m_Game.Run(0.2f);
        // The node is inactive from 0.2 to 0.7 s, across the moment the call was due. The second
        // after it wakes again shows that the call was dropped, not merely postponed.
        context.Node.Active = false;
        m_Game.Run(0.5f);
        context.Node.Active = true;
        m_Game.Run(1);
        Assert.Empty(m_Calls);
    }

    [Fact]
    public void A_tick_calls_the_list_as_it_stood_when_the_tick_began()
    {
        Scheduled quitter = new("quitter", m_Calls), twice = new("twice", m_Calls), doomed = new("doomed", m_Calls);
        // Changes the list from inside the tick: doomed, which stands later in the list, is still
        // called this time and is gone from the next tick.
        quitter.OnUpdate = () =>
        {
            UpdateManager.UnscheduleUpdate(quitter);
            UpdateManager.UnscheduleUpdate(doomed);
        };
        foreach (var target in (Scheduled[])[quitter, twice, doomed, twice])
            UpdateManager.ScheduleUpdate(target);

        m_Game.Step();
        Assert.Equal(["quitter", "twice", "doomed", "twice"], m_Calls);
        m_Calls.Clear();
        // One removal takes away one of the two entries for twice, so a single call remains.
        // Removing quitter again, when it is already out, must do no harm.
        UpdateManager.UnscheduleUpdate(twice);
        UpdateManager.UnscheduleUpdate(quitter);
        m_Game.Step();
        Assert.Equal(["twice"], m_Calls);
    }

    [Fact]
    public void A_sound_group_muted_for_a_while_goes_back_to_what_the_player_chose()
    {
        var sound = GameEntry.Sound;
        sound.TempMute(SoundExtension.SoundGroup, true);
        Assert.True(sound.IsMuted(SoundExtension.SoundGroup));
        // The temporary mute silences the group but leaves the stored setting false.
        Assert.False(GameEntry.Setting.GetBool(SoundExtension.MutedKey(SoundExtension.SoundGroup)));
        sound.TempMute(SoundExtension.SoundGroup, false);
        Assert.False(sound.IsMuted(SoundExtension.SoundGroup));

        sound.Mute(SoundExtension.MusicGroup, true);
        sound.TempMute(SoundExtension.MusicGroup, false);
        Assert.True(sound.IsMuted(SoundExtension.MusicGroup));
        // The player unmutes while the temporary mute holds, and its release follows that newer
        // choice, not the one in force when it began.
        sound.TempMute(SoundExtension.MusicGroup, true);
        sound.Mute(SoundExtension.MusicGroup, false);
        sound.TempMute(SoundExtension.MusicGroup, false);
        Assert.False(sound.IsMuted(SoundExtension.MusicGroup));

        sound.SetVolume(SoundExtension.MusicGroup, 0.3f);
        Assert.Equal(0.3f, GameEntry.Setting.GetFloat(SoundExtension.VolumeKey(SoundExtension.MusicGroup)));
        sound.TempMute("", true);
        sound.Mute("Nowhere", true);
        Assert.Equal((true, 0f), (sound.IsMuted("Nowhere"), sound.GetVolume("")));
    }

    sealed class Probe : Component;

    /// <summary>
    /// Logs its name before running OnUpdate, so a target that removes itself still leaves a trace
    /// of that tick.
    /// </summary>
    sealed class Scheduled(string name, List<string> calls) : IUpdateSchedulable
    {
        public Action? OnUpdate { get; set; }

        public void ScheduledUpdate()
        {
            calls.Add(name);
            OnUpdate?.Invoke();
        }
    }
}
