namespace PotatoFront.Localisation;

/// <summary>
/// How each language says a count. English has a form for one and one for the rest; Russian has three (1 ракета,
/// 2 ракеты, 5 ракет, and 21 is like 1, 11 to 14 like 5); Bengali and Georgian keep the noun as it is after any
/// number, so one form serves.
/// </summary>
public static class PluralRule
{
    /// <summary>How many forms a count's entry lists in the language of <paramref name="code"/>.</summary>
    public static int Forms(string code) => code switch
    {
        "ru" => 3,
        "bn" or "ge" => 1,
        _ => 2,
    };

    /// <summary>Which of the language's forms says <paramref name="n"/>.</summary>
    public static int Index(string code, long n)
    {
        n = Math.Abs(n);
        switch (code)
        {
            case "ru":
                var last = n % 10;
                var lastTwo = n % 100;
                if (last == 1 && lastTwo != 11) return 0;
                return last is >= 2 and <= 4 && lastTwo is < 12 or > 14 ? 1 : 2;
            case "bn" or "ge":
                return 0;
            default:
                return n == 1 ? 0 : 1;
        }
    }
}
