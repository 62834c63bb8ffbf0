using System.Globalization;

namespace Vexmoor.UI;

/// <summary>The decimal texts of numbers, each made once in a run, for lists whose cells show them again and again as they scroll.</summary>
public sealed class NumberTexts
{
    readonly Dictionary<int, string> m_Texts = [];

    public static string Of(int number)
    {
        var texts = PerRun.Get<NumberTexts>().m_Texts;
        if (!texts.TryGetValue(number, out string? text))
            texts.Add(number, text = number.ToString(CultureInfo.InvariantCulture));
        return text;
    }
}
