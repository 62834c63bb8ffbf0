/*
 * Renders a recipe block to one mono wave: each child line is laid on an even time grid, a Staff
 * turns it into notes, and a Mix plays the notes of all lines together.
 */
namespace Vexmoor.Content.Sound;

/// <summary>Plays a "sound" block: layers of evenly spaced notes, timed in seconds.</summary>
public static class Effect
{
    const int Rate = 44100;

    public static Wave Render(RecipeLine sound, RecipeBook book)
    {
        var mix = new Mix(sound, Rate);
        // Building the mix asks for its options, so this check has to follow it.
        sound.RejectUnknownOptions();
        return mix.Once([.. sound.Children.SelectMany(layer => Play(layer, book))]);
    }

    static IEnumerable<Note> Play(RecipeLine layer, RecipeBook book)
    {
        double at = layer.Number("at", 0, min: 0);
        double step = layer.Number("step", 0.1, min: 0.001);
        // In decibels per step: with fade=3, a note that starts two steps after "at" loses 6.
        double fade = layer.Number("fade", 0);
        var steps = RecipeLine.Split(layer.Notes).Select((symbol, i) => new Step(symbol, at + i * step, at + (i + 1) * step));
        return new Staff(layer, book).Play(steps, (name, _) => Pitch.Parse(name, layer))
            .Select(note => note with { Gain = note.Gain - fade * (note.Start - at) / step });
    }
}
