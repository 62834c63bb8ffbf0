namespace Vexmoor.Playtesting;

/// <summary>A tour of some screens. Every class that implements this is part of <c>scripts/playtest shots</c>.</summary>
public interface IShotTour
{
    void Take(Album album);
}

/// <summary>The folder that a tour's pictures go to. It also notes every label that doesn't fit, lacks a glyph or is too small to read.</summary>
public sealed class Album(string folder, int width)
{
    // Shrunk further than this, a label no longer looks like its kind of text, and below the size in virtual pixels it is hard to read.
    const float SmallestReadableShare = 0.75f;
    const float SmallestReadableSize = 24;

    public SortedSet<string> Faults { get; } = [];

    /// <param name="name">The form's name, with a suffix for a second picture of it.</param>
    public void Add(Playtest game, string name)
    {
        game.Screenshot(Path.Combine(folder, name + ".png"), width);
        foreach (var label in game.Labels)
        {
            if (FaultOf(label) is { } fault)
                Faults.Add($"{name}: \"{label.Text}\" {fault}");
        }
    }

    /// <summary>What is wrong with how a label is drawn, or null.</summary>
    public static string? FaultOf(Label label)
    {
        if (label.HasMissingGlyph)
            return "lacks a glyph";
        if (label.Overflows)
            return "doesn't fit";

        // A style that is itself smaller than the readable size may be drawn at its own size, but no smaller.
        float styleSize = label.Style.Size * label.Node.WorldScale.Y * Screen.PixelsPerUnit;
        float drawnSize = styleSize * label.FittedScale;
        float smallest = MathF.Max(styleSize * SmallestReadableShare, MathF.Min(styleSize, SmallestReadableSize));
        return drawnSize < smallest - 0.01f ? $"is drawn at {drawnSize:0} virtual pixels, {label.FittedScale:0.00} of its size" : null;
    }
}

/// <summary>Writes a picture of every screen.</summary>
public sealed class ShotsCommand : ICommand
{
    /// <summary>The locale of every game that doesn't ask for another.</summary>
    public static string Locale { get; private set; } = "en-US";

    public string Usage => "shots DIR [LANGUAGE] [--only TOUR] [--width PIXELS]";

    public int? Run(string[] arguments)
    {
        List<string> rest = [.. arguments];
        string only = TakeOption(rest, "--only") ?? "";
        var language = GameLanguage.English;
        if (!int.TryParse(TakeOption(rest, "--width") ?? $"{Screen.Width / 2}", out int width)
            || rest.Count is not (1 or 2) || (rest.Count == 2 && !Enum.TryParse(rest[1], ignoreCase: true, out language)))
            return null;

        Locale = language.ToLocale();
        var album = new Album(rest[0], width);
        foreach (var tour in Implementations.Of<IShotTour>().Where(tour => tour.GetType().Name.Contains(only, StringComparison.OrdinalIgnoreCase)))
        {
            try
            {
                tour.Take(album);
            }
            catch (Exception exception)
            {
                album.Faults.Add($"{tour.GetType().Name}: {exception}");
            }
        }

        foreach (string fault in album.Faults)
            Console.Error.WriteLine(fault);
        return album.Faults.Count == 0 ? 0 : 1;
    }

    static string? TakeOption(List<string> arguments, string name)
    {
        int at = arguments.IndexOf(name);
        if (at < 0 || at + 1 == arguments.Count)
            return null;
        string value = arguments[at + 1];
        arguments.RemoveRange(at, 2);
        return value;
    }
}
