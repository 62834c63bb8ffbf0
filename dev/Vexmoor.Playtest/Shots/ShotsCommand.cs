namespace Vexmoor.Playtesting;

/// <summary>A tour of some screens. Every class that implements this is part of <c>scripts/playtest shots</c>.</summary>
public interface IShotTour
{
    void Take(Album album);
}

/// <summary>The folder that a tour's pictures go to. It also notes every label that doesn't fit or lacks a glyph.</summary>
public sealed class Album(string folder, int width)
{
    const float SmallestReadableScale = 0.55f;

    public SortedSet<string> Faults { get; } = [];

    /// <param name="name">The form's name, with a suffix for a second picture of it.</param>
    public void Add(Playtest game, string name)
    {
        game.Screenshot(Path.Combine(folder, name + ".png"), width);
        foreach (var label in game.Labels.Where(label => label.Overflows || label.FittedScale < SmallestReadableScale || label.HasMissingGlyph))
            Faults.Add($"{name}: \"{label.Text}\" {(label.HasMissingGlyph ? "lacks a glyph" : "doesn't fit")}");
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
