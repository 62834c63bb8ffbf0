using Vexmoor.Desktop;
using Vexmoor.Playtesting.Window;

namespace Vexmoor.Playtesting.Bench;

/// <summary>One measured number beside its target.</summary>
public sealed record Figure(string Name, double Value, double Target, string Unit, string Detail = "", bool IsAtLeast = false)
{
    public bool IsMet => IsAtLeast ? Value >= Target : Value <= Target;

    /// <summary>How many times as large one measurement is as another.</summary>
    public static Figure Ratio(string name, double value, double against, double target, string unit, string note = "") =>
        new(name, value / against, target, "times", $"{value:0.00} {unit} against {against:0.00} {unit}; {note}".TrimEnd(';', ' '));

    public override string ToString() =>
        $"{(IsMet ? "ok  " : "MISS")} {Name,-52} {Value,9:0.##} {Unit,-6} {(IsAtLeast ? ">=" : "<=")} {Target,-5} {Detail}";
}

/// <summary>Something to measure. Every class that implements this is part of <c>scripts/playtest bench</c>.</summary>
public interface IBenchmark
{
    IEnumerable<Figure> Measure(GameWindow window);
}

/// <summary>Measures the game against a bare loop on the same libraries, in a 540 by 960 window on a virtual display.</summary>
public sealed class BenchCommand : ICommand
{
    public string Usage => "bench [NAME]";

    public int? Run(string[] arguments)
    {
        if (VirtualDisplay.RunAgainOnOne() is { } exitCode)
            return exitCode;

        using var window = GameWindow.Open(Screen.Height / 2);
        Console.WriteLine($"Drawing with {window.Canvas.Description}.");
        WarmUpAsTheGameDoes(window);
        bool allMet = true;
        string only = arguments.FirstOrDefault("");
        foreach (var figure in Implementations.Of<IBenchmark>()
            .Where(benchmark => benchmark.GetType().Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            .SelectMany(benchmark => benchmark.Measure(window)))
        {
            Console.WriteLine(figure);
            allMet &= figure.IsMet;
        }
        return allMet ? 0 : 1;
    }

    static void WarmUpAsTheGameDoes(GameWindow window)
    {
        using var game = Playtest.EmptyScene();
        ShaderWarmUp.Run(window.Canvas.Begin(window.PixelSize), Sprite.Get("fx/glow"));
    }
}
