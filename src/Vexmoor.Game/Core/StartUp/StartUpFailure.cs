namespace Vexmoor.Core.StartUp;

/// <summary>Tells the player what kept the game from starting. It needs no data table, since those may be what is missing.</summary>
public static class StartUpFailure
{
    // Wider than a pop-up, since the title is long in some languages.
    const float Width = Kit.PanelWidth + 60;

    public static void ShowMissing(IEnumerable<string> assets) =>
        Show("PreloadFailed.Title", "PreloadFailed.Message", [.. assets.Select(asset => Path.GetFileName(asset))]);

    /// <summary>Shows two texts of the default dictionary, with a button to quit and, given an action, one to try again.</summary>
    public static void Show(string titleKey, string messageKey, IReadOnlyList<string> details, Action? retry = null)
    {
        FontSet.Current ??= GameFonts.For(GameEntry.Localization.Language, new LayeredAssets(new Embedded(), Runtime.Assets));
        var texts = GameEntry.Localization;
        var screen = Kit.Form(LagoonBackdrop.Create(), Kit.Panel(title: "", width: Width, content: Kit.Column(gap: 28,
                Kit.Icon(Icons.Warning, 170),
                Kit.Text("TextMessage", TextStyles.Body, lines: 2, text: texts.GetString(messageKey)),
                details.Count == 0 ? null : Kit.Text("TextFiles", TextStyles.Caption, lines: details.Count, text: string.Join('\n', details)),
                retry == null ? null : Button("ButtonRetry", Tone.Go, "UpdateFailed.RetryButton", retry),
                Button("ButtonQuit", Tone.Red, "PreloadFailed.QuitButton", GameEntry.Base.Quit))))
            .Named(nameof(StartUpFailure)).InPixels().Sorted(SortLayer.Overlay, order: 1);
        screen.Require<Label>("TextTitle").Text = texts.GetString(titleKey);

        Node Button(string name, Tone tone, string key, Action action)
        {
            var button = Kit.TextButton(name, "", tone);
            button.Require<Label>().Text = texts.GetString(key);
            button.Require<Button>().Clicked += action + (() => Stage.Find(nameof(StartUpFailure))?.Destroy());
            return button;
        }
    }

    /// <summary>The files within the program itself, by their bare names.</summary>
    sealed class Embedded : IAssetSource
    {
        public bool Contains(string path) => Read(path) != null;

        public byte[]? Read(string path)
        {
            using var stream = typeof(Embedded).Assembly.GetManifestResourceStream(Path.GetFileName(path));
            return stream == null ? null : new BinaryReader(stream).ReadBytes((int)stream.Length);
        }
    }
}
