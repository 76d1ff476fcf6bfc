using System.Numerics;
using PartyDeck.Menu;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Dev.Autoplay;

/// <summary>
/// Steady play for the allocation and frame-rate figures: at the table a card is drawn, then the pointer
/// sweeps over the screen for good, on and off the card and across the controls, without pressing; in the
/// menu it sweeps the same way over the player screen.
/// </summary>
internal sealed class HoverPlan : PlayPlan
{
    public override IEnumerable<bool> Visit(Scene scene) =>
        IsGame(scene) ? Moves.Chain(TableMoves.Start(), TableMoves.Draw(), Sweep()) : Sweep();

    /// <summary>A slow figure over most of the screen, the same in every run.</summary>
    private static IEnumerable<bool> Sweep()
    {
        for (var frame = 0; ; frame++)
        {
            var t = frame / 60f;
            var at = new Vector2(0.5f + (0.48f * MathF.Sin(t * 1.3f)), 0.5f + (0.48f * MathF.Sin(t * 0.7f)));
            InputFeed.MoveTo(at * new Vector2(Screen.Width, Screen.Height));
            yield return true;
        }
    }
}
