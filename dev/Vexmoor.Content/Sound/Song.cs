namespace Vexmoor.Content.Sound;

/// <summary>Plays a "music" block: sections in turn, each some parts played together over one part's chords. Time runs in beats.</summary>
public sealed class Song(RecipeLine music, RecipeBook book)
{
    const int Rate = 32000;
    const string ChordLine = "chords";

    // In decibels: no player strikes two notes alike, and off the beat they strike more lightly.
    const double Unevenness = 2;
    const double OffBeatSoftening = 2;

    readonly double m_SecondsPerBeat = 60 / music.Number("tempo", 100, min: 30, max: 300);
    readonly double m_BeatsPerBar = music.Number("beats", 4, min: 1, max: 12);
    readonly double m_Swing = music.Number("swing", 0, min: 0, max: 0.2);
    readonly Random m_Random = new(1);

    public static Wave Render(RecipeLine music, RecipeBook book) => new Song(music, book).Render();

    Wave Render()
    {
        var mix = new Mix(music, Rate);
        music.RejectUnknownOptions();

        List<Note> notes = [];
        double start = 0;
        foreach (var section in music.Children)
        {
            var lines = RecipeLine.Split(section.Notes).SelectMany(part => book.Get("part", part, section).Children).ToList();
            if (lines.FindAll(line => line.Keyword == ChordLine) is not [var chords])
                throw section.Fault($"Exactly one part of a section has a '{ChordLine}' line.");
            notes.AddRange(lines.Where(line => line != chords).SelectMany(line => Play(line, chords, start)));
            start += Bars(chords).Length * m_BeatsPerBar;
        }
        return notes.Count > 0 ? mix.Loop(notes, start * m_SecondsPerBeat) : throw music.Fault($"'{music.Name}' has no notes.");
    }

    IEnumerable<Note> Play(RecipeLine line, RecipeLine chords, double start)
    {
        int bars = Bars(chords).Length;
        var changes = Steps(chords, bars, start).ToList();
        return new Staff(line, book).Play(Steps(line, bars, start), Frequency).Select(Perform);

        // A number picks that note of the chord that is sounding.
        double Frequency(string name, double beat)
        {
            if (!int.TryParse(name, out int degree))
                return Pitch.Parse(name, line);
            var chord = book.Get("chord", changes.FindLast(change => change.Start <= beat).Symbol, chords);
            string? note = RecipeLine.Split(chord.Notes).ElementAtOrDefault(degree - 1);
            return Pitch.Parse(note ?? throw line.Fault($"The chord '{chord.Name}' has no note {degree}."), chord);
        }
    }

    Note Perform(Note note) => note with
    {
        Start = Seconds(note.Start),
        Length = Seconds(note.Start + note.Length) - Seconds(note.Start),
        Gain = note.Gain - Unevenness * m_Random.NextDouble() - (double.IsInteger(note.Start) ? 0 : OffBeatSoftening),
    };

    // Swing delays the middle of each beat and leaves its ends in place.
    double Seconds(double beat) => (beat + m_Swing * Math.Abs(Math.Sin(Math.PI * beat))) * m_SecondsPerBeat;

    // A bar's symbols share its time evenly, and a line shorter than its section repeats.
    IEnumerable<Step> Steps(RecipeLine line, int count, double start)
    {
        string[][] bars = Bars(line);
        if (bars.Any(bar => bar.Length == 0) || count % bars.Length != 0)
            throw line.Fault($"These {bars.Length} bars don't fill the section's {count} evenly, or one of them is empty.");

        for (int bar = 0; bar < count; bar++, start += m_BeatsPerBar)
        {
            string[] symbols = bars[bar % bars.Length];
            for (int i = 0; i < symbols.Length; i++)
                yield return new Step(symbols[i], Beat(i), Beat(i + 1));

            double Beat(int index) => start + m_BeatsPerBar * index / symbols.Length;
        }
    }

    static string[][] Bars(RecipeLine line) => [.. line.Notes.Split('|').Select(RecipeLine.Split)];
}
