namespace Vexmoor.Content.Levels.Design;

/// <summary>Colours the blank cells of a sketch in patterns and patches that keep a symmetry.</summary>
/// <param name="palette">The words of the level's colours.</param>
public sealed class Painter(Sketch sketch, Symmetry symmetry, string[] palette, Dice dice)
{
    /// <summary>Gives each cell the colour that a pattern numbers for it.</summary>
    public void Pattern(IEnumerable<Place> places, Func<Place, int> pattern)
    {
        int shift = dice.Below(palette.Length);
        foreach (var place in places.Where(IsBlank))
            sketch[place] = palette[Modulo(pattern(place) + shift, palette.Length)];
    }

    /// <summary>Grows compact patches of about <paramref name="size"/> cells, each in a colour that its neighbours don't have.</summary>
    public void Patches(IEnumerable<Place> places, int size)
    {
        foreach (var seed in places.Where(IsBlank))
        {
            List<Place> patch = [seed];
            for (int wanted = size + dice.Below(2); patch.Count < wanted && NextOf(patch) is { } next;)
                patch.Add(next);

            string color = ColorFor(patch);
            foreach (var place in patch)
            {
                foreach (var image in symmetry.Orbit(place))
                    sketch[image] = IsBlank(image) ? color : sketch[image];
            }
        }
    }

    /// <summary>Lets every bubble without a neighbour of its own colour take the colour of one, as lone bubbles make slow play.</summary>
    public void MergeStrays()
    {
        foreach (var place in sketch.Cells)
        {
            if (!sketch.IsPlain(place) || CountAround(place, sketch[place]) > 0)
                continue;
            int side = Array.FindIndex(Place.Steps, step => sketch.IsPlain(place + step));
            if (side < 0)
                continue;

            // Each image follows its own neighbour, since a pattern may change colour from one image to the next.
            foreach (var (image, neighbour) in symmetry.Orbit(place).Zip(symmetry.Orbit(place + Place.Steps[side])))
                sketch[image] = sketch.IsPlain(image) && sketch.IsPlain(neighbour) ? sketch[neighbour] : sketch[image];
        }
    }

    /// <summary>The number of the stripe of a given width that a coordinate falls in.</summary>
    public static int Stripe(int coordinate, int width) => (coordinate - Modulo(coordinate, width)) / width;

    /// <summary>Rises from 0 to <paramref name="height"/> and falls again, over and over.</summary>
    public static int Zigzag(int coordinate, int height) => height - Math.Abs(Modulo(coordinate, 2 * height) - height);

    public static int Modulo(int value, int count) => (value % count + count) % count;

    bool IsBlank(Place place) => sketch[place] == Sketch.Blank;

    Place? NextOf(List<Place> patch)
    {
        Place? best = null;
        int bestRank = int.MaxValue;
        foreach (var member in patch)
        {
            foreach (var step in Place.Steps)
            {
                var next = member + step;
                if (!IsBlank(next) || patch.Contains(next))
                    continue;
                int rank = 4 * ((next - patch[0]).SquaredLength + (next - patch[^1]).SquaredLength) + dice.Below(10);
                if (rank < bestRank)
                    (best, bestRank) = (next, rank);
            }
        }
        return best;
    }

    string ColorFor(List<Place> patch)
    {
        // A patch that was squeezed down to one cell joins a neighbour instead.
        int sign = patch.Count == 1 ? -1 : 1;
        return dice.Shuffled(palette).MinBy(color => sign * patch.Sum(place => CountAround(place, color)))!;
    }

    int CountAround(Place place, string? word)
    {
        int count = 0;
        foreach (var step in Place.Steps)
            count += sketch[place + step] == word ? 1 : 0;
        return count;
    }
}
