/*
 * Common ground for the card text tests: it clears both editions' picks, opens an empty scene, and
 * offers helpers to build a card, read its face and list an edition's picks.
 */
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Rules;

/// <summary>Starts each test as a fresh process, Cocktail picks included, with a scene to put cards in.</summary>
public abstract class CardDisplayTest : EngineTest
{
    protected CardDisplayTest()
    {
        // The picks are static, so those of an earlier test would otherwise still be there, in
        // each edition separately.
        CardDisplay.ResetClassState();
        CardDisplayApple.ResetClassState();
        Scene = LoadScene("Rules Test", _ => { });
    }

    protected Scene Scene { get; }

    /// <summary>
    /// Listed from the 2 to the ace, so an index here is a rank index: 0 is the 2 and 12 the ace.
    /// </summary>
    protected static int[] Picks<TEdition>()
        where TEdition : CardTextDisplay<TEdition>, IRuleEdition =>
    [
        CardTextDisplay<TEdition>.cardIndex_2, CardTextDisplay<TEdition>.cardIndex_3,
        CardTextDisplay<TEdition>.cardIndex_4, CardTextDisplay<TEdition>.cardIndex_5,
        CardTextDisplay<TEdition>.cardIndex_6, CardTextDisplay<TEdition>.cardIndex_7,
        CardTextDisplay<TEdition>.cardIndex_8, CardTextDisplay<TEdition>.cardIndex_9,
        CardTextDisplay<TEdition>.cardIndex_10, CardTextDisplay<TEdition>.cardIndex_jack,
        CardTextDisplay<TEdition>.cardIndex_queen, CardTextDisplay<TEdition>.cardIndex_king,
        CardTextDisplay<TEdition>.cardIndex_ace,
    ];

    /// <summary>A card as its template builds it: the two labels its face shows, as named children.</summary>
    protected SceneObject MakeCard(string name)
    {
        // The old texts let a test tell labels that were cleared or rewritten from labels nobody
        // touched.
        var card = Scene.CreateObject(name);
        Scene.CreateObject("TitleText", card).AddComponent<TextLabel>().Text = "old title";
        Scene.CreateObject("BodyText", card).AddComponent<TextLabel>().Text = "old body";
        return card;
    }

    protected static (string Title, string Body) Face(SceneObject card) =>
        (card.FindChild("TitleText")!.GetComponent<TextLabel>()!.Text,
         card.FindChild("BodyText")!.GetComponent<TextLabel>()!.Text);
}
