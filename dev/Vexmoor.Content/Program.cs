/*
 * Picks one of three commands by matching the argument list: build brings the packs up to date,
 * while art and levels each write one image. Faults take two routes: a build gathers those of its
 * steps in its result, and the other commands throw them for the catch in Main to unpack. Both
 * routes end in Report, which prints them and sets the exit code, 1 if there are any and 0
 * otherwise; 2 means bad usage.
 */
using Vexmoor.Content.Art;
using Vexmoor.Content.Levels;

namespace Vexmoor.Content;

/// <summary>The content tool's command line; it runs in the repository's root.</summary>
static class Program
{
    static int Main(string[] args)
    {
        var tree = new SourceTree(Environment.CurrentDirectory);
        try
        {
            switch (args)
            {
                case ["build", var output]:
                    var result = new ContentBuild(tree, output).Run(ContentSteps.All(tree));
                    if (result.Built.Count > 0)
                        Console.WriteLine($"Content built: {string.Join(", ", result.Built)}");
                    return Report(result.Errors);
                case ["art", var atlas, var output, .. var filter]:
                    var sprites = new AtlasStep(tree, atlas).Rasterize(filter.FirstOrDefault() ?? "");
                    File.WriteAllBytes(output, ContactSheet.Draw(sprites));
                    Console.WriteLine($"{sprites.Count} sprites drawn to {output}");
                    return 0;
                // A range such as 9 to 3, or one from 0, fails the guard and falls to the usage
                // text.
                case ["levels", "spin" or "classic", var from, var to, var output]
                    when int.TryParse(from, out int first) && int.TryParse(to, out int last) && first > 0 && last >= first:
                    File.WriteAllBytes(output, new LevelSheet(tree).Draw(args[1], first, last));
                    return 0;
                default:
                    Console.Error.WriteLine("usage: build OUTPUT-FOLDER | art ATLAS OUT.png [NAME-FILTER]"
                        + " | levels spin|classic FROM TO OUT.png");
                    return 2;
            }
        }
        catch (Exception error) when (ContentException.Within(error) is [_, ..] faults)
        {
            // An exception without a source fault inside fails the filter and ends the process
            // unhandled.
            return Report(faults);
        }
    }

    static int Report(IReadOnlyList<ContentException> errors)
    {
        foreach (var error in errors)
            Console.Error.WriteLine(error.Diagnostic);
        return errors.Count == 0 ? 0 : 1;
    }
}
