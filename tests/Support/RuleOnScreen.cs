using System.Numerics;
using PartyDeck.Desktop.Text;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Game;
using PartyDeck.Table;

namespace PartyDeck.Tests.Support;

/// <summary>
/// Where a drawn card's rule text stands on a window, and how far apart its lines come out. The card is rebuilt
/// from its template in a scene of its own, posed where its flight ends, before the game's camera for the
/// window's shape, so its text boxes project exactly where the desktop draws them. Measured on a screenshot,
/// it also finds the rows of ink the text left inside its box.
/// </summary>
public sealed record RuleOnScreen(int Lines, float LineStep, Vector2 BoxMin, Vector2 BoxMax, int InkTop = -1, int InkBottom = -2)
{
    /// <summary>The smallest distance between lines that still reads: the 320x240 window's rules stand about 9 px apart.</summary>
    public const float ReadableLineStep = 8f;

    public int InkHeight => InkBottom - InkTop + 1;

    /// <summary>The layout of a text in one of the card's text boxes (TitleText or BodyText) on a window of this size.</summary>
    public static RuleOnScreen Predict(string box, string text, int width, int height)
    {
        var scene = new Scene("Rule Probe");
        var camera = TableSet.AddCamera(scene, Rgba.Black).GetComponent<Camera>()!;
        camera.Owner.Position = TableFraming.For(width, height).Camera;
        var card = scene.CreateObject("Card");
        CardDeck.Templates(null)[0].Build(card);
        card.Position = CardManager.FlightTarget;
        card.EulerAngles = CardManager.FlightEuler;

        var holder = card.FindChild(box)!;
        var place = holder.GetComponent<WorldText>()!;
        var label = holder.GetComponent<TextLabel>()!;
        label.Text = text;
        var texels = place.Size * place.PixelsPerUnit;
        var block = LabelLayout.Layout(label, texels.X, texels.Y, 1f);

        var corners = new[] { new Vector2(-1f, -1f), new Vector2(1f, 1f) }
            .Select(c => camera.WorldToScreenPoint(holder.TransformPoint(new Vector3(c * place.Size * 0.5f, 0f)), width, height)!.Value)
            .ToArray();
        var (min, max) = (Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]));
        return new RuleOnScreen(block.Lines.Count, block.Style.LineStep * (max.Y - min.Y) / texels.Y, min, max);
    }

    /// <summary>The body of the drawn card in a screenshot: its predicted layout and the rows its ink covers.</summary>
    public static RuleOnScreen Measure(Screenshot shot, string body)
    {
        var rule = Predict(TableNames.BodyText, body, shot.Width, shot.Height);
        var columns = Enumerable.Range((int)MathF.Ceiling(rule.BoxMin.X), (int)(rule.BoxMax.X - MathF.Ceiling(rule.BoxMin.X))).ToArray();
        var inkRows = Enumerable.Range((int)MathF.Ceiling(rule.BoxMin.Y), (int)(rule.BoxMax.Y - MathF.Ceiling(rule.BoxMin.Y)))
            .Where(y => columns.Any(x => IsInk(shot.At(x, y))))
            .ToList();
        return inkRows.Count == 0 ? rule : rule with { InkTop = inkRows[0], InkBottom = inkRows[^1] };
    }

    // The rule's dark ink on the light card face; antialiased edges of small text count once darker than midway.
    private static bool IsInk(Raylib_cs.Color c) => (0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B) < 150f;
}
