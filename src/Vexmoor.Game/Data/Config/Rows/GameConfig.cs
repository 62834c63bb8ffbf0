/*
 * Holds one row of coin prices and link texts read from a ByteBuf, of which
 * GameDataComponent.GameConfig hands out the first in the table.
 */
namespace cfg;

/// <summary>The game's prices and web addresses.</summary>
public sealed record GameConfig(
    int ReviveCoin, int SkipCoin, int RewardCoinPerLevel, int Score1Coin, int Score2Coin, int Score3Coin, int SpinPriceCoin,
    string UrlTerms, string UrlPolicy, string UrlTermsIos, string UrlPolicyIos, string UrlShareAndroid, string UrlShareIos,
    string UrlNewgame1Android, string UrlNewgame1Ios, string UrlNewgame2Android, string UrlNewgame2Ios, string UrlNewgame3Android,
    string UrlNewgame3Ios, string UrlNewgame4Android, string UrlNewgame4Ios) : ConfigRow
{
    /// <summary>
    /// Arguments are evaluated from left to right, so these reads follow the stored order: seven
    /// integers, then fourteen strings. A field added or moved here must change in the table file
    /// too, or every later read starts at the wrong byte.
    /// </summary>
    public GameConfig(ByteBuf buf) : this(
        buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadString(),
        buf.ReadString(), buf.ReadString(), buf.ReadString(), buf.ReadString(), buf.ReadString(), buf.ReadString(), buf.ReadString(),
        buf.ReadString(), buf.ReadString(), buf.ReadString(), buf.ReadString(), buf.ReadString(), buf.ReadString())
    { }

    public static GameConfig DeserializeGameConfig(ByteBuf buf) => new(buf);

    public override int GetTypeId() => -2136581644;
}
