namespace Vexmoor.Content.Levels.Design;

/// <summary>A place of a hexagonal picture: half cells to the right of its middle, and rows down. Their sum is even.</summary>
public readonly record struct Place(int Across, int Down)
{
    /// <summary>Clockwise from the east.</summary>
    public static readonly Place[] Steps = [new(2, 0), new(1, 1), new(-1, 1), new(-2, 0), new(-1, -1), new(1, -1)];

    /// <summary>Half cells from the middle line, on either side.</summary>
    public int Out => Math.Abs(Across);

    /// <summary>The number of steps from the origin.</summary>
    public int Ring => Math.Max(Math.Abs(Down), (Out + Math.Abs(Down)) / 2);

    /// <summary>The square of the straight distance from the origin, in cells.</summary>
    public int SquaredLength => (Across * Across + 3 * Down * Down) / 4;

    public Place Mirrored => new(-Across, Down);

    /// <summary>A sixth of a turn clockwise about the origin.</summary>
    public Place Turned => new((Across - 3 * Down) / 2, (Across + Down) / 2);

    /// <summary>The sixth of the plane that holds this place, and the steps from that sixth's first corner along its ring.</summary>
    public (int Sector, int Along) Polar
    {
        get
        {
            var place = this;
            for (int turns = 0; turns < Steps.Length; turns++, place = place.Turned)
            {
                if (place.Down >= 0 && place.Across > place.Down)
                    return ((Steps.Length - turns) % Steps.Length, place.Down);
            }
            return default;
        }
    }

    /// <summary>The steps along the ring to the nearest of its six corners.</summary>
    public int OffSpoke => Math.Min(Polar.Along, Ring - Polar.Along);

    public static Place operator +(Place a, Place b) => new(a.Across + b.Across, a.Down + b.Down);

    public static Place operator -(Place a, Place b) => new(a.Across - b.Across, a.Down - b.Down);

    public static Place operator *(Place place, int times) => new(place.Across * times, place.Down * times);

    /// <summary>The places of some rows that lie no further out than <paramref name="widest"/> half cells.</summary>
    public static IEnumerable<Place> Rows(int first, int count, int widest)
    {
        for (int down = first; down < first + count; down++)
        {
            for (int across = -widest + ((widest + down) & 1); across <= widest; across += 2)
                yield return new Place(across, down);
        }
    }
}
