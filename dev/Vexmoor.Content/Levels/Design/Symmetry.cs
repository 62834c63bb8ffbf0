namespace Vexmoor.Content.Levels.Design;

/// <summary>The ways in which a picture repeats itself: 1, 2, 3 or 6 times around the origin, and perhaps in a mirror.</summary>
public readonly record struct Symmetry(int Repeats, bool HasMirror)
{
    public static readonly Symmetry Mirror = new(1, true);

    /// <summary>A place and all its images; one that lies on an axis comes more than once.</summary>
    public Place[] Orbit(Place place)
    {
        var orbit = new Place[HasMirror ? 2 * Repeats : Repeats];
        for (int i = 0; i < Repeats; i++)
        {
            orbit[i] = place;
            if (HasMirror)
                orbit[Repeats + i] = place.Mirrored;
            for (int turn = 0; Repeats > 1 && turn < Place.Steps.Length / Repeats; turn++)
                place = place.Turned;
        }
        return orbit;
    }

    /// <summary>The one image that stands for a place's whole orbit.</summary>
    public Place Fold(Place place)
    {
        foreach (var image in Orbit(place))
        {
            if (image.Down > place.Down || (image.Down == place.Down && image.Across > place.Across))
                place = image;
        }
        return place;
    }
}
