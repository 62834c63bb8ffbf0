namespace Vexmoor.Core.Texts;

/// <summary>The main font with the fallbacks for Chinese, Japanese and Korean.</summary>
public static class GameFonts
{
    public const string Main = "main";

    /// <summary>The same character is drawn differently in these languages, so the player's own fallback comes first.</summary>
    public static FontSet For(GameLanguage language, IAssetSource? assets = null)
    {

        const string LastResort = "cjk-sc";
        string own = language switch
        {
            GameLanguage.ChineseTraditional => "cjk-tc",
            GameLanguage.Japanese => "cjk-jp",
            GameLanguage.Korean => "cjk-kr",
            _ => LastResort,
        };
        return new FontSet(assets ?? Runtime.Assets, new[] { Main, own, LastResort }.Distinct().Select(AssetUtility.GetFontAsset));
    }
}
