/*
 * Turns a note's text into hertz, either read directly or counted in equal-tempered semitones from
 * A4; text of neither form is a fault of the recipe line passed in.
 */
using System.Text.RegularExpressions;

namespace Vexmoor.Content.Sound;

/// <summary>Frequencies from note names ("C5", "F#4", "Ab3") or hertz ("800Hz").</summary>
public static partial class Pitch
{
    /// <summary>
    /// A letter's index is its semitone above C, the blanks being the sharps: E is 4, F is 5.
    /// </summary>
    const string Octave = "C D EF G A B";
    const double ConcertA = 440;
    const int ConcertASemitone = 4 * 12 + 9;

    public static double Parse(string note, RecipeLine line)
    {
        if (note.EndsWith("Hz", StringComparison.Ordinal))
            return line.Parse("Hz", note[..^2], 20, 14000);
        if (!NoteName().IsMatch(note))
            throw line.Fault($"'{note}' is no note.");

        int accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // C5 gives 5 * 12 + 0 - 57 = 3 semitones, so 440 * 2^(3/12), about 523 Hz.
        return ConcertA * Ratio((note[^1] - '0') * 12 + Octave.IndexOf(note[0]) + accidental - ConcertASemitone);
    }

    public static double Ratio(double semitones) => Math.Pow(2, semitones / 12);

    [GeneratedRegex("^[A-G][#b]?[1-8]$")]
    private static partial Regex NoteName();
}
