/*
 * Checks that AutoLanguageTexture picks its pictures by the device's locale, both for an Image and
 * for a SpriteRenderer with a SpriteButton.
 */
namespace Vexmoor.Tests.Core;

public sealed class LanguagePictureTests
{
    [Theory]
    [InlineData("zh-TW", true)]
    [InlineData("fr-FR", false)]
    public void Pictures_follow_the_devices_language_once(string locale, bool isChinese)
    {
        using var game = Playtest.SkipStartUp(new PlaytestOptions { Locale = locale });
        SpriteSet chinese = new(Sprite.Get(Icons.Coin), Pressed: Sprite.Get(Icons.Star));
        SpriteSet english = new(Sprite.Get(Fx.Dot), Sprite.Get(Fx.Ring));
        var picture = new Node().Sized(1, 1).With(new Image(Fx.Glow)).Add(new AutoLanguageTexture(chinese, english));
        var sprite = new Node().With(new SpriteRenderer(Fx.Glow)).With(new SpriteButton()).Add(new AutoLanguageTexture(chinese, english));
        // The game's language is set to the opposite of the locale before the frame runs, so a
        // picture that followed this setting would show the wrong set.
        GameEntry.Language.ChangeLanguage(isChinese ? GameLanguage.English : GameLanguage.ChineseTraditional);
        game.Step();

        var expected = isChinese ? chinese : english;
        // The node began at 1 by 1, so an equal size shows that it was fitted to the new sprite.
        Assert.Equal((expected.Normal, expected.Normal.Size), (picture.Node.Require<Image>().Sprite, picture.Node.Size));
        Assert.Equal((expected.Normal, expected.Pressed),
            (sprite.Node.Require<SpriteRenderer>().Sprite, sprite.Node.Require<SpriteButton>().downSprite));
    }
}
