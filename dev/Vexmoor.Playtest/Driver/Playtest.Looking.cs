namespace Vexmoor.Playtesting;

public sealed partial class Playtest
{
    /// <summary>Back to front.</summary>
    public IEnumerable<GameForm> OpenForms => ComponentRegistry.Find<UIComponent>()?.OpenForms.OfType<GameForm>() ?? [];

    /// <summary>The labels that are on the screen, covered or not.</summary>
    public IEnumerable<Label> Labels => Stage.ActiveNodes().Select(node => node.Get<Label>()).OfType<Label>()
        .Where(label => label.Enabled && label.Text.Length > 0 && label.Node.WorldRect.Grown(0.01f).Overlaps(Camera.View));

    public T? Form<T>() where T : GameForm => OpenForms.OfType<T>().LastOrDefault();

    public bool IsOpen<T>() where T : GameForm => Form<T>() != null;

    /// <summary>Steps until such a form is open.</summary>
    public T WaitFor<T>(float limitSeconds = 30) where T : GameForm
    {
        RunUntil(IsOpen<T>, limitSeconds, $"{typeof(T).Name} to open");
        return Form<T>()!;
    }

    public void WaitUntilClosed<T>(float limitSeconds = 30) where T : GameForm => RunUntil(() => !IsOpen<T>(), limitSeconds, $"{typeof(T).Name} to close");

    /// <summary>The text of the label on or under the last active node of that name.</summary>
    public string TextOf(string name) =>
        (Stage.ActiveNodes().LastOrDefault(node => node.Name == name) ?? throw new PlaytestException($"'{name}' is not shown.")).Require<Label>().Text;

    public bool Shows(string text) => Labels.Any(label => label.Text.Contains(text));

    /// <summary>Draws the screen on the CPU and writes it as a PNG file.</summary>
    public void Screenshot(string file, int width = Screen.Width / 2)
    {
        using var image = Capture.OfScreen(width, width * Screen.Height / Screen.Width);
        new DiskFileStore(flushToDisk: false).Write(file, image.ToPng());
        ThrowOnErrors();
    }
}
