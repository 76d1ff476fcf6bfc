/*
 * Checks where CardManager puts its cards and crowns, and how its static counters and the crowns
 * on the table change. Each test builds a fresh table with LoadDeck and reads the copies back from
 * the world.
 */
using System.Numerics;
using PartyDeck.Platform.Scenes;
using PartyDeck.Table;

namespace PartyDeck.Tests.Table;

public class DeckLayoutTests : DeckTest
{
    /// <summary>
    /// Card i stands at i × 360/52 degrees on a circle of radius 0.225, turned to 90 minus that
    /// angle. Card 13 is a quarter round, at x 0 and z 0.225 with turn 0; card 51 is at 353.08
    /// degrees, so its turn is -263.08.
    /// </summary>
    [Theory]
    [InlineData(0, 0.225f, 0f, 90f)]
    [InlineData(13, 0f, 0.225f, 0f)]
    [InlineData(26, -0.225f, 0f, -90f)]
    [InlineData(51, 0.2233595f, -0.0271208f, -263.07693f)]
    public void CardsLieInARingAroundTheManagerEachAHairAboveTheLast(int i, float x, float z, float yAngle)
    {
        // The manager's own turn plays no part: offsets run along the world axes.
        var manager = LoadDeck(turnManager: static o => o.EulerAngles = new Vector3(0f, 40f, 0f));

        var card = CopyOf(manager.cards[i]);

        AssertPose(card, P + new Vector3(x, 0.0275f + (i * 0.0001f), z), new Vector3(90f, yAngle, 0f));
        Assert.Equal(TableNames.Environment, card.Parent!.Name);
        Assert.Equal(P.Y + 0.0275f + (i * 0.0001f), card.Position.Y);
    }

    [Theory]
    [InlineData(0, 0.1125f, 0f, 90f)]
    [InlineData(1, 0f, 0.1125f, 0f)]
    [InlineData(2, -0.1125f, 0f, -90f)]
    [InlineData(3, 0f, -0.1125f, -180f)]
    public void CrownsStandInAnInnerRing(int i, float x, float z, float yAngle)
    {
        var manager = LoadDeck();

        var crown = World.Scene.Objects.Where(static o => o.Name == TableNames.CrownCopy).ElementAt(i);

        AssertPose(crown, P + new Vector3(x, 0.033f, z), new Vector3(0f, yAngle, 0f));
        Assert.Equal(TableNames.Environment, crown.Parent!.Name);
        Assert.Equal(4, manager.crowns.Length);
    }

    [Fact]
    public void EverySetUpStartsTheCountersAfreshWhateverTheLastGameLeft()
    {
        // The counters are static and outlive a scene, so a stale value is planted for the set-up
        // to overwrite.
        CardManager.CARDS_DRAWN = -1;

        LoadDeck();

        Assert.Equal((52, 4, 0), (CardManager.DECK_SIZE, CardManager.CROWNS, CardManager.CARDS_DRAWN));
        Assert.Equal(52, World.Scene.Objects.Count(static o => o.Name.StartsWith("card ", StringComparison.Ordinal)));
        Assert.Equal(4, World.Scene.Objects.Count(static o => o.Name == TableNames.CrownCopy));
    }

    [Fact]
    public void FourCrownRemovalsClearTheTableAndAFifthDoesNothing()
    {
        LoadDeck();

        for (var left = 3; left >= 0; left--)
        {
            CardManager.RemoveCrownFromTable();
            Assert.Equal(left, World.Scene.Objects.Count(static o => !o.IsDestroyed && o.Name == TableNames.CrownCopy));
        }

        CardManager.RemoveCrownFromTable();
        Step();
        // The three others are the environment, the swipe manager and the card manager. The Step
        // lets destroyed crowns leave the list, which is why the loop above filters on
        // IsDestroyed.
        Assert.Equal(52 + 3, World.Scene.Objects.Count);
    }
}
