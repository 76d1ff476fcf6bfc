/*
 * Turns a saved game into a flat dictionary of whole numbers and texts, and builds the game again
 * from one. Write lays the game out; Read hands the values to Parse, which takes each one through
 * Reader and tests it with Check, leaving each card drawn to Drawn. Reader and Check report
 * trouble by throwing FormatException, and Read turns that into null and a message, so a caller
 * sees a whole game or a reason. Parse reads the player count and the deck before the history,
 * because every draw is checked against both.
 */
using System.Collections.Immutable;
using System.Globalization;
using PartyDeck.Flow;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.State;

namespace PartyDeck.Record;

/// <summary>
/// A saved game as the flat values of its file, and back. Reading checks everything a game needs to be dealt
/// again; what is wrong is said as the part of a sentence that follows the file's name.
/// </summary>
internal static class SavedGameFormat
{
    /// <summary>
    /// SavedGames.Continue loads the scene a saved game names, so Parse lets through these names
    /// and no others.
    /// </summary>
    private static readonly ImmutableArray<string> GameScenes =
        [SceneNames.AndroidGameScene, SceneNames.AppleGameScene, SceneNames.GameScene];

    public static Dictionary<string, object> Write(SavedGame game)
    {
        // Every value is an int or a string, the two kinds Reader accepts: flags become 1 or 0,
        // and lists are joined into one text. A value stored as another type would make Read
        // refuse the file.
        var values = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            [SavedGameKeys.FormatVersion] = SavedGameKeys.Version,
            [SavedGameKeys.Scene] = game.Scene,
            [PreferenceKeys.GameMode] = game.GameMode,
            [PreferenceKeys.NumberOfPlayers] = game.Roster.Count,
            [SavedGameKeys.SetUpDraws] = string.Join(SavedGameKeys.NumberSeparator, game.Draws),
            [SavedGameKeys.Deck] = string.Join(SavedGameKeys.NameSeparator, game.Deck),
            [SavedGameKeys.CocktailMix] = string.Join(SavedGameKeys.NumberSeparator, game.Picks),
            [SavedGameKeys.CardsDrawn] = game.History.Length,
            [SavedGameKeys.FourthKingPassed] = game.FourthKingPassed ? 1 : 0,
            [SavedGameKeys.Starter] = game.Starter,
            [PreferenceKeys.HouseRules] = game.HouseSet,
        };
        // Names are written up to MaxPlayers however few play, since Parse asks for every one of
        // these keys and a missing key refuses the whole game.
        for (var i = 0; i < PreferenceKeys.MaxPlayers; i++)
        {
            values[PreferenceKeys.Players[i]] = game.Roster.NameOf(i);
        }

        for (var i = 0; i < game.History.Length; i++)
        {
            var draw = game.History[i];
            values[SavedGameKeys.Draw(i, SavedGameKeys.Card)] = draw.Card;
            values[SavedGameKeys.Draw(i, SavedGameKeys.Seat)] = draw.Seat;
            values[SavedGameKeys.Draw(i, SavedGameKeys.Title)] = draw.Rule.Title;
            values[SavedGameKeys.Draw(i, SavedGameKeys.Body)] = draw.Rule.Body;
            // A rule that does not last is stored as an empty text; Drawn refuses the word "None".
            values[SavedGameKeys.Draw(i, SavedGameKeys.Lasting)] = draw.Rule.Lasting == LastingKind.None ? "" : draw.Rule.Lasting.ToString();
            values[SavedGameKeys.Draw(i, SavedGameKeys.Discarded)] = draw.Discarded ? 1 : 0;
            // Mate and Written are left out while there is nothing to keep, and Drawn asks Has
            // before reading them. The other fields of a draw are required.
            if (draw.Mate is { } mate)
            {
                values[SavedGameKeys.Draw(i, SavedGameKeys.Mate)] = mate;
            }

            if (draw.Written.Length > 0)
            {
                values[SavedGameKeys.Draw(i, SavedGameKeys.Written)] = draw.Written;
            }
        }

        return values;
    }

    /// <summary>The game the values hold, or null with what is wrong with them.</summary>
    public static SavedGame? Read(IReadOnlyDictionary<string, object> values, out string? problem)
    {
        // Catches FormatException alone, the one type Check and Reader throw for bad content. Its
        // message goes out unchanged as the problem, which SavedGames gives as the reason for
        // setting the file aside.
        try
        {
            problem = null;
            return Parse(new Reader(values));
        }
        catch (FormatException e)
        {
            problem = e.Message;
            return null;
        }
    }

    private static SavedGame Parse(Reader read)
    {
        var version = read.Int(SavedGameKeys.FormatVersion);
        // Checked before the rest, so a file in another format is refused for its version and not
        // for some key it lacks.
        Check(version == SavedGameKeys.Version, $"was written by another version of the game (format {version}, this one reads {SavedGameKeys.Version})");
        var scene = read.Text(SavedGameKeys.Scene);
        Check(GameScenes.Contains(scene), $"names \"{scene}\", which is no game scene");
        var mode = read.Int(PreferenceKeys.GameMode);
        Check(mode is >= 0 and <= (int)GameMode.ActItOut, $"has the game mode {mode}, which the menu does not offer");
        var players = read.Int(PreferenceKeys.NumberOfPlayers);
        Check(players is >= 0 and <= PreferenceKeys.MaxPlayers, $"seats {players} players, more than the table has room for");
        var names = PreferenceKeys.Players.Select(read.Text).ToImmutableArray();
        var starter = read.Int(SavedGameKeys.Starter);
        // With 4 players the starter is 0 to 3. With none, Math.Max still leaves one seat, so 0 is
        // the only starter accepted.
        Check(starter >= 0 && starter < Math.Max(1, players), $"has \"{SavedGameKeys.Starter}\" {starter}, not a seat at the table");
        var house = read.Text(PreferenceKeys.HouseRules);

        var deck = read.Text(SavedGameKeys.Deck).Split(SavedGameKeys.NameSeparator).ToImmutableArray();
        // The length alone would pass a repeated name: 52 entries with one twice give 52 but only
        // 51 distinct. An empty text splits into one empty name and fails on length.
        Check(deck.Length == SavedGame.DeckSize && deck.Distinct(StringComparer.Ordinal).Count() == SavedGame.DeckSize && !deck.Contains(""),
            $"has a deck of {deck.Length} cards that are not {SavedGame.DeckSize} different ones");
        // Only the form of the draws is checked here. Whether they deal this deck and mix comes
        // out in GameRestorer, which compares the table with the saved one before it plays any
        // card.
        var draws = read.Numbers(SavedGameKeys.SetUpDraws);
        var picks = read.Numbers(SavedGameKeys.CocktailMix);
        Check(picks.Length == Ranks.Count && picks.All(static p => p is >= 0 and < CocktailMix.PickCount),
            $"has a Cocktail mix that is not {Ranks.Count} picks from 0 to {CocktailMix.PickCount - 1}");

        var count = read.Int(SavedGameKeys.CardsDrawn);
        // Must come before the builder, which takes count as its capacity. MoveToImmutable below
        // needs the builder exactly full, and the loop adds one card for each count.
        Check(count is >= 0 and <= SavedGame.DeckSize, $"says {count} cards were drawn from a deck of {SavedGame.DeckSize}");
        var history = ImmutableArray.CreateBuilder<DrawnCard>(count);
        for (var i = 0; i < count; i++)
        {
            history.Add(Drawn(read, i, deck, Math.Max(1, players), last: i == count - 1));
        }

        // Drawn checks each card against the deck by itself, so a repeat shows only once the whole
        // history is read.
        Check(history.Select(static d => d.Card).Distinct(StringComparer.Ordinal).Count() == count, "names a card drawn twice");
        var passed = read.Int(SavedGameKeys.FourthKingPassed);
        Check(passed is 0 or 1, $"has \"{SavedGameKeys.FourthKingPassed}\" {passed}, neither 0 nor 1");
        return new SavedGame(scene, mode, new Roster(players, names), starter, house, draws, deck, picks, history.MoveToImmutable(), passed == 1);
    }

    private static DrawnCard Drawn(Reader read, int i, ImmutableArray<string> deck, int seats, bool last)
    {
        var card = read.Text(SavedGameKeys.Draw(i, SavedGameKeys.Card));
        Check(deck.Contains(card), $"has \"{SavedGameKeys.Draw(i, SavedGameKeys.Card)}\" \"{card}\", which is not in its deck");
        var seat = read.Int(SavedGameKeys.Draw(i, SavedGameKeys.Seat));
        Check(seat >= 0 && seat < seats, $"has \"{SavedGameKeys.Draw(i, SavedGameKeys.Seat)}\" {seat}, not a seat at the table");
        var lastingName = read.Text(SavedGameKeys.Draw(i, SavedGameKeys.Lasting));
        var lasting = LastingKind.None;
        // An empty name passes at once and leaves lasting at None; any other text has to parse,
        // case included, to a kind other than None.
        Check(lastingName.Length == 0 || (Enum.TryParse(lastingName, ignoreCase: false, out lasting) && lasting != LastingKind.None),
            $"has \"{SavedGameKeys.Draw(i, SavedGameKeys.Lasting)}\" \"{lastingName}\", which is no kind of lasting rule");
        var discarded = read.Int(SavedGameKeys.Draw(i, SavedGameKeys.Discarded));
        // Discarded cards must all come first because GameRestorer uses their number as an index.
        // With 5 draws and the last still up, Discarded is 4: entries 0 to 3 are discarded again
        // and entry 4 is turned up.
        Check(discarded == 1 || (discarded == 0 && last), $"has \"{SavedGameKeys.Draw(i, SavedGameKeys.Discarded)}\" {discarded}, though only the last card drawn can still be up");
        var rule = new Rule(read.Text(SavedGameKeys.Draw(i, SavedGameKeys.Title)), read.Text(SavedGameKeys.Draw(i, SavedGameKeys.Body)), lasting);

        // What the players picked at the table: a mate is another seat, for a mate's rule; the words of a king's
        // rule are taken as the field would have taken them typed in.
        var mateKey = SavedGameKeys.Draw(i, SavedGameKeys.Mate);
        int? mate = read.Has(mateKey) ? read.Int(mateKey) : null;
        // No mate is fine under any rule. A mate must be a seat other than the drawer's, so a
        // table with one seat can have none.
        Check(mate is not { } m || (lasting == LastingKind.Mate && m >= 0 && m < seats && m != seat),
            $"has \"{mateKey}\" {mate}, not another seat given a mate's rule");
        var writtenKey = SavedGameKeys.Draw(i, SavedGameKeys.Written);
        // The words are cut to what the field would hold before the check, so it judges the text
        // that is kept.
        var written = read.Has(writtenKey) ? TextInputField.AsTyped(read.Text(writtenKey), StandingRule.WordsLength) : "";
        Check(written.Length == 0 || lasting == LastingKind.KingsRule, $"has \"{writtenKey}\" for a card that is no king's rule");
        return new DrawnCard(card, seat, rule, discarded == 1, mate, written);
    }

    /// <summary>
    /// The problem continues a sentence that begins with the file's name, so it starts with a verb
    /// and has no full stop.
    /// </summary>
    private static void Check(bool holds, string problem)
    {
        if (!holds)
        {
            throw new FormatException(problem);
        }
    }

    /// <summary>Reads values by key, saying which key is missing or of the wrong kind.</summary>
    private sealed class Reader(IReadOnlyDictionary<string, object> values)
    {
        /// <summary>
        /// A value of another type counts as missing: a number held as text gets the same message
        /// as no key at all.
        /// </summary>
        public int Int(string key) => values.TryGetValue(key, out var value) && value is int number
            ? number
            : throw new FormatException(Lacks(key, "a whole number"));

        public bool Has(string key) => values.ContainsKey(key);

        public string Text(string key) => values.TryGetValue(key, out var value) && value is string text
            ? text
            : throw new FormatException(Lacks(key, "a text"));

        public ImmutableArray<int> Numbers(string key)
        {
            var text = Text(key);
            // An empty list is written as an empty text, which Split would turn into one empty
            // part that is no number.
            if (text.Length == 0)
            {
                return [];
            }

            var parts = text.Split(SavedGameKeys.NumberSeparator);
            var numbers = ImmutableArray.CreateBuilder<int>(parts.Length);
            foreach (var part in parts)
            {
                // A leading minus is allowed, but spaces are not, and a number too large for an
                // int is refused like any other bad part.
                numbers.Add(int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
                    ? n
                    : throw new FormatException($"has \"{key}\" with \"{part}\", which is not a whole number"));
            }

            return numbers.MoveToImmutable();
        }

        private static string Lacks(string key, string kind) => $"lacks \"{key}\" as {kind}";
    }
}
