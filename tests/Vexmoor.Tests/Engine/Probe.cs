/*
 * Gives engine tests their common ground: EngineTests boots an empty scene for each test and shuts
 * it down afterwards, and Probe writes its life cycle into a list, usually Calls, so that a test
 * can compare the order of events as plain strings. Without a list, Probe is just a silent host.
 */
namespace Vexmoor.Tests.Engine;

/// <summary>A component that writes down its life cycle.</summary>
sealed class Probe(List<string>? calls = null) : Component, IUpdatable
{
    public void Update() => calls?.Add("update");

    protected override void Awake() => calls?.Add("awake");

    protected override void OnEnable() => calls?.Add("enable");

    protected override void Start() => calls?.Add("start");

    protected override void OnDisable() => calls?.Add("disable");

    protected override void OnDestroy() => calls?.Add("destroy");
}

/// <summary>Tests that each get a running engine with an empty scene.</summary>
public abstract class EngineTests : IDisposable
{
    protected Playtest Game { get; } = Playtest.EmptyScene();

    protected List<string> Calls { get; } = [];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Node Canvas() => new Node("Canvas").InPixels().Sized(Screen.Width, Screen.Height).Sorted(SortLayer.UI);

    protected static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
