namespace Vexmoor.Services.Ads;

public sealed partial class Form_032_loading_ad
{
    public static Node Build() => new Node().With(new ColorBox(Color.Hex(0x0b0830, 0.75f))).With(new Blocker()).Containing(
        new Node("ImageLoading").With(new Image("ads/spinner")).Scaled(1.5f),
        new Node("Host").Sized(184, 150).With(new Image("ads/host")));
}
