using System.Collections.Immutable;
using System.Text;

namespace PartyDeck.Tests.Rules;

/// <summary>
/// Turns a drink-edition body into the penalty edition's wording. The penalty catalogue is written out as
/// data; this table is what keeps the plainly reworded rows of the two catalogues in step.
/// </summary>
public static class PenaltyPhrasing
{
    private const string CheersLine = "\nCheers!";

    /// <summary>Tried longest first at every position, so a longer phrase wins over a shorter one inside it.</summary>
    public static readonly ImmutableArray<(string From, string To)> Phrases =
    [
        ("drinks 25% of the King's Cup", "takes a 25% King's Cup penalty"),
        ("drink 25% of the King's Cup", "take a 25% King's Cup penalty"),
        ("Drink 25% of the King's Cup", "Take a 25% King's Cup penalty"),
        ("have a drink with", "take a penalty with"),
        ("gives out a drink", "gives out a penalty"),
        ("takes a drink", "takes a penalty"),
        ("stop drinking", "stop taking a penalty"),
        ("take a drink", "take a penalty"),
        ("Take a drink", "Take a penalty"),
        ("drinks twice", "takes two penalties"),
        ("their drinks", "their cups"),
        ("drink twice", "take two penalties"),
        ("their glass", "their cup"),
        ("your drink", "your cup"),
        ("your glass", "your cup"),
        ("drinks", "takes a penalty"),
        ("drink", "take a penalty"),
        ("Drink", "Take a penalty"),
    ];

    public static string Apply(string drinkBody)
    {
        var body = drinkBody;
        if (body.EndsWith(CheersLine, StringComparison.Ordinal))
        {
            body = body[..^CheersLine.Length];
            if (body.EndsWith('.'))
            {
                body = body[..^1] + "!";
            }
        }

        var result = new StringBuilder(body.Length + 32);
        var at = 0;
        while (at < body.Length)
        {
            var phrase = PhraseAt(body, at);
            if (phrase < 0)
            {
                result.Append(body[at]);
                at++;
            }
            else
            {
                result.Append(Phrases[phrase].To);
                at += Phrases[phrase].From.Length;
            }
        }

        return result.ToString();
    }

    private static int PhraseAt(string text, int at)
    {
        for (var i = 0; i < Phrases.Length; i++)
        {
            if (text.AsSpan(at).StartsWith(Phrases[i].From, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
