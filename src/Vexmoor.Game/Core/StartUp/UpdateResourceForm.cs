namespace Vexmoor.Core.StartUp;

/// <summary>
/// The progress of a resource update. It is no <see cref="GameForm"/>, because forms need the tables that it is fetching.
/// </summary>
public sealed class UpdateResourceForm(Slider progressSlider, Label descriptionText) : Component
{
    public static Node Build()
    {
        FontSet.Current ??= GameFonts.For(GameEntry.Localization.Language);
        return Kit.Form(
                LagoonBackdrop.Create(),
                Kit.Picture("brand/logo").Floating().At(0, 300),
                Kit.ProgressBar("SliderProgress", 800, onWater: true).At(0, -380).Keep(out var bar),
                Kit.Text("TextDescription", TextStyles.Small, 960, lines: 2).At(0, -480).Keep(out var description))
            .Named(nameof(UpdateResourceForm)).InPixels().Sorted(SortLayer.Overlay)
            .With(new UpdateResourceForm(bar.Require<Slider>(), description.Require<Label>()));
    }

    public void SetProgress(float progress, string description) => (progressSlider.Value, descriptionText.Text) = (progress, description);
}
