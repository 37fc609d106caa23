using System.Globalization;
using System.Text;

namespace Core;

public static partial class Utilities
{
    public static string ExportNumbersToString(IEnumerable<int> numbers) => string.Join(',', numbers);

    /// <summary>The integers of a comma-separated list; null for the empty text.</summary>
    /// <exception cref="FormatException">A piece is not an integer.</exception>
    public static int[]? ImportNumbersFromString(string data) =>
        data.Length == 0
            ? null
            : Array.ConvertAll(data.Split(','), piece => int.Parse(piece, CultureInfo.InvariantCulture));

    /// <summary>An amount as text, from 1000 on shortened with "K" or "M" to <paramref name="format"/> decimals.</summary>
    public static string GetFormatedMoneysText(int money, int format)
    {
        if (money < 1000)
            return money.ToString();

        float thousands = money / 1000f;
        return thousands < 1000f
            ? thousands.ToString($"F{format}", CultureInfo.InvariantCulture) + "K"
            : (thousands / 1000f).ToString($"F{format}", CultureInfo.InvariantCulture) + "M";
    }

    /// <summary>An amount as a number and its unit, shortened above 10,000.</summary>
    public static (float value, string unit) GetFormatedMoneys(int money)
    {
        if (money <= 10000)
            return (money, "");

        float thousands = money / 1000f;
        return thousands > 1000f ? (thousands / 1000f, "M") : (thousands, "K");
    }

    public static string ReturnIntegerSuffix(int number) =>
        number switch
        {
            1 => "ST",
            2 => "ND",
            3 => "RD",
            _ => "TH",
        };

    /// <summary>Splits a run of capitalised words: "HelloWorld" becomes "Hello World".</summary>
    public static string AddSpacesToSentence(string? text, bool preserveAcronyms)
    {
        if (string.IsNullOrWhiteSpace(text))
            return "";

        var sentence = new StringBuilder().Append(text[0]);
        for (int i = 1; i < text.Length; i++)
        {
            bool followsWord = text[i - 1] != ' ' && !char.IsUpper(text[i - 1]);
            bool followsAcronym =
                preserveAcronyms
                && char.IsUpper(text[i - 1])
                && i < text.Length - 1
                && !char.IsUpper(text[i + 1]);
            if (char.IsUpper(text[i]) && (followsWord || followsAcronym))
                sentence.Append(' ');
            sentence.Append(text[i]);
        }
        return sentence.ToString();
    }
}
