/*
 * Builds the loading overlay; the spinner must stay named ImageLoading, because OnInit binds it by
 * that name.
 */
namespace Vexmoor.Services.Ads;

public sealed partial class Form_032_loading_ad
{
    public static Node Build() => Kit.Overlay(
        Kit.Picture("ads/spinner").Named("ImageLoading").Scaled(1.7f).At(0, 60),
        Kit.Icon("ads/host", 200).Swaying(8, 1.6f).At(0, 60),
        Kit.Label("ad.loading", TextStyles.Light).At(0, -220));
}
