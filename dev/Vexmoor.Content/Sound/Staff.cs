namespace Vexmoor.Content.Sound;

/// <summary>One symbol of a line of notes, with the time that it takes up.</summary>
public readonly record struct Step(string Symbol, double Start, double End);

/// <summary>A line of notes for one voice: "+" joins notes into a chord, "-" holds the one before and "." is a rest.</summary>
public sealed class Staff(RecipeLine line, RecipeBook book)
{
    readonly Voice m_Voice = book.Voice(line);
    readonly double m_Gain = line.Number("gain", 0);
    readonly double m_Pan = line.Number("pan", 0, min: -1, max: 1);
    readonly double m_Transposition = Pitch.Ratio(12 * line.Number("octave", 0, min: -4, max: 4));

    /// <param name="frequency">Gives the frequency of a note's name at a time.</param>
    public List<Note> Play(IEnumerable<Step> steps, Func<string, double, double> frequency)
    {
        line.RejectUnknownOptions();
        List<Step> joined = [];
        foreach (var step in steps)
        {
            if (step.Symbol != "-")
                joined.Add(step);
            else if (joined.Count > 0)
                joined[^1] = joined[^1] with { End = step.End };
            else
                throw line.Fault("There is no note before the '-' to hold.");
        }

        return
        [
            .. from step in joined
               where step.Symbol != "."
               from name in step.Symbol.Split('+')
               select new Note(m_Voice, step.Start, step.End - step.Start, frequency(name, step.Start) * m_Transposition, m_Gain, m_Pan),
        ];
    }
}
