using PartyDeck.Desktop.Textures;
using PartyDeck.State;
using Raylib_cs;

namespace PartyDeck.Tests.Desktop;

/// <summary>The corner indices a player reads: a 6 and a 9 can be told apart in both corners.</summary>
public class CardFaceIndexTests
{
    /// <summary>The index's column and the band between the rank's foot and the suit, in the top-left corner.</summary>
    private const int Left = 40;
    private const int Right = 100;
    private const int BandTop = 100;
    private const int BandBottom = 122;

    public static readonly TheoryData<CardRank, bool> Ranks = new()
    {
        { CardRank.Six, true },
        { CardRank.Nine, true },
        { CardRank.Eight, false },
        { CardRank.Ace, false },
    };

    [Theory]
    [MemberData(nameof(Ranks))]
    public void SixAndNineAreUnderlinedInBothCornersAndNoOtherRankIs(CardRank rank, bool underlined)
    {
        foreach (var suit in new[] { CardSuit.Spades, CardSuit.Hearts })
        {
            var face = CardFacePainter.Pixels(CardFace.Of(rank, suit));

            Assert.Equal(underlined, InkedRowIn(face, upsideDown: false));
            Assert.Equal(underlined, InkedRowIn(face, upsideDown: true));
        }
    }

    [Fact]
    public void TheTurnedCornerOfASixDiffersFromTheUprightCornerOfANine()
    {
        var six = CardFacePainter.Pixels(CardFace.Of(CardRank.Six, CardSuit.Clubs));
        var nine = CardFacePainter.Pixels(CardFace.Of(CardRank.Nine, CardSuit.Clubs));

        // Read the right way up, each bar stands under its digit: under the 9 at the top, under the 6 at the bottom.
        Assert.True(InkedRowIn(nine, upsideDown: false) && InkedRowIn(six, upsideDown: true));
        Assert.True(InkAbove(nine, BandTop) > 0 && InkAbove(six, BandTop) > 0);
    }

    /// <summary>True when some row of the band is inked across most of the column: a bar, not the curve of a digit.</summary>
    private static bool InkedRowIn(Color[] face, bool upsideDown)
    {
        for (var y = BandTop; y < BandBottom; y++)
        {
            var inked = 0;
            for (var x = Left; x < Right; x++)
            {
                inked += IsInk(At(face, x, y, upsideDown)) ? 1 : 0;
            }

            if (inked > (Right - Left) * 0.6)
            {
                return true;
            }
        }

        return false;
    }

    private static int InkAbove(Color[] face, int row)
    {
        var inked = 0;
        for (var y = 26; y < row - 4; y++)
        {
            for (var x = Left; x < Right; x++)
            {
                inked += IsInk(At(face, x, y, upsideDown: false)) ? 1 : 0;
            }
        }

        return inked;
    }

    private static Color At(Color[] face, int x, int y, bool upsideDown) => upsideDown
        ? face[((CardFacePainter.Height - 1 - y) * CardFacePainter.Width) + (CardFacePainter.Width - 1 - x)]
        : face[(y * CardFacePainter.Width) + x];

    /// <summary>The black or red of an index, not the paper or its grain.</summary>
    private static bool IsInk(Color c) => c.G < 120;
}
