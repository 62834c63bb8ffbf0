/*
 * Checks that `Log.Escape` turns control characters and the Unicode line and paragraph separators
 * into visible escapes, yet leaves Cyrillic letters and single backslashes alone.
 */
namespace Vexmoor.Tests.Engine;

public class LogTests
{
    [Theory]
    [InlineData("plain text, СУНДУК and C:\\saves", "plain text, СУНДУК and C:\\saves")]
    [InlineData("a\nb\rc\td", @"a\nb\rc\td")]
    [InlineData("\u001b[31mred\u0000\u007f\u0085", @"\u001b[31mred\u0000\u007f\u0085")]
    [InlineData("one\u2028two\u2029", @"one\u2028two\u2029")]
    public void Outside_text_is_logged_with_its_control_characters_escaped(string outside, string logged) =>
        Assert.Equal(logged, Log.Escape(outside));
}
