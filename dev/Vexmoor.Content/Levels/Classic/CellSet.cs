using Vexmoor.Content.Levels.Design;

namespace Vexmoor.Content.Levels.Classic;

/// <summary>
/// A set of places of the classic field, one bit each. Every row is followed by one unused bit, so that a place's
/// neighbours are always 1, 11 and 12 bits away.
/// </summary>
public readonly record struct CellSet(ulong A, ulong B, ulong C, ulong D)
{
    public const int RowCount = 22;

    const int Widest = 10, BitsPerRowPair = 23;

    public static readonly CellSet[] Rows = [.. Enumerable.Range(0, RowCount).Select(row => Of(Place.Rows(row, 1, Widest)))];
    public static readonly CellSet Field = Rows.Aggregate((all, row) => all | row);

    public bool Any => (A | B | C | D) != 0;

    public int Count => BitOperations.PopCount(A) + BitOperations.PopCount(B) + BitOperations.PopCount(C) + BitOperations.PopCount(D);

    /// <summary>The first place in reading order, alone.</summary>
    public CellSet First =>
        A != 0 ? new(Low(A), 0, 0, 0) : B != 0 ? new(0, Low(B), 0, 0) : C != 0 ? new(0, 0, Low(C), 0) : new(0, 0, 0, Low(D));

    public int TopRow => 2 * (A != 0 ? Zeros(A) : B != 0 ? 64 + Zeros(B) : C != 0 ? 128 + Zeros(C) : 192 + Zeros(D)) / BitsPerRowPair;

    /// <summary>These places and their neighbours, with stray bits outside the field.</summary>
    public CellSet Grown => (this | this << 1) is var pair ? pair | this >> 1 | pair << 11 | pair >> 12 : default;

    /// <summary>The two places above each of these.</summary>
    public CellSet Above => (this | this << 1) >> 12;

    public static CellSet Of(Place place) => Math.DivRem((BitsPerRowPair * place.Down + place.Across + Widest) / 2, 64) switch
    {
        (0, var bit) => new(1UL << bit, 0, 0, 0),
        (1, var bit) => new(0, 1UL << bit, 0, 0),
        (2, var bit) => new(0, 0, 1UL << bit, 0),
        (_, var bit) => new(0, 0, 0, 1UL << bit),
    };

    public static CellSet Of(IEnumerable<Place> places) => places.Aggregate(default(CellSet), (set, place) => set | Of(place));

    public static CellSet operator |(CellSet x, CellSet y) => new(x.A | y.A, x.B | y.B, x.C | y.C, x.D | y.D);

    public static CellSet operator &(CellSet x, CellSet y) => new(x.A & y.A, x.B & y.B, x.C & y.C, x.D & y.D);

    public static CellSet operator -(CellSet x, CellSet y) => new(x.A & ~y.A, x.B & ~y.B, x.C & ~y.C, x.D & ~y.D);

    public static CellSet operator <<(CellSet x, int n) =>
        new(x.A << n, x.B << n | x.A >> 64 - n, x.C << n | x.B >> 64 - n, x.D << n | x.C >> 64 - n);

    public static CellSet operator >>(CellSet x, int n) =>
        new(x.A >> n | x.B << 64 - n, x.B >> n | x.C << 64 - n, x.C >> n | x.D << 64 - n, x.D >> n);

    /// <summary>These places and all of <paramref name="through"/> that is joined to them.</summary>
    public CellSet Flood(CellSet through)
    {
        var reached = this;
        for (var fresh = this; fresh.Any; reached |= fresh)
            fresh = (fresh.Grown & through) - reached;
        return reached;
    }

    static ulong Low(ulong bits) => bits & (~bits + 1);

    static int Zeros(ulong bits) => BitOperations.TrailingZeroCount(bits);
}
