using System.Globalization;

namespace Zorvik.Game;

/// <summary>Money as the player reads it: the language's currency sign directly before the amount.</summary>
public static class MoneyText
{
    public static string Of(int amount) => Languages.DollarSign(LocalizationTable.Instance.CurrentLanguage) + amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>Money won, with a plus before it.</summary>
    public static string Gain(int amount) => "+" + Of(amount);
}
