namespace Vexmoor.Core.StartUp;

/// <summary>Tells the player what kept the game from starting. It needs no data table, since those may be what is missing.</summary>
public static class PreloadFailure
{
    public static void Show(IReadOnlyList<string> assets)
    {
        FontSet.Current ??= GameFonts.For(GameEntry.Localization.Language, new LayeredAssets(new Embedded(), Runtime.Assets));
        var texts = GameEntry.Localization;
        var screen = Kit.Form(LagoonBackdrop.Create(), Kit.Panel(title: "", Kit.Column(gap: 28,
                Kit.Icon(Icons.Warning, 170),
                Kit.Text("TextMessage", TextStyles.Body, lines: 2, text: texts.GetString("PreloadFailed.Message")),
                Kit.Text("TextFiles", TextStyles.Caption, lines: assets.Count, text: string.Join('\n', assets.Select(Path.GetFileName))),
                Kit.TextButton("ButtonQuit", "", Tone.Red))))
            .Named(nameof(PreloadFailure)).InPixels().Sorted(SortLayer.Overlay);
        screen.Require<Label>("TextTitle").Text = texts.GetString("PreloadFailed.Title");
        screen.Require<Label>("ButtonQuit").Text = texts.GetString("PreloadFailed.QuitButton");
        screen.Require<Button>("ButtonQuit").Clicked += GameEntry.Base.Quit;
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
