using System.Globalization;

namespace Vexmoor.Tools.ClassicEditor;

/// <summary>Reads numbers from the editor's fields, and shows the error of one that is refused.</summary>
static class FieldChecks
{
    /// <param name="subject">What the messages call the field.</param>
    /// <param name="rule">What the messages say it must be; unless given, a whole number from <paramref name="least"/>, 0 or 1.</param>
    public static bool Reads(this InputField field, string subject, int least, out int number, string? rule = null)
    {
        rule ??= least == 0 ? "大于等于0的整数" : "大于0的整数";
        return (TryParse(field.Text, out number) && number >= least)
            || PopLevelEditor.Root.Refuse(field.Text.Length == 0 ? $"{subject}不能为空" : $"{subject}必须是{rule}");
    }

    public static bool ReadsAbove(this InputField field, string subject, int lower, out int number, string rule) =>
        field.Reads(subject, lower, out number, rule) && (number > lower || PopLevelEditor.Root.Refuse($"{subject}必须是{rule}"));

    public static bool TryParse(string text, out int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    public static void Show(this InputField field, IFormattable number) => field.Text = number.ToString(null, CultureInfo.InvariantCulture);
}
