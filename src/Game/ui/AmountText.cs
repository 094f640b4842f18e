using Game.Core;

namespace Game.Ui;

/// <summary>Reads a balance-table amount, refusing text that would not make a usable positive amount.</summary>
internal static class AmountText
{
    public static bool TryParse(string text, out IdleFloat value, out string problem)
    {
        value = default;
        try
        {
            value = new IdleFloat(text);
        }
        catch (IdleFloatFormatException)
        {
            problem = $"\"{text}\" is not an amount (a number with a point, then at most a suffix such as K, M, B, T or aa)";
            return false;
        }
        if (!(value.d > 0f))
        {
            problem = $"\"{text}\" must be above zero";
            return false;
        }
        problem = "";
        return true;
    }
}
