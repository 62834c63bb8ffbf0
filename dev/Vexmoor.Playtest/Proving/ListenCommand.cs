/*
 * Plays one level with the mode's bot, passing a Listener as the game's audio, and prints what it
 * measured. The exit code is 0 whether or not the level was won.
 */
using Vexmoor.Playtesting.Classic;
using Vexmoor.Playtesting.Spin;

namespace Vexmoor.Playtesting.Proving;

/// <summary>Has a bot play one level while the mixer's output is heard, and tells how loud it got and how much the limiter bent.</summary>
public sealed class ListenCommand : ICommand
{
    public string Usage => "listen spin|classic LEVEL [SEED]";

    public int? Run(string[] arguments)
    {
        if (arguments is not [var mode and ("spin" or "classic"), var text, .. var rest] || !int.TryParse(text, out int level) || level < 1)
            return null;
        // Defaults to the seed of the level's first proving try, 121 for level 12, so that the
        // same seed is heard as was proved. A SEED argument overwrites it through the out
        // parameter below.
        int seed = LevelProof.Seed(level, 1);
        if (rest is [var seedText] && !int.TryParse(seedText, out seed) || rest.Length > 1)
            return null;

        var listener = new Listener();
        var options = new PlaytestOptions { Seed = seed, Audio = listener };
        bool won = mode == "classic" ? ClassicBot.Play(level, options) : SpinBot.Play(level, options);
        Console.WriteLine($"{mode} level {level}, seed {seed}: {(won ? "won" : "not won")} after {listener.SampleCount / 2.0 / Mixer.SampleRate:0.0} s heard; "
            + $"peak {Listener.Decibels(listener.Peak):0.0} dBFS, {listener.BentCount} samples bent by the limiter, "
            + $"at most {listener.MostRepeatsInAFrame} playings of one sound started in one frame");
        return 0;
    }
}
