/*
 * Writes sound recipes and datatables into a scratch content folder and checks what SoundStep
 * makes of them. The constructor writes a voice named sine before each test, so the recipes can
 * rely on it. The fault tests build through SoundStep and compare file, line and wording; the song
 * test passes the step by, reads the same folder into a RecipeBook and measures the samples from
 * Song.Render.
 */
using Vexmoor.Content.Sound;

namespace Vexmoor.Tests.Content;

public sealed class SoundStepTests : IDisposable
{
    const string Effects = "content/sounds/effects/test.txt";
    const string Music = "content/sounds/music/test.txt";

    readonly ScratchContent m_Content = new();

    public SoundStepTests() => m_Content.Write("content/sounds/voices.txt", "voice sine tones=1 release=0.01");

    public void Dispose() => m_Content.Dispose();

    [Theory]
    [InlineData("Sound", "sound Tune\n  tuba : C4", 2, "no voice 'tuba'")]
    [InlineData("Sound", "sound Tune\n  sine : H4", 2, "'H4' is no note")]
    [InlineData("Sound", "sound Tune\n  sine gian=3 : C4", 2, "no option 'gian'")]
    [InlineData("Sound", "sound Tune\n  sine attack=0 : C4", 2, "'attack' takes a number")]
    [InlineData("Sound", "# Nothing but a rest.\nsound Tune\n  sine : .", 2, "silent")]
    [InlineData("Sound", "sound Tune\nsound Tune", 2, "already")]
    [InlineData("Music", "music Tune\n  verse : a", 2, "no part 'a'")]
    [InlineData("Music", "music Tune\n  verse : a\npart a\n  chords : C\n  sine : 1", 4, "no chord 'C'")]
    [InlineData("Music", "music Tune\n  verse : a\npart a\n  chords : C | C | C\n  sine : C4 | D4", 5, "2 bars")]
    public void AFaultIsReportedWithItsFileAndLine(string table, string recipes, int line, string mention)
    {
        string file = table == "Music" ? Music : Effects;
        m_Content.Write(file, recipes);
        m_Content.Write($"content/datatables/{table}.txt", "\t1\tremark\tTune");
        m_Content.AssertFault(m_Content.Build(new SoundStep(m_Content.Tree, table, name => name)), file, line, mention);
    }

    [Fact]
    public void ARowWithoutARecipeFailsTheBuild()
    {
        m_Content.Write(Effects, "sound Beep\n  sine : A4");
        m_Content.Write("content/datatables/Sound.txt", "#\tId\n\t1\tremark\tBeep\n\t2\tremark\tBoop");
        var result = m_Content.Build(new SoundStep(m_Content.Tree, "Sound", name => name));
        m_Content.AssertFault(result, "content/datatables/Sound.txt", 3, "'Boop'");
    }

    [Fact]
    public void ASongPlaysItsNotesInTuneAndInTimeWithoutClicks()
    {
        m_Content.Write(Music, """
            chord A : A3 E4
            chord D : D4 F#4
            music Tune tempo=60 beats=2 reverb=0
              verse : tune
            part tune
              chords : A   | D   | D
              sine   : 1 2 | 2 - | . Bb4
            """);
        var book = new RecipeBook(m_Content.Tree.Files("content/sounds"));
        var wave = Song.Render(book.Find("music", "Tune")!, book);
        float[] left = [.. wave.Samples.Where((_, i) => i % 2 == 0)];

        // At tempo 60 a beat lasts a second, so a chunk of Rate samples is one beat and its upward
        // zero crossings are its hertz. The first beat is tone 1 of chord A, A3 at 220; the dash
        // holds F#4 for a second 370, and the dot gives 0. A seventh chunk would fail the
        // comparison too.
        var hertz = left.Chunk(wave.Rate).Select(beat => beat.Zip(beat.Skip(1)).Count(pair => pair is { First: < 0, Second: >= 0 }));
        Assert.Equal([220, 330, 370, 370, 0, 466], hertz, (expected, heard) => Math.Abs(expected - heard) <= 5);

        // A smooth wave at these pitches bends by less than a fiftieth of its height from sample to sample; a cut bends it sharply.
        float sharpest = Enumerable.Range(0, left.Length - 2).Max(i => Math.Abs(left[i] - 2 * left[i + 1] + left[i + 2]));
        // Dividing by the peak keeps the limit independent of how loud the song is.
        Assert.InRange(sharpest / left.Max(), 0, 0.02);
    }
}
