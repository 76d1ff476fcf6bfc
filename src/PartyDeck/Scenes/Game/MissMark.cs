using System.Numerics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;
using PartyDeck.Table;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// A small ring that opens and fades where a tap on the table took nothing (the bare felt among the crowns,
/// the rim, the dark around the table), so that a press is seen to have landed and to have found no card there.
/// </summary>
internal sealed class MissMark : Component
{
    /// <summary>Seconds of real time the ring takes to open and fade; it runs on while the game is paused.</summary>
    public const float Seconds = 0.45f;

    private const float StartSize = 12f;
    private const float EndSize = 44f;
    private const float Width = 3f;

    private int seen;
    private float age = float.NaN;
    private Vector2 at;

    public ITablePlay? table;
    public UiRect? place;
    public Panel? ring;

    /// <summary>The ring, hidden until a tap misses: drawn over the table, under every control, and never in a press's way.</summary>
    public static MissMark Build(SceneObject canvas, ITablePlay table)
    {
        var obj = UiKit.Element(canvas, "Miss Mark", static r => r.Centered(Vector2.Zero, new Vector2(StartSize, StartSize)));
        var ring = obj.AddComponent(new Panel { Color = Rgba.Clear, BorderColor = Theme.Text, BorderWidth = Width, CornerRadius = EndSize });
        obj.SetActive(false);
        return new MissMark { table = table, place = obj.GetComponent<UiRect>(), ring = ring };
    }

    protected override void OnStart() => seen = table?.Misses ?? 0;

    protected override void OnUpdate()
    {
        if (table == null || place == null || ring == null)
        {
            return;
        }

        if (table.Misses != seen)
        {
            seen = table.Misses;
            age = 0f;
            at = table.LastMiss / MathF.Max(0.01f, place.Owner.Parent?.GetComponent<Canvas>()?.Scale ?? 1f);
            ring.Owner.SetActive(true);
        }
        else if (!float.IsNaN(age))
        {
            age += Time.UnscaledDeltaTime;
        }

        if (float.IsNaN(age))
        {
            return;
        }

        var share = age / Seconds;
        if (share >= 1f)
        {
            age = float.NaN;
            ring.Owner.SetActive(false);
            return;
        }

        var size = StartSize + ((EndSize - StartSize) * MathF.Sqrt(share));
        place.Centered(Vector2.Zero, new Vector2(size, size), at);
        ring.BorderColor = Theme.Text.WithAlpha(0.85f * (1f - share));
    }
}
