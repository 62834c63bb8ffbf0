namespace Vexmoor.Core.Texts;

/// <summary>The main font with the fallbacks for Chinese, Japanese and Korean.</summary>
public static class GameFonts
{
    public const string Main = "main";

    const string LastResort = "cjk-sc", TraditionalChinese = "cjk-tc", Japanese = "cjk-jp", Korean = "cjk-kr";

    /// <summary>The asset of every font that the game may draw with.</summary>
    public static IEnumerable<string> Files => new[] { Main, LastResort, TraditionalChinese, Japanese, Korean }.Select(AssetUtility.GetFontAsset);

    /// <summary>The same character is drawn differently in these languages, so the player's own fallback comes first.</summary>
    public static FontSet For(GameLanguage language, IAssetSource? assets = null)
    {
        string own = language switch
        {
            GameLanguage.ChineseTraditional => TraditionalChinese,
            GameLanguage.Japanese => Japanese,
            GameLanguage.Korean => Korean,
            _ => LastResort,
        };
        return new FontSet(assets ?? Runtime.Assets, new[] { Main, own, LastResort }.Distinct().Select(AssetUtility.GetFontAsset));
    }
}
