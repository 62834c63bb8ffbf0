/*
 * Checks that a sprite, text key, control or effect named in code or tables must exist, by
 * building a scratch repository with one sprite and one text before and after a faulty line is
 * added.
 */
using Vexmoor.Content.Checks;

namespace Vexmoor.Tests.Content;

public sealed class NameCheckTests
{
    const string Form = "src/Vexmoor.Game/Form.cs";
    /// <summary>
    /// Holds only names that exist. The interpolated $"Star{i}" has to count as a pattern, or the
    /// binding to "Star2" would be reported.
    /// </summary>
    const string GoodCode = """Kit.Icon("ui/coin").Named("Coin"); Kit.Label("pause.title").Named($"Star{i}"); Bind("Coin"); Bind<Label>("Star2");""";

    [Theory]
    [InlineData(Form, """Kit.Icon("ui/coins");""", "sprite 'ui/coins'")]
    [InlineData(Form, """Kit.Icon($"ui/button-{tone}");""", "sprite")]
    [InlineData(Form, """Kit.Label("Paused");""", "text key 'Paused'")]
    [InlineData(Form, """Kit.PrimaryButton("Go", "pause.titel");""", "text key 'pause.titel'")]
    [InlineData(Form, """OnClick("Coins", Close);""", "control 'Coins'")]
    [InlineData(Form, """EffectLoadMgr.CreateEffect("Splash");""", "effect 'Splash'")]
    [InlineData("content/tables/Item.txt", "1 | pause.desc", "text key 'pause.desc'")]
    public void A_name_that_does_not_exist_fails_the_build_at_its_line(string file, string line, string mention)
    {
        using var content = new ScratchContent();
        // The sprite is called 'ui/coin' after its folder and id. The sheet's own name, icons,
        // plays no part.
        content.WriteSheet("ui/icons", "<svg id='coin' width='8' height='8'/>");
        content.Write("content/texts/pause.txt", "[pause.title]\nen: Paused");
        content.Write(Form, GoodCode);
        // Shows that the good code alone raises nothing, so the fault found below comes from the
        // added line.
        Assert.Empty(content.Build(new NameCheckStep(content.Tree)).Errors);

        content.Write(file, $"{(file == Form ? GoodCode : "Id | Key")}\n{line}");
        content.AssertFault(content.Build(new NameCheckStep(content.Tree)), file, 2, mention);
    }
}
