namespace Overpaint.Game.UI.Hud;

/// <summary>Ready-made texts for the numbers that change all through a match.</summary>
public static class IntToString
{
    private const int _count = 3600;

    private static string[] _nums = [];

    public static void Initialize() => _nums = [.. Enumerable.Range(0, _count).Select(Format)];

    public static string ConvertToStringNonAlloc(int number) =>
        (uint)number < _nums.Length ? _nums[number] : Format(number);

    private static string Format(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
